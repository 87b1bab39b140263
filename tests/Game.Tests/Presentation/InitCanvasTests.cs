using System.Numerics;
using Golazo.Engine.Mathematics;
using Golazo.Engine.Scene;

namespace Golazo.Game.Tests.Presentation;

public sealed class InitCanvasTests : IDisposable
{
    private readonly PresentationFixture _f = new();

    public void Dispose() => _f.Dispose();

    private (InitCanvas canvas, SceneObject[] buttons) Panel(int count, bool shuffle = false, Vector3[]? scales = null)
    {
        var panel = _f.Make("Panel");
        var buttons = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            buttons[i] = _f.ButtonObject("B" + i, panel, scales?[i]);
        }
        var canvas = panel.Add<InitCanvas>(c => c.ramdom = shuffle);
        return (canvas, buttons);
    }

    private static bool Grown(SceneObject o) => o.Transform.LocalScale != Vector3.Zero;

    [Fact]
    public void Entry_k_starts_on_frame_k_plus_one_and_departure_runs_in_reverse_every_tenth_frame()
    {
        var (canvas, buttons) = Panel(4);
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
        for (var frame = 1; frame <= 4; frame++)
        {
            _f.Host.Frame();
            for (var k = 0; k < 4; k++)
            {
                Assert.Equal(k < frame, Grown(buttons[k]));
            }
        }
        _f.Host.RunFor(3);
        Assert.All(buttons, b => Assert.True(VectorMath.Approximately(b.Transform.LocalScale, Vector3.One)));

        canvas.Salida();
        Assert.Equal(3, canvas.index);
        _f.Host.Frames(9);
        Assert.All(buttons, b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
        _f.Host.Frame();
        Assert.True(buttons[3].Transform.LocalScale.X > 1f, "the last entry swells first");
        Assert.Equal(Vector3.One, buttons[2].Transform.LocalScale);
        _f.Host.Frames(9);
        Assert.Equal(Vector3.One, buttons[2].Transform.LocalScale);
        _f.Host.Frame();
        Assert.True(buttons[2].Transform.LocalScale.X > 1f);
        _f.Host.RunFor(2);
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
        Assert.Equal(-1, canvas.index);
    }

    [Fact]
    public void Shuffled_objects_of_different_sizes_each_return_to_their_own_size_through_the_spring()
    {
        Vector3[] scales = [new(1, 1, 1), new(2, 2, 2), new(0.5f, 0.5f, 1), new(1, 2, 1), new(1.5f, 1.5f, 1.5f)];
        var (canvas, buttons) = Panel(5, shuffle: true, scales);
        Assert.Equal(5, canvas.finalArray!.Length);
        Assert.All(canvas.finalArray, e => Assert.Equal(scales[Array.IndexOf(buttons, e.objeto)], e.scale));

        // The largest object peaks at 110 % of its own size before settling.
        var peak = 0f;
        for (var i = 0; i < 240; i++)
        {
            _f.Host.Frame();
            peak = Math.Max(peak, buttons[1].Transform.LocalScale.X);
        }
        Assert.InRange(peak, 2.19f, 2.2001f);
        for (var i = 0; i < 5; i++)
        {
            Assert.True(VectorMath.Approximately(buttons[i].Transform.LocalScale, scales[i]), $"B{i} is {buttons[i].Transform.LocalScale}");
        }
    }

    [Fact]
    public void Salida_during_the_entrance_sends_every_object_away_and_opens_the_next_window()
    {
        var (canvas, buttons) = Panel(4);
        var next = _f.Make("Next", active: false);
        canvas.OpenWindow(next);
        _f.Host.Frames(2);
        canvas.Salida();
        var peakUnstarted = 0f;
        for (var i = 0; i < 120; i++)
        {
            _f.Host.Frame();
            peakUnstarted = Math.Max(peakUnstarted, buttons[3].Transform.LocalScale.X);
        }
        Assert.InRange(peakUnstarted, 1.09f, 1.1001f);
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
        Assert.True(next.ActiveSelf);
        Assert.Null(canvas.windowToOpen);
    }

    [Fact]
    public void A_press_while_the_buttons_pop_in_still_squeezes_leaves_and_opens_the_next_window()
    {
        var (canvas, buttons) = Panel(4);
        var next = _f.Make("Next", active: false);
        _f.Host.Frames(40);
        canvas.StartAnimation(buttons[0]);
        canvas.OpenWindow(next);
        Assert.True(_f.Host.RunUntil(() => next.ActiveSelf, 5), "the next window opens");
        Assert.False(canvas.isOpening);
        _f.Host.RunFor(1);
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
    }

    [Fact]
    public void ResetScene_during_the_departure_runs_entry_zero_through_one_more_scale_out()
    {
        var (canvas, buttons) = Panel(3);
        _f.Host.RunFor(3);
        canvas.Salida();
        _f.Host.Frames(15);
        canvas.ResetScene();
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
        Assert.Equal(0, canvas.index);
        _f.Host.Frames(9);
        Assert.Equal(Vector3.Zero, buttons[0].Transform.LocalScale);
        _f.Host.Frame();
        Assert.True(Grown(buttons[0]));
        Assert.Equal(-1, canvas.index);
        _f.Host.RunFor(1);
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
    }

    [Fact]
    public void A_panel_with_nothing_to_gather_never_opens_its_window()
    {
        var panel = _f.Make("Empty");
        _f.Make("Decor", panel);
        var canvas = panel.Add<InitCanvas>();
        var next = _f.Make("Next", active: false);
        canvas.OpenWindow(next);
        _f.Host.Frames(5);
        canvas.Salida();
        Assert.Equal(-1, canvas.index);
        _f.Host.RunFor(2);
        Assert.False(next.ActiveSelf);
        Assert.Empty(canvas.objetos);
    }

    [Fact]
    public void Images_are_gathered_in_hierarchy_order_and_a_second_enabling_appends_them_again()
    {
        var panel = _f.Make("Panel");
        var a = _f.Make("A", panel);
        a.Add<Golazo.Engine.Interface.Image>();
        var inner = _f.Make("Inner", a);
        inner.Add<Golazo.Engine.Interface.Image>();
        var hidden = _f.Make("Hidden", panel, active: false);
        hidden.Add<Golazo.Engine.Interface.Image>();
        var canvas = panel.Add<InitCanvas>(c =>
        {
            c.useImage = true;
            c.ramdom = false;
        });
        Assert.Equal(["A", "Inner"], canvas.objetos.Select(o => o.Name));
        _f.Host.RunFor(3);
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(4, canvas.objetos.Count);
        Assert.Equal(4, canvas.initScales.Count);
        Assert.Equal(4, canvas.finalArray!.Length);
    }
}
