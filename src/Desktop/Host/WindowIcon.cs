using Golazo.Engine.Platform;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>The game's crest as the window's icon (task bar, window switcher).</summary>
public static class WindowIcon
{
    public const string PicturePath = "UI/logo.png";
    private const int Size = 128;

    /// <summary>Sets the icon; a missing or unreadable picture leaves the system's default icon, with a log line.</summary>
    public static void Set(ILog log)
    {
        var file = Path.Combine(GameSession.ResourcesRoot, PicturePath);
        if (!File.Exists(file))
        {
            log.Error($"The window icon '{file}' is missing; the window keeps the system's icon.");
            return;
        }
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
        {
            log.Error($"The window icon '{file}' could not be decoded; the window keeps the system's icon.");
            return;
        }
        // The window system takes 8-bit RGBA only; a small icon is all it shows.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(ref image, Size, Size);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
