using Golazo.Engine.Platform;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>
/// Remembers the window in window.json of the data folder: restored at start fitted to today's monitors, saved a second
/// after the window settles in a new place or size and again on quit. Fullscreen keeps the windowed place to go back to.
/// A file that cannot be used is set aside with one line.
/// </summary>
public sealed class WindowMemory(IDataFiles files, ILog log)
{
    private const long MaxBytes = 4096;
    private const double SettleSeconds = 1.0;
    private WindowPlacement? _saved;
    private WindowPlacement? _windowed;
    private WindowPlacement? _pending;
    private double _changedAt;

    /// <summary>Reads the saved placement; null when there is none or it was set aside.</summary>
    public WindowPlacement? Load()
    {
        string? reason;
        if (!files.TryRead(WindowPlacement.FileName, MaxBytes, out var text, out reason) || text is null)
        {
            if (reason is not null)
            {
                SetAside(reason);
            }
            return null;
        }
        var placement = WindowPlacement.Parse(text, out reason);
        if (placement is null)
        {
            SetAside(reason!);
        }
        return placement;
    }

    private void SetAside(string reason)
    {
        var target = files.SetAside(WindowPlacement.FileName);
        log.Error(target is null
            ? $"The window file '{WindowPlacement.FileName}' could not be used ({reason}); the window opens at its default place and size."
            : $"The window file '{WindowPlacement.FileName}' could not be used ({reason}); it was moved to '{target}' and the window opens at its default place and size.");
    }

    /// <summary>Puts the freshly opened window where it was last time, fitted to the monitors there are now.</summary>
    public void Restore()
    {
        if (Load() is not { } saved)
        {
            _windowed = Current();
            return;
        }
        var fitted = saved.FitTo(Monitors());
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
        _windowed = fitted with { Fullscreen = false };
        _saved = fitted;
        if (fitted.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        if (fitted != saved)
        {
            log.Info($"The saved window ({saved.Width} x {saved.Height} at {saved.X}, {saved.Y}) did not fit today's monitors; it opens as {fitted.Width} x {fitted.Height} at {fitted.X}, {fitted.Y}.");
        }
    }

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The placement now: the windowed place and size (kept from before fullscreen) and the fullscreen flag.</summary>
    public WindowPlacement Current()
    {
        if (IsFullscreen && _windowed is { } windowed)
        {
            return windowed with { Fullscreen = true };
        }
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>Once a frame: notes a new place or size and saves it when it has stayed a second.</summary>
    public void Track(double now)
    {
        var current = Current();
        if (!current.Fullscreen)
        {
            _windowed = current;
        }
        if (current == _saved)
        {
            _pending = null;
            return;
        }
        if (current != _pending)
        {
            _pending = current;
            _changedAt = now;
            return;
        }
        if (now - _changedAt >= SettleSeconds)
        {
            Save();
        }
    }

    /// <summary>Writes the placement now, if it changed since the last save.</summary>
    public void Save()
    {
        var current = Current();
        if (current == _saved)
        {
            return;
        }
        if (files.Write(WindowPlacement.FileName, current.ToJson()))
        {
            _saved = current;
            _pending = null;
        }
    }

    public static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        var count = Raylib.GetMonitorCount();
        for (var i = 0; i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var width = Raylib.GetMonitorWidth(i);
            var height = Raylib.GetMonitorHeight(i);
            if (width > 0 && height > 0)
            {
                monitors.Add(new ScreenRect((int)at.X, (int)at.Y, width, height));
            }
        }
        return monitors;
    }

    /// <summary>Script control of the window: "window" prints it (with the canvas texture's pixels per canvas pixel), "window size W H", "window move X Y", "window fullscreen on|off".</summary>
    public void AddCommand(Engine.Automation.ScriptRunner runner, Func<float> canvasScale)
    {
        runner.AddCommand("window", call =>
        {
            var args = call.Args;
            switch (args)
            {
                case []:
                    var json = Current().ToJson().Trim();
                    call.Reply(json[..^1] + ",\"canvasScale\":" + canvasScale().ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
                    return;
                case ["size", var w, var h] when int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0:
                    Raylib.SetWindowSize(width, height);
                    break;
                case ["move", var x, var y] when int.TryParse(x, out var left) && int.TryParse(y, out var top):
                    Raylib.SetWindowPosition(left, top);
                    break;
                case ["fullscreen", "on" or "off"]:
                    if ((args[1] == "on") != IsFullscreen)
                    {
                        Raylib.ToggleBorderlessWindowed();
                    }
                    break;
                default:
                    throw new Engine.Automation.ScriptError("window needs nothing, size W H, move X Y, or fullscreen on|off");
            }
            runner.Target.RunFrame();
        });
    }

}
