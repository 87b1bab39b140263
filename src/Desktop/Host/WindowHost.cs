using System.Numerics;
using Golazo.Desktop.Audio;
using Golazo.Desktop.Rendering;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>
/// The Raylib window: a portrait 720 x 1280 canvas drawn into a render texture and scaled to fit the resizable window
/// with letterboxing, 60 frames a second with vsync. Escape is the game's back key and never closes the window;
/// F11 toggles fullscreen; closing the window runs the game's quit step.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "Golazo Trivia";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const double MaxFrameSeconds = 0.1;
    private readonly ILog _log;
    private readonly Vector2 _canvasSize;
    private RenderTexture2D _canvas;
    private bool _closed;
    private bool _iconSet;

    public WindowHost(ILog log, Vector2 canvasSize, bool quiet)
    {
        _log = log;
        _canvasSize = canvasSize;
        // Raylib's window library crashes the process when it finds no display, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new WindowUnavailableException("No window can be opened: there is no display (DISPLAY is not set). Use --headless to play without one.");
        }
        // Raylib talks on standard output; while a script owns it, only real failures may speak.
        Raylib.SetTraceLogLevel(quiet ? TraceLogLevel.None : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("No window could be opened (is there a display?). Use --headless to play without one.");
        }
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        _canvas = Raylib.LoadRenderTexture((int)canvasSize.X, (int)canvasSize.Y);
        Raylib.SetTextureFilter(_canvas.Texture, TextureFilter.Bilinear);
        Audio = RaylibAudioDevice.Open(log);
        Fonts = FontSet.Load(Path.Combine(GameSession.ResourcesRoot, "Fonts"), log);
        Textures = new TextureCache(log);
        Renderer = new SceneRenderer(Fonts, Textures);
        Capture = new RaylibCapture(Renderer);
    }

    public RaylibInput Input { get; } = new();

    public RaylibAudioDevice? Audio { get; }

    public FontSet Fonts { get; }

    public TextureCache Textures { get; }

    public SceneRenderer Renderer { get; }

    public RaylibCapture Capture { get; }

    /// <summary>The window's close button (or the system) asked to close.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Where the canvas sits in the window and how much it is scaled.</summary>
    public (Vector2 Origin, float Scale) Letterbox()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var scale = Math.Min(window.X / _canvasSize.X, window.Y / _canvasSize.Y);
        var drawn = _canvasSize * scale;
        return ((window - drawn) / 2f, scale);
    }

    /// <summary>One whole frame: input, update, drawing, end of frame. When the window is closed, the quit step runs.</summary>
    public void Frame(World world)
    {
        var (origin, scale) = Letterbox();
        Input.Sample(origin, scale);
        if (Input.WentDown(Key.F11) || Input.WentDown(Key.Fullscreen))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        var dt = Math.Clamp(Raylib.GetFrameTime(), 0.0, MaxFrameSeconds);
        world.Update(dt);
        Renderer.DrawTargets(world);
        Raylib.BeginTextureMode(_canvas);
        Raylib.ClearBackground(Gl.ToColor(SceneRenderer.Background));
        Renderer.DrawCanvas(world);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var drawn = _canvasSize * scale;
        Raylib.DrawTexturePro(_canvas.Texture, new Rectangle(0, 0, _canvasSize.X, -_canvasSize.Y),
            new Rectangle(origin.X, origin.Y, drawn.X, drawn.Y), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
        if (!_iconSet)
        {
            // After the first frame is shown: the icon is not worth delaying it for.
            _iconSet = true;
            WindowIcon.Set(_log);
        }
        world.EndFrame();
        if (!world.HasQuit && CloseRequested)
        {
            _log.Info("The window was closed.");
            world.RequestQuit();
            world.EndFrame();
        }
    }

    /// <summary>Saves the canvas as a PNG file of its full size; error text on failure.</summary>
    public string? SaveCanvas(string filePath)
    {
        var png = PngFiles.FromTexture(_canvas.Texture, rgb: false);
        return png is null ? "the canvas could not be read back" : PngFiles.WriteAtomically(filePath, png);
    }

    /// <summary>Unloads in reverse order of loading, then closes the audio device and the window.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        Renderer.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
        Raylib.UnloadRenderTexture(_canvas);
        if (Audio is not null)
        {
            Audio.Dispose();
            Raylib.CloseAudioDevice();
        }
        Raylib.CloseWindow();
    }
}

/// <summary>The system gave no window (no display, no GL).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
