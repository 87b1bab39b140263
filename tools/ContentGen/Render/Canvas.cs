using System.Numerics;
using Raylib_cs;

namespace Golazo.ContentGen.Render;

/// <summary>
/// How a picture is finished: its soft drop shadow under the artwork, if any, and whether it is stored with a
/// 256-colour palette (flat art) or in full colour (smooth gradients such as the backgrounds).
/// </summary>
public sealed record Finish(bool Shadow = true, float ShadowAlpha = 0.42f, float ShadowOffset = -1, int ShadowBlur = -1, bool FullColour = false, int Colours = 256)
{
    public static readonly Finish Plain = new(Shadow: false);
    public static readonly Finish Soft = new();

    /// <summary>Question pictures and icons: flat art that loses nothing visible at 128 colours, and there are thousands.</summary>
    public static readonly Finish Media = new(Colours: 128);
    public static readonly Finish Smooth = new(Shadow: false, FullColour: true);
}

/// <summary>
/// Owns the hidden window and the render targets. A picture is drawn several times larger than its size and
/// scaled down, which gives every edge and glyph its anti-aliasing; the drop shadow comes from the artwork's
/// own alpha, blurred.
/// </summary>
public sealed class Canvas : IDisposable
{
    private readonly Dictionary<(int W, int H, int Depth), RenderTexture2D> _targets = [];
    private readonly SemaphoreSlim _writers = new(Environment.ProcessorCount * 2);
    private readonly List<Task> _pending = [];
    private int _depth;

    public Canvas(string fontDir)
    {
        // raylib crashes rather than failing when GLFW finds no display, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("no display for the drawing window: run under xvfb-run -a (only --only sounds needs none)");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Golazo content");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("no window: run under xvfb-run -a when there is no display");
        }
        Rlgl.DisableBackfaceCulling();
        Fonts = new Fonts(fontDir);
    }

    public Fonts Fonts { get; }

    public int PicturesWritten { get; private set; }

    /// <summary>Draws and writes one PNG. <paramref name="backdrop"/> is drawn under the shadow, without one.</summary>
    public void Save(string path, int width, int height, Action<Painter> art, Finish? finish = null,
        Action<Painter>? backdrop = null, int supersample = 0)
    {
        finish ??= Finish.Soft;
        var img = Draw(width, height, art, finish, backdrop, supersample);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            if (finish.FullColour)
            {
                if (!Raylib.ExportImage(img, path))
                {
                    throw new IOException($"could not write {path}");
                }
            }
            else
            {
                // Palette reduction is the slow part and needs no GPU: do it beside the drawing.
                var pixels = PngWriter.Pixels(img);
                var (w, h) = (img.Width, img.Height);
                var colours = finish.Colours;
                _writers.Wait();
                _pending.Add(Task.Run(() =>
                {
                    try
                    {
                        PngWriter.WriteIndexed(pixels, w, h, path, colours);
                    }
                    finally
                    {
                        _writers.Release();
                    }
                }));
            }
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
        PicturesWritten++;
    }

    public Image Draw(int width, int height, Action<Painter> art, Finish finish, Action<Painter>? backdrop, int supersample)
    {
        var ss = supersample > 0 ? supersample : width * height > 600_000 ? 2 : width > 300 ? 3 : 4;
        var artImg = Pass(width, height, ss, art);
        Image result;
        if (backdrop is not null)
        {
            result = Pass(width, height, ss, backdrop);
        }
        else
        {
            result = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
        }
        if (finish.Shadow)
        {
            var shadow = ShadowOf(artImg, finish, Math.Min(width, height));
            var off = finish.ShadowOffset >= 0 ? finish.ShadowOffset : Math.Max(2f, Math.Min(width, height) / 48f);
            Raylib.ImageDraw(ref result, shadow, new Rectangle(0, 0, width, height),
                new Rectangle(0, off, width, height), Color.White);
            Raylib.UnloadImage(shadow);
        }
        Raylib.ImageDraw(ref result, artImg, new Rectangle(0, 0, width, height), new Rectangle(0, 0, width, height), Color.White);
        Raylib.UnloadImage(artImg);
        return result;
    }

    /// <summary>One supersampled pass, read back, un-premultiplied and scaled to size.</summary>
    private Image Pass(int width, int height, int ss, Action<Painter> draw)
    {
        var target = Target(width * ss, height * ss);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        draw(new Painter(this, target, ss, Vector2.Zero, Vector2.Zero, width, height));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var img = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref img);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Unpremultiply(img);
        if (ss > 1)
        {
            Raylib.ImageResize(ref img, width, height);
        }
        return img;
    }

    private static unsafe void Unpremultiply(Image img)
    {
        var px = (byte*)img.Data;
        var n = img.Width * img.Height;
        for (var i = 0; i < n; i++, px += 4)
        {
            var a = px[3];
            if (a is 0 or 255)
            {
                if (a == 0)
                {
                    px[0] = px[1] = px[2] = 0;
                }
                continue;
            }
            px[0] = (byte)Math.Min(255, px[0] * 255 / a);
            px[1] = (byte)Math.Min(255, px[1] * 255 / a);
            px[2] = (byte)Math.Min(255, px[2] * 255 / a);
        }
    }

    private static unsafe Image ShadowOf(Image art, Finish finish, int size)
    {
        var shadow = Raylib.ImageCopy(art);
        var px = (byte*)shadow.Data;
        var n = shadow.Width * shadow.Height;
        for (var i = 0; i < n; i++, px += 4)
        {
            px[0] = 4;
            px[1] = 10;
            px[2] = 24;
            px[3] = (byte)(px[3] * finish.ShadowAlpha);
        }
        var blur = finish.ShadowBlur >= 0 ? finish.ShadowBlur : Math.Max(2, size / 40);
        Raylib.ImageBlurGaussian(ref shadow, blur);
        return shadow;
    }

    private RenderTexture2D Target(int w, int h) => Get(w, h, 0);

    /// <summary>A scratch target for a clipped layer; nested layers each get their own.</summary>
    internal RenderTexture2D EnterLayer(int w, int h)
    {
        _depth++;
        return Get(w, h, _depth);
    }

    internal void LeaveLayer() => _depth--;

    private RenderTexture2D Get(int w, int h, int depth)
    {
        if (!_targets.TryGetValue((w, h, depth), out var rt))
        {
            rt = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            _targets[(w, h, depth)] = rt;
        }
        return rt;
    }

    /// <summary>Waits until every picture handed to the background writers is on disk.</summary>
    public void Flush()
    {
        Task.WaitAll([.. _pending]);
        _pending.Clear();
    }

    public void Dispose()
    {
        Flush();
        _writers.Dispose();
        foreach (var rt in _targets.Values)
        {
            Raylib.UnloadRenderTexture(rt);
        }
        Fonts.Dispose();
        Raylib.CloseWindow();
    }
}
