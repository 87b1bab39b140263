using System.Numerics;
using Golazo.Desktop.Rendering;
using Golazo.Engine.Hosting;
using Golazo.Engine.Scene;
using Raylib_cs;

namespace Golazo.Desktop.Tests.Rendering;

public sealed class DrawRecorderTests : IDisposable
{
    private static readonly Vector2 Canvas = new(720f, 1280f);
    private readonly HeadlessHost _host = new();
    private readonly DrawRecorder _recorder = new();
    private readonly SceneObject _a;
    private readonly SceneObject _b;

    public DrawRecorderTests()
    {
        _a = _host.World.CreateObject("a");
        _b = _host.World.CreateObject("b");
    }

    public void Dispose() => _host.Dispose();

    // One pass: each object draws one square of 10 pixels at its corner, in the order given.
    private Rectangle? Pass(params (SceneObject Obj, Vector2 At)[] drawn)
    {
        _recorder.BeginPass();
        foreach (var (obj, at) in drawn)
        {
            _recorder.Enter(obj);
            _recorder.Texture(1);
            foreach (var corner in (Vector2[])[at, at + new Vector2(10f, 0f), at + new Vector2(10f, 10f), at + new Vector2(0f, 10f)])
            {
                _recorder.Vertex(corner, Vector2.Zero, Color.White);
            }
            _recorder.Leave();
        }
        var changed = _recorder.Changed(Canvas);
        _recorder.Commit();
        return changed;
    }

    [Fact]
    public void The_first_pass_and_a_pass_changing_most_of_the_canvas_are_drawn_whole()
    {
        Assert.Null(Pass((_a, new Vector2(100f, 100f))));
        _recorder.BeginPass();
        _recorder.Enter(_b);
        _recorder.Vertex(Vector2.Zero, Vector2.Zero, Color.White);
        _recorder.Vertex(Canvas, Vector2.Zero, Color.White);
        _recorder.Leave();
        Assert.Null(_recorder.Changed(Canvas));
    }

    [Fact]
    public void Only_the_old_and_new_boxes_of_what_changed_came_went_or_was_reordered_are_drawn_again()
    {
        Pass((_a, new Vector2(100f, 100f)), (_b, new Vector2(300f, 300f)));

        // Nothing drawn differs: an empty box.
        Assert.Equal(0f, Pass((_a, new Vector2(100f, 100f)), (_b, new Vector2(300f, 300f)))!.Value.Width);
        // a moves 20 pixels right: its old and new squares, a pixel of margin, b untouched.
        Assert.Equal(new Rectangle(99f, 99f, 32f, 12f), Pass((_a, new Vector2(120f, 100f)), (_b, new Vector2(300f, 300f))));
        // b goes: its old square.
        Assert.Equal(new Rectangle(299f, 299f, 12f, 12f), Pass((_a, new Vector2(120f, 100f))));
        // b comes back, drawn before a: both squares, since a's drawing order changed.
        Assert.Equal(new Rectangle(119f, 99f, 192f, 212f), Pass((_b, new Vector2(300f, 300f)), (_a, new Vector2(120f, 100f))));
    }

    [Fact]
    public void A_colour_change_alone_is_a_change()
    {
        Pass((_a, new Vector2(10f, 10f)));
        _recorder.BeginPass();
        _recorder.Enter(_a);
        _recorder.Texture(1);
        foreach (var corner in (Vector2[])[new(10f, 10f), new(20f, 10f), new(20f, 20f), new(10f, 20f)])
        {
            _recorder.Vertex(corner, Vector2.Zero, Color.Red);
        }
        _recorder.Leave();
        Assert.Equal(new Rectangle(9f, 9f, 12f, 12f), _recorder.Changed(Canvas));
    }
}
