using System.Reflection;

namespace Golazo.Desktop.Local;

/// <summary>The one version the game shows, logs and prints for --version.</summary>
public static class GameVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        // The build appends "+<commit>"; the player sees the plain version.
        var plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }
}
