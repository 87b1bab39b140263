using System.Diagnostics;
using System.Text;

namespace Golazo.Desktop.Tests.Support;

public sealed record RunResult(int ExitCode, string Stdout, string Stderr);

/// <summary>Starts the built game executable (golazo.dll beside the tests) with dotnet.</summary>
public static class GolazoProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "golazo.dll");

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public static RunResult Run(IEnumerable<string> args, string? stdin = null, TimeSpan? timeout = null, string? wrapper = null, IEnumerable<string>? wrapperArgs = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(wrapper ?? Dotnet)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        if (wrapper is not null)
        {
            foreach (var a in wrapperArgs ?? [])
            {
                info.ArgumentList.Add(a);
            }
            info.ArgumentList.Add(Dotnet);
        }
        info.ArgumentList.Add(Dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (stdin is not null)
        {
            process.StandardInput.Write(stdin);
        }
        process.StandardInput.Close();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"golazo did not finish in time. stderr: {stderr.Result}");
        }
        return new RunResult(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Runs a shell script (under a wrapper such as xvfb-run when given); it starts the game itself.</summary>
    public static RunResult RunShell(string script, TimeSpan timeout, string? wrapper = null, IEnumerable<string>? wrapperArgs = null)
    {
        var info = new ProcessStartInfo(wrapper ?? "sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in wrapper is null ? Array.Empty<string>() : [.. wrapperArgs ?? [], "sh"])
        {
            info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(script);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the script did not finish in time. stderr: {stderr.Result}");
        }
        return new RunResult(process.ExitCode, stdout.Result, stderr.Result);
    }

    public static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "golazo-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
