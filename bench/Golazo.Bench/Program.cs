using System.Globalization;
using BenchmarkDotNet.Running;

namespace Golazo.Bench;

public static class Program
{
    /// <summary>
    /// "startup [runs]" compares the window's start-up with the bare program; "load [runs] [seconds]" their CPU and
    /// frame times; "allocations [frames]" names what allocates in a frame; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "startup")
        {
            return StartupComparison.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 15);
        }
        if (args.Length > 0 && args[0] == "load")
        {
            return LoadComparison.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3,
                args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 10);
        }
        if (args.Length > 0 && args[0] == "allocations")
        {
            return FrameAllocations.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
