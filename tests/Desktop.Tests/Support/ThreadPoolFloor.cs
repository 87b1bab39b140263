using System.Runtime.CompilerServices;

namespace Golazo.Desktop.Tests.Support;

/// <summary>
/// The kill soaks and the process tests block pool threads while they wait for a child game, and the pool adds a
/// thread only every half second or so; without a higher floor the loopback servers and HTTP clients of the tests
/// beside them queue behind those waits and a plain 404 can miss its time limit.
/// </summary>
internal static class ThreadPoolFloor
{
    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(io, 64));
    }
}
