using System.Diagnostics;
using Golazo.Desktop.Local;

namespace Golazo.Desktop.Tests.Support;

/// <summary>Things that sit where a file is expected: a named pipe, a link to /dev/zero, a folder.</summary>
public static class SpecialFiles
{
    public const string Pipe = "pipe";
    public const string Zero = "link to /dev/zero";
    public const string Folder = "folder";

    public static readonly string[] Kinds = [Pipe, Zero, Folder];

    /// <summary>Whether this machine can make them (Linux with mkfifo and /dev/zero).</summary>
    public static bool Available => OperatingSystem.IsLinux() && File.Exists("/dev/zero") && File.Exists("/usr/bin/mkfifo");

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case Pipe:
                using (var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!)
                {
                    p.WaitForExit();
                    Assert.Equal(0, p.ExitCode);
                }
                break;
            case Zero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>The kind is still there, as it was made (nothing was written through it or over it).</summary>
    public static void AssertUntouched(string kind, string path)
    {
        switch (kind)
        {
            case Pipe:
                Assert.Equal(FileKind.Special, SafeFiles.KindOf(path, followLinks: false));
                break;
            case Zero:
                Assert.Equal("/dev/zero", new FileInfo(path).LinkTarget);
                break;
            case Folder:
                Assert.True(Directory.Exists(path), "the folder is gone");
                break;
        }
    }
}

/// <summary>A test that plants pipes and device links: skipped, saying why, where they cannot be made.</summary>
public sealed class SpecialFileFactAttribute : FactAttribute
{
    public SpecialFileFactAttribute()
    {
        if (!SpecialFiles.Available)
        {
            Skip = "pipes and /dev/zero links need Linux with mkfifo; skipped";
        }
    }
}

/// <summary>The theory form of <see cref="SpecialFileFactAttribute"/>.</summary>
public sealed class SpecialFileTheoryAttribute : TheoryAttribute
{
    public SpecialFileTheoryAttribute()
    {
        if (!SpecialFiles.Available)
        {
            Skip = "pipes and /dev/zero links need Linux with mkfifo; skipped";
        }
    }
}

/// <summary>A test that hands files to another user: skipped, saying why, unless it runs as root on Linux.</summary>
public sealed class RootOnLinuxFactAttribute : FactAttribute
{
    public RootOnLinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            Skip = "only root on Linux can give a folder to another user; skipped";
        }
    }
}
