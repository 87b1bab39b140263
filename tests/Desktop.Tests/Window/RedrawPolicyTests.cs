using Golazo.Desktop.Host;

namespace Golazo.Desktop.Tests.Window;

public sealed class RedrawPolicyTests
{
    private const double Frame = 1.0 / 60.0;

    // As the window does: a drawn canvas is shown, and so is one the policy asks to show anyway.
    private static (bool Drawn, bool Shown) Step(RedrawPolicy policy, double now, ulong signature, bool input = false, bool windowChanged = false,
        bool visible = true)
    {
        var (draw, show) = policy.Decide(now, signature, input, windowChanged, visible);
        show |= draw;
        if (show)
        {
            policy.Shown(now);
        }
        return (draw, show);
    }

    [Fact]
    public void A_still_scene_is_drawn_once_and_shown_again_twice_a_second()
    {
        var policy = new RedrawPolicy();
        var frames = Enumerable.Range(0, 120).Select(i => Step(policy, i * Frame, signature: 7)).ToList();
        Assert.Equal(1, frames.Count(f => f.Drawn));
        Assert.InRange(frames.Count(f => f.Shown), 4, 5);
    }

    [Fact]
    public void A_moving_scene_is_drawn_every_frame_until_idle_then_every_other_frame_until_input()
    {
        var policy = new RedrawPolicy();
        var drawn = new List<bool>();
        var frame = 0;
        void Run(int frames, bool inputOnFirst = false)
        {
            for (var i = 0; i < frames; i++, frame++)
            {
                drawn.Add(Step(policy, frame * Frame, signature: (ulong)frame, input: inputOnFirst && i == 0).Drawn);
            }
        }

        Run(60, inputOnFirst: true);
        Assert.All(drawn, Assert.True);
        Run((int)(RedrawPolicy.IdleAfterSeconds * 60));
        drawn.Clear();
        Run(20);
        Assert.Equal(10, drawn.Count(d => d));
        drawn.Clear();
        Run(10, inputOnFirst: true);
        Assert.All(drawn, Assert.True);
    }

    [Fact]
    public void A_change_missed_at_half_rate_is_drawn_on_the_next_frame_even_when_the_scene_stops()
    {
        var policy = new RedrawPolicy();
        var t = RedrawPolicy.IdleAfterSeconds + 1;
        Assert.True(Step(policy, t, 1).Drawn);
        Assert.False(Step(policy, t + Frame, 2).Drawn);
        Assert.True(policy.IsStale(2));
        Assert.True(Step(policy, t + 2 * Frame, 2).Drawn);
        Assert.False(Step(policy, t + 3 * Frame, 2).Drawn);
    }

    [Fact]
    public void A_resized_or_refocused_window_is_shown_at_once_and_a_hidden_one_never()
    {
        var policy = new RedrawPolicy();
        Step(policy, 0, 1);
        Assert.Equal((false, true), Step(policy, Frame, 1, windowChanged: true));
        Assert.Equal((false, false), Step(policy, 2 * Frame, 1));
        Assert.Equal((false, false), Step(policy, 3 * Frame, 2, visible: false));
        Assert.Equal((true, true), Step(policy, 4 * Frame, 2, windowChanged: true));
    }
}
