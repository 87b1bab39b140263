using System.Globalization;

namespace Golazo.Desktop;

/// <summary>The command line of the game executable.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>A script file, or "-" for standard input.</summary>
    public string? Script { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public string? Language { get; init; }

    /// <summary>Where the remote configuration comes from (a file or an address); read by the remote configuration service.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>A content pack under Resources/packs/ that overlays the main resources.</summary>
    public string? Pack { get; init; }

    /// <summary>A file that receives one line of timing per window frame.</summary>
    public string? FrameLog { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    public const string Usage = """
        Usage: golazo [options]
          --headless              no window: fixed time step, silent
          --script FILE           run an automation script (FILE "-" reads standard input)
          --data-dir DIR          keep preferences and the log in DIR
          --seed N                seed the game's random generator
          --lang CODE             system language to report (es, en, ...)
          --remote-config SOURCE  remote configuration source
          --pack NAME             content pack from Resources/packs/NAME
          --frame-log FILE        write each window frame's timing to FILE
          --version               print the game's version
          --validate-questions FILE [--sound] [--layout A|B]
                                  check a question file and its media, then exit
          --export-reports FILE [--data-dir DIR]
                                  write every question report as one JSON array (FILE "-": standard output), then exit
          --help                  this text
        """;

    /// <summary>Parses the arguments; false with a message on a mistake.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string? error)
    {
        options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{arg} needs a value");
                }
                return args[++i];
            }
            try
            {
                switch (arg)
                {
                    case "--headless":
                        options = options with { Headless = true };
                        break;
                    case "--script":
                        options = options with { Script = Value() };
                        break;
                    case "--data-dir":
                        var dataDir = Value();
                        if (string.IsNullOrWhiteSpace(dataDir) || dataDir.Contains('\0'))
                        {
                            throw new FormatException("--data-dir needs a folder");
                        }
                        options = options with { DataDir = dataDir };
                        break;
                    case "--seed":
                        var seedText = Value();
                        if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        {
                            throw new FormatException($"--seed needs a whole number, not '{seedText}'");
                        }
                        options = options with { Seed = seed };
                        break;
                    case "--lang":
                        options = options with { Language = Value() };
                        break;
                    case "--remote-config":
                        options = options with { RemoteConfig = Value() };
                        break;
                    case "--pack":
                        var pack = Value();
                        if (pack.Length == 0 || pack.IndexOfAny(['/', '\\']) >= 0 || pack is "." or "..")
                        {
                            throw new FormatException($"--pack needs a pack name, not '{pack}'");
                        }
                        options = options with { Pack = pack };
                        break;
                    case "--frame-log":
                        options = options with { FrameLog = Value() };
                        break;
                    case "--version":
                        options = options with { ShowVersion = true };
                        break;
                    case "--help" or "-h":
                        options = options with { ShowHelp = true };
                        break;
                    default:
                        throw new FormatException($"unknown option '{arg}'");
                }
            }
            catch (FormatException ex)
            {
                error = ex.Message;
                return false;
            }
        }
        return true;
    }
}
