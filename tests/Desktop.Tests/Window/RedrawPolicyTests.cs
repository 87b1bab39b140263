using Golazo.Desktop.Host;

namespace Golazo.Desktop.Tests.Window;

public sealed class RedrawPolicyTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_still_scene_is_drawn_once_and_shown_again_twice_a_second()
    {
        var policy = new RedrawPolicy();
        var draws = 0;
        var shows = 0;
        for (var i = 0; i < 120; i++)
        {
            var (draw, show) = policy.Decide(i * Frame, signature: 7, input: false, windowChanged: false, visible: true);
            draws += draw ? 1 : 0;
            shows += show ? 1 : 0;
        }
        Assert.Equal(1, draws);
        Assert.InRange(shows, 4, 5);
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
                drawn.Add(policy.Decide(frame * Frame, signature: (ulong)frame, input: inputOnFirst && i == 0, windowChanged: false, visible: true).Draw);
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
        Assert.True(policy.Decide(t, 1, false, false, true).Draw);
        Assert.False(policy.Decide(t + Frame, 2, false, false, true).Draw);
        Assert.True(policy.IsStale(2));
        Assert.True(policy.Decide(t + 2 * Frame, 2, false, false, true).Draw);
        Assert.False(policy.Decide(t + 3 * Frame, 2, false, false, true).Draw);
    }

    [Fact]
    public void A_resized_or_refocused_window_is_shown_at_once_and_a_hidden_one_never()
    {
        var policy = new RedrawPolicy();
        policy.Decide(0, 1, false, false, true);
        Assert.Equal((false, true), policy.Decide(Frame, 1, false, windowChanged: true, visible: true));
        Assert.Equal((false, false), policy.Decide(2 * Frame, 2, false, false, visible: false));
        Assert.Equal((true, true), policy.Decide(3 * Frame, 2, false, windowChanged: true, visible: true));
    }
}
