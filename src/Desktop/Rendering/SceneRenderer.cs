using System.Numerics;
using System.Runtime.CompilerServices;
using Golazo.Engine.Interface;
using Golazo.Engine.Scene;
using Raylib_cs;
using Image = Golazo.Engine.Interface.Image;
using EColor = Golazo.Engine.Mathematics.Color;
using RColor = Raylib_cs.Color;

namespace Golazo.Desktop.Rendering;

/// <summary>
/// Draws the scene tree in hierarchy order (parents first, siblings in order), each object through its full transform
/// and animated look, seen straight on: an object turned 90° about the vertical axis is seen edge-on, and one whose
/// on-screen transform is mirrored shows its back (a plain darker card, without its children).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    public static readonly EColor Background = EColor.FromHex("#0B1B36");
    private const float BackShade = 0.45f;
    private readonly FontSet _fonts;
    private readonly TextureCache _textures;
    private readonly ConditionalWeakTable<Label, TextLayout> _layouts = [];
    private readonly Dictionary<string, TextLayout> _hintLayouts = new(StringComparer.Ordinal);
    private readonly Dictionary<RenderTarget, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly SceneSignature _signature = new();
    private readonly DrawRecorder _recorder = new();
    private readonly ShadowSlices _shadows = new();
    private bool _measuring;
    private readonly HashSet<SceneObject> _viewports = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rectangle> _clips = [];

    public SceneRenderer(FontSet fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    /// <summary>Objects drawn in the last frame (diagnostics).</summary>
    public int DrawnObjects { get; private set; }

    /// <summary>
    /// Walks the live tree once for the frame: returns its digest (equal digests draw equal canvases) and finds the
    /// scrolled lists' viewports for the drawing that follows.
    /// </summary>
    public ulong Prepare(World world) => _signature.Compute(world, _viewports);

    /// <summary>
    /// Draws a render target's source into the target's own texture, whatever its parents say (it may be parked
    /// under a hidden holder), unless it is off itself. Only a capture asks for it; outside any drawing pass.
    /// </summary>
    public bool DrawTarget(RenderTarget target)
    {
        if (target.Source is not { ActiveSelf: true, IsDestroyed: false } source || target.Width <= 0 || target.Height <= 0)
        {
            return false;
        }
        _options = source.World.Accessibility;
        var texture = TargetTexture(target);
        var size = new Vector2(target.Width, target.Height);
        var (min, max) = source.Transform.LocalRect;
        Raylib.BeginTextureMode(texture);
        BeginCanvasBlend();
        Raylib.ClearBackground(Gl.ToColor(Background));
        DrawObject(source, Matrix4x4.Identity, Affine.RectToPixels(min, max, size), 1f, isSourceRoot: true);
        EndCanvasBlend();
        Raylib.EndTextureMode();
        target.DrawnFrames++;
        return true;
    }

    /// <summary>
    /// Runs the drawing of the whole scene without the GPU and compares it with the last canvas drawn: the box of
    /// pixels that can differ, an empty box when none, or null when the whole canvas should be drawn. After
    /// <see cref="Prepare"/>; the drawing that follows calls <see cref="CommitMeasure"/>. Boxes are in canvas pixels.
    /// </summary>
    public Rectangle? Measure(World world)
    {
        _recorder.BeginPass();
        _measuring = true;
        Gl.Recorder = _recorder;
        try
        {
            DrawTree(world, 1f);
        }
        finally
        {
            Gl.Recorder = null;
            _measuring = false;
        }
        return _recorder.Changed(world.CanvasSize);
    }

    /// <summary>The measured pass is now what the canvas shows.</summary>
    public void CommitMeasure() => _recorder.Commit();

    /// <summary>
    /// Draws the whole scene into the current target, a canvas of the world's size times <paramref name="pixelScale"/>,
    /// or only the part inside <paramref name="within"/> (in canvas pixels; the rest of the target is left as it is);
    /// after <see cref="Prepare"/>.
    /// </summary>
    public void DrawCanvas(World world, Rectangle? within = null, float pixelScale = 1f)
    {
        DrawnObjects = 0;
        _options = world.Accessibility;
        BeginCanvasBlend();
        if (within is { } canvasBox)
        {
            var box = new Rectangle(MathF.Floor(canvasBox.X * pixelScale), MathF.Floor(canvasBox.Y * pixelScale),
                MathF.Ceiling(canvasBox.Width * pixelScale) + 1f, MathF.Ceiling(canvasBox.Height * pixelScale) + 1f);
            _clips.Add(box);
            Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
            Raylib.ClearBackground(Gl.ToColor(Background));
        }
        DrawTree(world, pixelScale);
        if (within is not null)
        {
            PopClip();
        }
        EndCanvasBlend();
    }

    private void DrawTree(World world, float pixelScale)
    {
        var root = Affine.SceneToPixels(world.CanvasSize).Then(new Affine(pixelScale, 0, 0, pixelScale, 0, 0));
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            DrawObject(roots[i], Matrix4x4.Identity, root, 1f, isSourceRoot: false);
        }
    }

    /// <summary>Limits drawing to the on-screen box of a rectangle (within any clip already in force).</summary>
    private void PushClip(in Affine map, Vector2 min, Vector2 max)
    {
        var a = map.Apply(min.X, min.Y);
        var b = map.Apply(max.X, max.Y);
        var c = map.Apply(min.X, max.Y);
        var d = map.Apply(max.X, min.Y);
        var x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (_clips.Count > 0)
        {
            var outer = _clips[^1];
            x0 = MathF.Max(x0, outer.X);
            y0 = MathF.Max(y0, outer.Y);
            x1 = MathF.Min(x1, outer.X + outer.Width);
            y1 = MathF.Min(y1, outer.Y + outer.Height);
        }
        var clip = new Rectangle(MathF.Floor(x0), MathF.Floor(y0), MathF.Max(0f, MathF.Ceiling(x1) - MathF.Floor(x0)), MathF.Max(0f, MathF.Ceiling(y1) - MathF.Floor(y0)));
        _clips.Add(clip);
        if (!_measuring)
        {
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
        }
    }

    private void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        if (_measuring)
        {
            return;
        }
        if (_clips.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }
        var clip = _clips[^1];
        Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
    }

    /// <summary>The texture of a render target that has been drawn at least once.</summary>
    public bool TryGetTarget(RenderTarget target, out RenderTexture2D texture) => _targets.TryGetValue(target, out texture);

    // Colour blends as usual, and the target's own opacity adds up properly, so half-transparent art does not punch
    // holes into the canvas when it is drawn to the window or read back.
    private static void BeginCanvasBlend()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static void EndCanvasBlend()
    {
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private RenderTexture2D TargetTexture(RenderTarget target)
    {
        if (_targets.TryGetValue(target, out var existing))
        {
            if (existing.Texture.Width == target.Width && existing.Texture.Height == target.Height)
            {
                return existing;
            }
            Raylib.UnloadRenderTexture(existing);
        }
        var texture = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        _targets[target] = texture;
        return texture;
    }

    private AccessibilityOptions _options = new();

    private void DrawObject(SceneObject obj, in Matrix4x4 parent, in Affine toPixels, float parentAlpha, bool isSourceRoot)
    {
        if (obj.IsDestroyed || (!isSourceRoot && !obj.ActiveSelf))
        {
            return;
        }
        // Reduced motion draws the calm pose: hit-testing keeps the real one, so what can be pressed when stays the same.
        var pose = _options.ReducedMotion ? obj.Pose.Calm : obj.Pose;
        var alpha = isSourceRoot ? 1f : parentAlpha * pose.Alpha;
        if (!Visibility.IsShown(alpha))
        {
            return;
        }
        var world = isSourceRoot ? Matrix4x4.Identity : pose.Matrix * obj.Transform.LocalMatrix * parent;
        var local = Affine.FromMatrix(world);
        var determinant = local.Determinant;
        if (!Visibility.IsFaceOn(determinant))
        {
            // Edge-on: nothing of it, or of its children, can be seen.
            return;
        }
        DrawnObjects++;
        if (_measuring)
        {
            _recorder.Enter(obj);
        }
        var map = local.Then(toPixels);
        var (min, max) = obj.Transform.LocalRect;
        var components = obj.Components;
        if (determinant < 0f)
        {
            // Turned past edge-on: the back of the card.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Image { Enabled: true, IsDestroyed: false } image)
                {
                    var c = image.Color;
                    var back = new EColor(c.R * BackShade, c.G * BackShade, c.B * BackShade, c.A);
                    Shapes.Rect(map, min, max, image.CornerRadius, Gl.ToColor(back, alpha));
                    break;
                }
            }
            if (_measuring)
            {
                _recorder.Leave();
            }
            return;
        }
        Button? button = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Button { Enabled: true, IsDestroyed: false } b)
            {
                button = b;
                break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { Enabled: false } or { IsDestroyed: true }:
                    break;
                case Image image:
                    DrawImage(image, map, min, max, alpha, button);
                    break;
                case Label label:
                    DrawLabel(label, map, min, max, alpha);
                    break;
                case ParticleBurst burst when !_options.ReducedMotion:
                    DrawParticles(burst, map, alpha);
                    break;
                case Scrollbar bar:
                    DrawScrollbar(bar, obj, map, min, max, alpha);
                    break;
            }
        }
        var children = obj.Children;
        var clipped = children.Count > 0 && _viewports.Contains(obj);
        if (clipped)
        {
            PushClip(map, min, max);
        }
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i], world, toPixels, alpha, isSourceRoot: false);
        }
        if (clipped)
        {
            PopClip();
        }
        if (button is { Interactable: true } && obj.World.Input.Focus is var focus)
        {
            if (focus.RingVisible && focus.Focused == button)
            {
                DrawFocusRing(obj, map, min, max, alpha);
            }
            if (focus.HintFor(button) is { Length: > 0 } hint)
            {
                var (fill, text) = focus.LastDevice == InputDevice.Pad ? PadChipColours(hint) : (HintFill, EColor.White);
                DrawHint(hint, map, max, alpha, fill, text);
            }
        }
        if (_measuring)
        {
            _recorder.Leave();
        }
    }

    private void DrawImage(Image image, in Affine map, Vector2 min, Vector2 max, float alpha, Button? button)
    {
        var tint = image.Color;
        if (button is not null)
        {
            tint = tint.Multiply(button.CurrentTint);
        }
        var color = Gl.ToColor(tint, alpha);
        if (color.A == 0)
        {
            return;
        }
        var texture = _textures.Get(image.Picture);
        if (texture is { } tex && image.PreserveAspect && tex.Width > 0 && tex.Height > 0)
        {
            (min, max) = FitAspect(min, max, (float)tex.Width / tex.Height);
        }
        if (image.Shadow)
        {
            _shadows.Draw(map, min, max, image.CornerRadius, tint.A * alpha);
        }
        var filled = image.Kind == ImageKind.Filled;
        if (filled && image.FillAmount <= 0f)
        {
            return;
        }
        var textureId = texture?.Id ?? Gl.White;
        if (filled && image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            DrawRadial(image, map, min, max, textureId, texture is not null, color);
            return;
        }
        var (fmin, fmax) = filled && image.FillAmount < 1f ? LinearFill(image, min, max) : (min, max);
        var uv0 = new Vector2((fmin.X - min.X) / (max.X - min.X), (max.Y - fmax.Y) / (max.Y - min.Y));
        var uv2 = new Vector2((fmax.X - min.X) / (max.X - min.X), (max.Y - fmin.Y) / (max.Y - min.Y));
        if (texture is not null)
        {
            Gl.Quad(textureId, map.Apply(fmin.X, fmax.Y), map.Apply(fmin.X, fmin.Y), map.Apply(fmax.X, fmin.Y), map.Apply(fmax.X, fmax.Y), uv0, uv2, color);
            return;
        }
        Shapes.Rect(map, fmin, fmax, image.CornerRadius, color);
        if (image.OutlineWidth > 0f)
        {
            var (outline, width) = Contrast.OutlineLook(image, _options.HighContrast);
            Shapes.Outline(map, fmin, fmax, image.CornerRadius, width, Gl.ToColor(outline, alpha * tint.A));
        }
    }

    private static (Vector2, Vector2) FitAspect(Vector2 min, Vector2 max, float aspect)
    {
        var size = max - min;
        var centre = (min + max) / 2f;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (centre - fitted / 2f, centre + fitted / 2f);
    }

    private static (Vector2, Vector2) LinearFill(Image image, Vector2 min, Vector2 max)
    {
        var amount = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var w = (max.X - min.X) * amount;
            return image.FillOrigin == FillOrigin.Right ? (new Vector2(max.X - w, min.Y), max) : (min, new Vector2(min.X + w, max.Y));
        }
        var h = (max.Y - min.Y) * amount;
        return image.FillOrigin == FillOrigin.Top ? (new Vector2(min.X, max.Y - h), max) : (min, new Vector2(max.X, min.Y + h));
    }

    // A pie sweep from the fill origin's edge, following the rectangle's border so the corners are filled too.
    private static void DrawRadial(Image image, in Affine map, Vector2 min, Vector2 max, uint texture, bool textured, RColor color)
    {
        const int maxPoints = 80;
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f;
        var start = image.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        var direction = image.FillClockwise ? -1f : 1f;
        var sweep = MathF.PI * 2f * image.FillAmount;
        Span<float> angles = stackalloc float[maxPoints];
        var n = 0;
        const int steps = 64;
        for (var s = 0; s <= steps && n < maxPoints - 4; s++)
        {
            angles[n++] = sweep * s / steps;
        }
        // The rectangle's corners, wherever the sweep passes them, so the edge stays straight.
        var cornerAngle = MathF.Atan2(half.Y, half.X);
        ReadOnlySpan<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, 2f * MathF.PI - cornerAngle];
        foreach (var corner in corners)
        {
            var along = direction > 0 ? corner - start : start - corner;
            along = ((along % (2f * MathF.PI)) + 2f * MathF.PI) % (2f * MathF.PI);
            if (along > 0f && along < sweep && n < maxPoints)
            {
                angles[n++] = along;
            }
        }
        angles[..n].Sort();
        Span<Vector2> points = stackalloc Vector2[n];
        Span<Vector2> uvs = stackalloc Vector2[n];
        var size = max - min;
        for (var i = 0; i < n; i++)
        {
            var a = start + direction * angles[i];
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Where the ray from the centre leaves the rectangle.
            var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
            var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
            var p = centre + dir * MathF.Min(tx, ty);
            points[i] = map.Apply(p);
            uvs[i] = textured ? new Vector2((p.X - min.X) / size.X, (max.Y - p.Y) / size.Y) : Vector2.Zero;
        }
        Gl.Fan(texture, map.Apply(centre), textured ? new Vector2(0.5f, 0.5f) : Vector2.Zero, points, uvs, closed: false, color);
    }

    private void DrawLabel(Label label, in Affine map, Vector2 min, Vector2 max, float alpha)
    {
        if (label.Text.Length == 0)
        {
            return;
        }
        var table = _fonts.For(label);
        var layout = _layouts.GetValue(label, static _ => new TextLayout());
        layout.Update(label, max - min, table, _options.TextScale);
        var origin = new Vector2(min.X, max.Y);
        var (color, outlined, outlineColor) = Contrast.LabelLook(label, Background, _options.HighContrast);
        if (outlined)
        {
            var d = label.OutlineDistance;
            var outline = Gl.ToColor(outlineColor, alpha * color.A);
            DrawGlyphs(layout, table, map, origin + new Vector2(d.X, d.Y), outline);
            DrawGlyphs(layout, table, map, origin + new Vector2(-d.X, d.Y), outline);
            DrawGlyphs(layout, table, map, origin + new Vector2(d.X, -d.Y), outline);
            DrawGlyphs(layout, table, map, origin + new Vector2(-d.X, -d.Y), outline);
        }
        DrawGlyphs(layout, table, map, origin, Gl.ToColor(color, alpha));
    }

    /// <summary>Glyph quads; layout positions are pixels from the top-left, Y down, in the object's local units.</summary>
    private static void DrawGlyphs(TextLayout layout, GlyphTable table, in Affine map, Vector2 topLeft, RColor color)
    {
        if (color.A == 0)
        {
            return;
        }
        var scale = layout.Scale;
        var atlas = table.AtlasSize;
        foreach (var placed in layout.Glyphs)
        {
            var g = table.Glyphs[placed.Index];
            var size = g.AtlasSize * scale;
            var x0 = topLeft.X + placed.Position.X;
            var y0 = topLeft.Y - placed.Position.Y;
            var x1 = x0 + size.X;
            var y1 = y0 - size.Y;
            var uv0 = g.AtlasPosition / atlas;
            var uv2 = (g.AtlasPosition + g.AtlasSize) / atlas;
            Gl.Quad(table.Texture, map.Apply(x0, y0), map.Apply(x0, y1), map.Apply(x1, y1), map.Apply(x1, y0), uv0, uv2, color);
        }
    }

    private static void DrawParticles(ParticleBurst burst, in Affine map, float alpha)
    {
        if (!burst.IsPlaying)
        {
            return;
        }
        var life = Math.Max(burst.Lifetime, 0.001f);
        foreach (var p in burst.Particles)
        {
            if (p.Age >= life)
            {
                continue;
            }
            var t = p.Age / life;
            var fade = t < 0.7f ? 1f : 1f - (t - 0.7f) / 0.3f;
            Shapes.Square(map, p.Position, burst.Size, p.Spin, Gl.ToColor(p.Color, alpha * fade));
        }
    }

    private static void DrawScrollbar(Scrollbar bar, SceneObject obj, in Affine map, Vector2 min, Vector2 max, float alpha)
    {
        var size = max - min;
        if (size.Y <= 0f)
        {
            return;
        }
        if (obj.Get<Image>() is null)
        {
            Shapes.Rect(map, min, max, size.X / 2f, Gl.ToColor(new EColor(0f, 0f, 0f, 0.25f), alpha));
        }
        var handle = Math.Clamp(bar.HandleSize, 0.05f, 1f) * size.Y;
        var top = max.Y - (1f - bar.Value) * (size.Y - handle);
        Shapes.Rect(map, new Vector2(min.X + 2f, top - handle), new Vector2(max.X - 2f, top), (size.X - 4f) / 2f,
            Gl.ToColor(new EColor(0.72f, 0.77f, 0.85f, 0.85f), alpha));
    }

    /// <summary>A bright band just outside the focused button, with a dark edge so it reads on light and dark panels.</summary>
    private static void DrawFocusRing(SceneObject obj, in Affine map, Vector2 min, Vector2 max, float alpha)
    {
        var radius = obj.Get<Image>()?.CornerRadius ?? 0f;
        var gap = new Vector2(FocusRingGap);
        var outer = gap + new Vector2(FocusRingWidth);
        var edge = new Vector2(FocusRingEdge);
        Shapes.Outline(map, min - outer - edge, max + outer + edge, radius + FocusRingGap + FocusRingWidth + FocusRingEdge, FocusRingEdge,
            Gl.ToColor(new EColor(0.02f, 0.05f, 0.12f, 0.95f), alpha));
        Shapes.Outline(map, min - outer, max + outer, radius + FocusRingGap + FocusRingWidth, FocusRingWidth, Gl.ToColor(FocusRingColor, alpha));
        Shapes.Outline(map, min - gap, max + gap, radius + FocusRingGap, FocusRingEdge, Gl.ToColor(new EColor(0.02f, 0.05f, 0.12f, 0.95f), alpha));
    }

    private const float FocusRingGap = 4f;
    private const float FocusRingWidth = 7f;
    private const float FocusRingEdge = 3f;
    // White between two dark edges: it stands out on the gold card borders, the green pitch and the light cards alike.
    private static readonly EColor FocusRingColor = EColor.White;

    // A pad's face buttons in the colours printed on most pads, so the chip matches the button under the thumb.
    private static (EColor Fill, EColor Text) PadChipColours(string glyph) => glyph switch
    {
        "A" => (PadA, EColor.White),
        "B" => (PadB, EColor.White),
        "X" => (PadX, EColor.White),
        "Y" => (PadY, Background),
        _ => (HintFill, EColor.White),
    };

    private static readonly EColor PadA = EColor.FromHex("#2E9E44");
    private static readonly EColor PadB = EColor.FromHex("#D9363E");
    private static readonly EColor PadX = EColor.FromHex("#2F6FD6");
    private static readonly EColor PadY = EColor.FromHex("#E8B400");

    private static readonly EColor HintFill = new(0.04f, 0.09f, 0.19f, 0.88f);

    private void DrawHint(string hint, in Affine map, Vector2 corner, float alpha, EColor fill, EColor text)
    {
        if (!_hintLayouts.TryGetValue(hint, out var layout))
        {
            layout = new TextLayout();
            layout.Layout(hint, 22f, false, TextAnchor.MiddleCenter, 1f, false, new Vector2(200f, 34f), _fonts.Bold);
            _hintLayouts[hint] = layout;
        }
        var height = 34f;
        var width = Math.Max(height, layout.TextSize.X + 18f);
        var max = corner + new Vector2(6f, 6f);
        var min = max - new Vector2(width, height);
        Shapes.Rect(map, min, max, height / 2f, Gl.ToColor(fill, alpha));
        Shapes.Outline(map, min, max, height / 2f, 2f, Gl.ToColor(new EColor(1f, 1f, 1f, 0.7f), alpha));
        // The hint text is laid out centred in a 200 x 34 box; centre that box on the badge.
        var topLeft = new Vector2((min.X + max.X) / 2f - 100f, max.Y);
        DrawGlyphs(layout, _fonts.Bold, map, topLeft, Gl.ToColor(text, alpha));
    }

    public void Dispose()
    {
        _shadows.Dispose();
        foreach (var texture in _targets.Values.Reverse())
        {
            Raylib.UnloadRenderTexture(texture);
        }
        _targets.Clear();
    }
}
