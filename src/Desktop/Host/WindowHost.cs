using System.Numerics;
using Golazo.Desktop.Audio;
using Golazo.Desktop.Rendering;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>
/// The Raylib window: a portrait 720 x 1280 canvas drawn into a render texture and scaled to fit the resizable window
/// with letterboxing. The game updates 60 times a second; the canvas is drawn again only when the scene changed, and
/// the window shown again only when there is something new to show (<see cref="RedrawPolicy"/>). Escape is the game's
/// back key and never closes the window; F11 toggles fullscreen; closing the window runs the game's quit step.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "Golazo Trivia";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const double MaxFrameSeconds = 0.1;
    private const double FramePeriod = 1.0 / 60.0;

    // While a frame waits for its turn the window's events are polled this often, so every press is latched as it happens.
    private const double InputPollSeconds = 0.004;
    private readonly ILog _log;
    private readonly Vector2 _canvasSize;
    private readonly FramePacer _pacer = new(FramePeriod);
    private readonly RedrawPolicy _policy = new();
    private RenderTexture2D _canvas;
    private float _pixelScale = 1f;
    private bool _wholeNext;
    private bool _closed;
    private bool _iconSet;
    private bool _focused = true;
    private bool _minimized;
    private Vector2 _lastPointer = new(float.NaN);
    private ulong _signature;
    private World? _world;

    /// <summary>What a run without a display is told: the two ways to run anyway.</summary>
    public const string NoDisplay = "No window can be opened: there is no display (DISPLAY is not set). Run the game under a virtual "
        + "display (xvfb-run -a golazo ...), or without a window: --headless, driven by --script FILE.";

    public WindowHost(ILog log, Vector2 canvasSize, bool quiet)
    {
        _log = log;
        _canvasSize = canvasSize;
        // Raylib's window library crashes the process when it finds no display, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new WindowUnavailableException(NoDisplay);
        }
        // Raylib talks on standard output; while a script owns it, only real failures may speak.
        Raylib.SetTraceLogLevel(quiet ? TraceLogLevel.None : TraceLogLevel.Warning);
        // On a Mac the window asks for the screen's real pixels (the canvas then follows them); elsewhere the system's
        // own scaling stays in charge, as Raylib's high-DPI mode is not dependable there.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (OperatingSystem.IsMacOS())
        {
            flags |= ConfigFlags.HighDpiWindow;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("No window could be opened (is there a display?). Run the game under a virtual display (xvfb-run -a golazo ...), or without a window: --headless, driven by --script FILE.");
        }
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The pacer keeps the cadence, so frames that show nothing new still take their turn.
        Raylib.SetTargetFPS(0);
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

    /// <summary>Keeps the window's place, size and fullscreen state across runs, once restored.</summary>
    public WindowMemory? Memory { get; private set; }

    /// <summary>Puts the window where it was last time and keeps track of it from now on.</summary>
    public void Remember(WindowMemory memory)
    {
        Memory = memory;
        memory.Restore();
    }

    /// <summary>Where each frame's timing is written (--frame-log), if anywhere.</summary>
    public FrameLog? FrameLog { get; set; }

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

    /// <summary>
    /// One whole frame: input, update, drawing when the scene changed, showing when there is something to show, end
    /// of frame, then the wait for the next frame's turn. When the window is closed, the quit step runs.
    /// </summary>
    public void Frame(World world)
    {
        _world = world;
        var interval = _pacer.BeginFrame();
        var (origin, scale) = Letterbox();
        Input.Sample(origin, scale);
        if (Input.WentDown(Key.F11) || Input.WentDown(Key.Fullscreen))
        {
            // The windowed place is noted first, so leaving fullscreen (and the next start) finds it.
            Memory?.Track(_pacer.Now);
            Raylib.ToggleBorderlessWindowed();
        }
        Memory?.Track(_pacer.Now);
        world.Update(Math.Clamp(interval, 0.0, MaxFrameSeconds));
        _signature = Renderer.Prepare(world);
        var sharper = FollowPixelScale(scale);
        var (draw, show) = _policy.Decide(_pacer.Now, _signature, InputArrived(), WindowChanged() || sharper, visible: !_minimized);
        draw |= sharper;
        // A digest can move while no pixel does (something invisible changed): then there is nothing new to show.
        draw = draw && DrawCanvas(world);
        show |= draw;
        if (show)
        {
            _policy.Shown(_pacer.Now);
            Show(origin, scale);
        }
        FrameLog?.Write(interval, _pacer.SinceFrameStart, draw, show);
        // As raylib's own frame end does: swapped already, wait for the frame's turn, then read the input.
        _pacer.WaitForNextFrame(PollInput, InputPollSeconds);
        PollInput();
        if (show && !_iconSet)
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

    private void PollInput()
    {
        Raylib.PollInputEvents();
        Input.Latch();
    }

    /// <summary>The canvas texture's pixels per canvas pixel (1 unless the window shows the canvas larger).</summary>
    public float PixelScale => _pixelScale;

    // Gives the canvas as many pixels as it covers on screen, so a large or HiDPI window gets a sharp picture.
    private bool FollowPixelScale(float scale)
    {
        var screenWidth = Raylib.GetScreenWidth();
        var perUnit = screenWidth > 0 ? (float)Raylib.GetRenderWidth() / screenWidth : 1f;
        var wanted = CanvasResolution.ScaleFor(_canvasSize.X * scale, perUnit, _canvasSize.X);
        if (wanted == _pixelScale)
        {
            return false;
        }
        var texture = Raylib.LoadRenderTexture((int)MathF.Round(_canvasSize.X * wanted), (int)MathF.Round(_canvasSize.Y * wanted));
        if (!Raylib.IsRenderTextureValid(texture))
        {
            _log.Error($"A sharper canvas ({wanted}x) could not be made; the canvas stays at {_pixelScale}x.");
            return false;
        }
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.UnloadRenderTexture(_canvas);
        _canvas = texture;
        _pixelScale = wanted;
        _wholeNext = true;
        return true;
    }

    // Only the box of pixels that can differ is drawn again, when that is not most of the canvas; false when no pixel can.
    private bool DrawCanvas(World world)
    {
        var changed = Renderer.Measure(world);
        if (_wholeNext)
        {
            // A new canvas texture holds nothing yet: all of it is drawn.
            changed = null;
            _wholeNext = false;
        }
        if (changed is { Width: <= 0f })
        {
            Renderer.CommitMeasure();
            return false;
        }
        Raylib.BeginTextureMode(_canvas);
        if (changed is null)
        {
            Raylib.ClearBackground(Gl.ToColor(SceneRenderer.Background));
        }
        Renderer.DrawCanvas(world, changed, _pixelScale);
        Raylib.EndTextureMode();
        Renderer.CommitMeasure();
        return true;
    }

    /// <summary>Draws the whole canvas from scratch now, as the first frame does (the script command "redraw").</summary>
    public void RedrawWhole()
    {
        if (_world is not { } world)
        {
            return;
        }
        Renderer.Prepare(world);
        Renderer.Measure(world);
        Raylib.BeginTextureMode(_canvas);
        Raylib.ClearBackground(Gl.ToColor(SceneRenderer.Background));
        Renderer.DrawCanvas(world, pixelScale: _pixelScale);
        Raylib.EndTextureMode();
        Renderer.CommitMeasure();
    }

    // The bars beside the canvas: a dark pitch green, so a wide window still looks like the stadium at night.
    private static readonly Color Letterboxing = new(8, 38, 24, 255);

    // The canvas scaled into the window and swapped in at once, so the wait that follows does not stretch the frame.
    private void Show(Vector2 origin, float scale)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Letterboxing);
        var drawn = _canvasSize * scale;
        Raylib.DrawTexturePro(_canvas.Texture, new Rectangle(0, 0, _canvas.Texture.Width, -_canvas.Texture.Height),
            new Rectangle(origin.X, origin.Y, drawn.X, drawn.Y), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    // Any key, press, wheel turn or pointer movement: the scene is drawn at full rate again.
    private bool InputArrived()
    {
        var pointer = Input.PointerPosition;
        var moved = pointer != _lastPointer;
        _lastPointer = pointer;
        if (moved || Input.PointerHeld || Input.PointerWentUp || Input.Wheel != 0f || Input.Pad.Active || Input.Pad.Held != PadButton.None)
        {
            return true;
        }
        foreach (var key in Keys.All)
        {
            if (Input.WentDown(key))
            {
                return true;
            }
        }
        return false;
    }

    // Resized, refocused or restored: the window system may have lost what was shown.
    private bool WindowChanged()
    {
        var focused = Raylib.IsWindowFocused();
        var minimized = Raylib.IsWindowMinimized();
        var changed = Raylib.IsWindowResized() || (focused && !_focused) || (!minimized && _minimized);
        _focused = focused;
        _minimized = minimized;
        return changed;
    }

    /// <summary>Saves the canvas as a PNG file of its full size; error text on failure.</summary>
    public string? SaveCanvas(string filePath)
    {
        // At half rate the last frame may not have been drawn yet.
        if (_world is { } world && _policy.IsStale(_signature))
        {
            DrawCanvas(world);
            _policy.Drawn(_signature);
        }
        if (_pixelScale != 1f && _world is { } w)
        {
            return SaveCanvasAtCanvasSize(w, filePath);
        }
        var png = PngFiles.FromTexture(_canvas.Texture, rgb: false);
        return png is null ? "the canvas could not be read back" : PngFiles.WriteAtomically(filePath, png);
    }

    // Screenshots stay 720 x 1280 whatever the window's canvas is drawn at.
    private string? SaveCanvasAtCanvasSize(World world, string filePath)
    {
        var texture = DrawAtCanvasSize(world);
        try
        {
            var png = PngFiles.FromTexture(texture.Texture, rgb: false);
            return png is null ? "the canvas could not be read back" : PngFiles.WriteAtomically(filePath, png);
        }
        finally
        {
            Raylib.UnloadRenderTexture(texture);
        }
    }

    private RenderTexture2D DrawAtCanvasSize(World world)
    {
        var texture = Raylib.LoadRenderTexture((int)_canvasSize.X, (int)_canvasSize.Y);
        Renderer.Prepare(world);
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(Gl.ToColor(SceneRenderer.Background));
        Renderer.DrawCanvas(world);
        Raylib.EndTextureMode();
        return texture;
    }

    /// <summary>Saves the canvas as seen with full colour vision, protanopia and deuteranopia, side by side.</summary>
    public string? SaveVisionSheet(string filePath)
    {
        if (_world is not { } world)
        {
            return "no frame has run yet";
        }
        var texture = DrawAtCanvasSize(world);
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.UnloadRenderTexture(texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var png = VisionSheet.Build(image);
            return png is null ? "the sheet could not be encoded" : PngFiles.WriteAtomically(filePath, png);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Unloads in reverse order of loading, then closes the audio device and the window.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        Memory?.Save();
        FrameLog?.Dispose();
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
