using Raylib_cs;

namespace Golazo.BareWindow;

/// <summary>
/// The yardstick for the game's start-up: the same window (size, flags, title, 720 x 1280 canvas scaled into it)
/// opened by Raylib-cs with nothing else, one frame drawn. Prints "drawn" after the frame and waits for its standard
/// input to close, so the measuring side can read its memory while it is still alive. The arguments "audio" and
/// "fonts FOLDER" add the game's other start-up steps one by one (the audio device; both bundled fonts at 72 px with
/// about as many glyphs as the game bakes), to show where the game's extra time goes. "loop SECONDS FILE" instead
/// redraws the canvas and the window every frame for that long, as a game that draws everything always would: it
/// prints "mark" when the measured stretch starts (after a second's warm-up) and again when it ends, and writes each
/// frame's interval in milliseconds to FILE.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Golazo Trivia");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no window");
            return 1;
        }
        Raylib.SetTargetFPS(60);
        var canvas = Raylib.LoadRenderTexture(720, 1280);
        if (args.Contains("audio"))
        {
            Raylib.InitAudioDevice();
        }
        var fonts = Array.IndexOf(args, "fonts");
        if (fonts >= 0 && fonts + 1 < args.Length)
        {
            int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 224), 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC];
            foreach (var name in (string[])["DejaVuSans.ttf", "DejaVuSans-Bold.ttf"])
            {
                Raylib.LoadFontEx(Path.Combine(args[fonts + 1], name), 72, codepoints, codepoints.Length);
            }
        }
        DrawFrame(canvas, time: null);
        Console.WriteLine("drawn");
        Console.Out.Flush();
        var loop = Array.IndexOf(args, "loop");
        if (loop >= 0 && loop + 2 < args.Length)
        {
            Loop(canvas, double.Parse(args[loop + 1], System.Globalization.CultureInfo.InvariantCulture), args[loop + 2]);
        }
        Console.In.ReadToEnd();
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
        return 0;
    }

    private static void Loop(RenderTexture2D canvas, double seconds, string frameFile)
    {
        var intervals = new List<double>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = 0.0;
        var marked = false;
        while (!Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            if (!marked && now >= 1.0)
            {
                marked = true;
                Console.WriteLine("mark");
                Console.Out.Flush();
            }
            if (marked)
            {
                intervals.Add((now - last) * 1000.0);
            }
            last = now;
            if (now >= 1.0 + seconds)
            {
                break;
            }
            DrawFrame(canvas, now);
        }
        Console.WriteLine("mark");
        Console.Out.Flush();
        File.WriteAllLines(frameFile, intervals.Skip(1).Select(i => i.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)));
    }

    // The canvas (with a panel and a pulsing disc when looping), scaled into the window, then the frame's end.
    private static void DrawFrame(RenderTexture2D canvas, double? time)
    {
        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground(new Color(30, 110, 60, 255));
        if (time is { } t)
        {
            Raylib.DrawRectangle(60, 200, 600, 300, new Color(11, 27, 54, 255));
            Raylib.DrawCircle(360, 900, 120 + (float)Math.Sin(t * 4) * 10, Color.Gold);
        }
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var scale = Math.Min(Raylib.GetScreenWidth() / 720f, Raylib.GetScreenHeight() / 1280f);
        Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, 720, -1280), new Rectangle(0, 0, 720 * scale, 1280 * scale), default, 0, Color.White);
        Raylib.EndDrawing();
    }
}
