using Golazo.Engine.Animation;
using Golazo.Engine.Audio;
using Golazo.Engine.Scene;
using Golazo.Game.App.Ui;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class WindowProtocolTests
{
    private const double Step = 0.01;

    /// <summary>A coordinator with a transition sound, and two windows with own sounds and the given elements.</summary>
    private static GameHarness Start(int elements, double speed, string[]? names = null, int disclaimer = -1, double step = Step)
    {
        var game = new GameHarness(new StubResources(), step);
        if (disclaimer >= 0)
        {
            game.Prefs.SetInt("Disclaimer", disclaimer);
        }
        game.StartScene(world =>
        {
            var canvas = world.CreateObject("Canvas");
            var coordinator = canvas.Add<AnimationManager>(c => c.source = canvas.Add<AudioSource>(a => a.Clip = Clip("transicion")));
            coordinator.init = Window(world, canvas, "menu", elements, speed, names);
            coordinator.disclaimer = Window(world, canvas, "legal", 1, speed, null);
        });
        return game;
    }

    private static AudioClip Clip(string name) => new(name, new float[4000], 8000);

    private static SceneObject Window(World world, SceneObject parent, string name, int elements, double speed, string[]? names)
    {
        var window = world.CreateObject(name, parent);
        window.Add<AnimationSender>(s => s.speed = speed);
        window.Add<AudioSource>(a => a.Clip = Clip(name));
        for (var k = 0; k < elements; k++)
        {
            ElementAnimation.AddTo(world.CreateObject(names?[k] ?? "E" + k, window));
        }
        return window;
    }

    private static List<Animator> Elements(GameHarness game, string window) => game.Window(window).FindAllInChildren<Animator>();

    /// <summary>Runs frames for a while and notes when each element first entered the state.</summary>
    private static double[] TimesOf(GameHarness game, string window, string state, double seconds)
    {
        var elements = Elements(game, window);
        var start = game.Host.Now;
        var times = Enumerable.Repeat(double.NaN, elements.Count).ToArray();
        var counts = elements.Select(e => e.PlayCount).ToArray();
        while (game.Host.Now - start < seconds - 1e-9)
        {
            game.Host.Frame();
            for (var k = 0; k < elements.Count; k++)
            {
                if (double.IsNaN(times[k]) && elements[k].PlayCount > counts[k] && elements[k].CurrentState == state)
                {
                    times[k] = Math.Round(game.Host.Now - start, 3);
                }
            }
        }
        return times;
    }

    [Fact]
    public void Five_elements_close_in_one_tenth_of_a_second_last_first()
    {
        using var game = Start(elements: 5, speed: 0.05, disclaimer: 1);
        game.RunFor(1);
        game.Sender("menu").PlayAnimation("Exit");
        Assert.False(game.IsOpen("menu"));
        Assert.Equal([0.10, 0.08, 0.06, 0.04, 0.02], TimesOf(game, "menu", "Exit", 0.3));
    }

    [Theory]
    [InlineData(5, 30)]
    [InlineData(5, 60)]
    [InlineData(17, 60)]
    [InlineData(17, 144)]
    public void Closing_steps_keep_their_two_hundredths_of_a_second_at_any_frame_rate(int elements, int framesPerSecond)
    {
        var step = 1.0 / framesPerSecond;
        using var game = Start(elements, speed: 0.05, disclaimer: 1, step: step);
        game.RunFor(1);
        game.Sender("menu").PlayAnimation("Exit");
        var times = TimesOf(game, "menu", "Exit", 0.02 * elements + 0.1);
        // Each element closes on the first frame at or after its due time, however many frames each step spans.
        for (var k = 0; k < elements; k++)
        {
            var due = 0.02 * (elements - k);
            Assert.InRange(times[k], due - 1e-3, due + step + 1e-3);
        }
    }

    [Fact]
    public void Speed_zero_uses_half_a_second_per_element()
    {
        using var game = Start(elements: 4, speed: 0, disclaimer: 1);
        game.RunFor(2.5);
        game.CloseNow("menu");
        game.RunFor(0.5);
        game.Sender("menu").PlayAnimation("Entry");
        Assert.True(game.IsOpen("menu"));
        Assert.Equal([0.5, 1.0, 1.5, 2.0], TimesOf(game, "menu", "Entry", 2.2));
    }

    [Fact]
    public void Transition_sound_follows_every_request_and_own_sound_only_the_entry()
    {
        using var game = Start(elements: 2, speed: 0.05, disclaimer: 1);
        var transition = game.World.FindAnywhere("Canvas")!.Get<AudioSource>()!;
        var own = game.Window("menu").Get<AudioSource>()!;
        game.RunFor(0.5);
        Assert.Equal((1, 1), (transition.PlayCount, own.PlayCount));
        var sender = game.Sender("menu");
        sender.PlayAnimation("Exit");
        game.RunFor(0.09);
        Assert.Equal(1, transition.PlayCount);
        game.RunFor(0.02);
        Assert.Equal(2, transition.PlayCount);
        // Exit on a closed window keeps it closed and plays the sequence and the sound again.
        var exits = Elements(game, "menu").Select(e => e.PlayCount).Sum();
        sender.PlayAnimation("Exit");
        game.RunFor(0.2);
        Assert.False(sender.isOpen);
        Assert.Equal(3, transition.PlayCount);
        Assert.Equal(exits + 2, Elements(game, "menu").Select(e => e.PlayCount).Sum());
        Assert.Equal(1, own.PlayCount);
    }

    [Fact]
    public void Dont_sound_silences_only_the_next_entry()
    {
        using var game = Start(elements: 1, speed: 0.05, disclaimer: 1);
        var own = game.Window("menu").Get<AudioSource>()!;
        var sender = game.Sender("menu");
        var before = own.PlayCount;
        sender.DontSound();
        sender.PlayAnimation("Entry");
        Assert.Equal(before, own.PlayCount);
        Assert.True(sender.canSound);
        sender.PlayAnimation("Entry");
        Assert.Equal(before + 1, own.PlayCount);
        GameManagerless(game);
    }

    // Without a controller in the scene the protocol plays sounds as if sound were on.
    private static void GameManagerless(GameHarness game) => Assert.Null(game.World.Unique<GameManager>());

    [Fact]
    public void No_animation_element_never_receives_a_state()
    {
        using var game = Start(elements: 3, speed: 0.05, names: ["A", "NoAnimation", "C"], disclaimer: 1);
        game.RunFor(0.5);
        game.CloseNow("menu");
        game.RunFor(0.5);
        var skipped = game.Window("menu").FindDescendant("NoAnimation")!.Get<Animator>()!;
        Assert.Equal(0, skipped.PlayCount);
        Assert.Equal([2, 0, 2], Elements(game, "menu").Select(e => e.PlayCount));
    }

    [Theory]
    [InlineData(-1, "legal")]
    [InlineData(0, "legal")]
    [InlineData(1, "menu")]
    public void First_window_depends_on_the_accepted_disclaimer(int stored, string first)
    {
        using var game = Start(elements: 1, speed: 0.05, disclaimer: stored);
        Assert.Equal([first], game.OpenWindows);
        Assert.Equal(["menu", "legal"], game.Coordinator.asend.Select(s => s.Owner.Name));
    }

    [Fact]
    public void Open_window_activates_the_window_after_the_delay()
    {
        using var game = Start(elements: 2, speed: 0.05, disclaimer: 1);
        var legal = game.Window("legal");
        legal.SetActive(false);
        game.Coordinator.OpenWindow(legal);
        game.RunFor(0.39);
        Assert.False(legal.ActiveSelf);
        game.RunFor(0.01);
        Assert.True(legal.ActiveSelf);
        Assert.True(game.IsOpen("legal"));
    }
}
