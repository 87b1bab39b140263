using System.Numerics;
using System.Runtime.CompilerServices;
using Golazo.Engine.Scene;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Golazo.Desktop.Rendering;

/// <summary>
/// Takes the place of the GPU for one pass of the renderer: per drawn object, a digest of exactly the vertices it sends
/// (and of the object drawn before it) and the pixel box they cover. Comparing a pass with the last drawn one gives
/// the part of the canvas whose pixels can differ: the boxes, old and new, of every object that changed, came, went
/// or moved in the drawing order. Drawing again only inside that box gives the same pixels as drawing everything.
/// </summary>
internal sealed class DrawRecorder
{
    private const ulong Multiplier = 0x9E3779B97F4A7C15UL;
    private readonly List<Open> _open = [];
    private Dictionary<SceneObject, Mark> _drawn = new(ReferenceEqualityComparer.Instance);
    private Dictionary<SceneObject, Mark> _pass = new(ReferenceEqualityComparer.Instance);
    private int _previous;

    /// <summary>Starts a pass: the objects' marks are gathered afresh.</summary>
    public void BeginPass()
    {
        _pass.Clear();
        _open.Clear();
        _previous = 0;
    }

    /// <summary>An object starts drawing (its children come in between, each entered and left in turn).</summary>
    public void Enter(SceneObject obj)
    {
        var id = RuntimeHelpers.GetHashCode(obj);
        _open.Add(new Open(obj, Mix(Mix(0xCBF29CE484222325UL, id), _previous)));
        _previous = id;
    }

    public void Leave()
    {
        var top = _open[^1];
        _open.RemoveAt(_open.Count - 1);
        _pass[top.Object] = new Mark(top.Hash, top.Min, top.Max, top.Any);
    }

    public void Texture(uint texture)
    {
        if (_open.Count > 0)
        {
            var top = _open[^1];
            top.Hash = Mix(top.Hash, (int)texture);
            _open[^1] = top;
        }
    }

    public void Vertex(Vector2 p, Vector2 uv, RColor c)
    {
        if (_open.Count == 0)
        {
            return;
        }
        var top = _open[^1];
        var h = Mix(top.Hash, BitConverter.SingleToInt32Bits(p.X));
        h = Mix(h, BitConverter.SingleToInt32Bits(p.Y));
        h = Mix(h, BitConverter.SingleToInt32Bits(uv.X));
        h = Mix(h, BitConverter.SingleToInt32Bits(uv.Y));
        top.Hash = Mix(h, c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));
        top.Min = top.Any ? Vector2.Min(top.Min, p) : p;
        top.Max = top.Any ? Vector2.Max(top.Max, p) : p;
        top.Any = true;
        _open[^1] = top;
    }

    /// <summary>
    /// The box of canvas pixels that can differ from the last drawn canvas (whole pixels, a pixel of margin), an empty
    /// box when nothing drawn differs, or null when there is no drawn canvas to compare with or most of it changed.
    /// </summary>
    public Rectangle? Changed(Vector2 canvasSize)
    {
        if (_drawn.Count == 0)
        {
            return null;
        }
        var any = false;
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        void Add(in Mark m)
        {
            if (!m.Any)
            {
                return;
            }
            min = any ? Vector2.Min(min, m.Min) : m.Min;
            max = any ? Vector2.Max(max, m.Max) : m.Max;
            any = true;
        }
        foreach (var (obj, mark) in _pass)
        {
            if (!_drawn.TryGetValue(obj, out var old))
            {
                Add(mark);
            }
            else if (old.Hash != mark.Hash)
            {
                Add(old);
                Add(mark);
            }
        }
        foreach (var (obj, old) in _drawn)
        {
            if (!_pass.ContainsKey(obj))
            {
                Add(old);
            }
        }
        if (!any)
        {
            return default(Rectangle);
        }
        var x0 = Math.Clamp(MathF.Floor(min.X) - 1f, 0f, canvasSize.X);
        var y0 = Math.Clamp(MathF.Floor(min.Y) - 1f, 0f, canvasSize.Y);
        var x1 = Math.Clamp(MathF.Ceiling(max.X) + 1f, 0f, canvasSize.X);
        var y1 = Math.Clamp(MathF.Ceiling(max.Y) + 1f, 0f, canvasSize.Y);
        var box = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return default(Rectangle);
        }
        // Most of the canvas: one plain full drawing costs no more.
        return box.Width * box.Height > 0.6f * canvasSize.X * canvasSize.Y ? null : box;
    }

    /// <summary>The pass was drawn: it is what the next pass is compared with.</summary>
    public void Commit() => (_drawn, _pass) = (_pass, _drawn);

    /// <summary>Nothing is known of the drawn canvas any more: the next pass draws it whole.</summary>
    public void Forget() => _drawn.Clear();

    private static ulong Mix(ulong hash, int value) => (BitOperations.RotateLeft(hash, 5) ^ (uint)value) * Multiplier;

    private record struct Open(SceneObject Object, ulong Hash)
    {
        public Vector2 Min;
        public Vector2 Max;
        public bool Any;
    }

    private readonly record struct Mark(ulong Hash, Vector2 Min, Vector2 Max, bool Any);
}
