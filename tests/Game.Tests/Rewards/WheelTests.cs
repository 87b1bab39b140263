using Golazo.Engine.Animation;
using Golazo.Engine.Audio;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Mathematics;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Game.Tests.Rewards;

/// <summary>Hands out the given values, then zeros.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandom
{
    private readonly Queue<int> _values = new(values);

    public int Range(int minInclusive, int maxExclusive) => _values.Count > 0 ? _values.Dequeue() : minInclusive;

    public float Value() => 0.5f;
}

internal sealed class WheelFixture : IDisposable
{
    public WheelFixture(int[]? chances = null, params int[] draws)
    {
        Host = new HeadlessHost(new PlatformServices { Random = new ScriptedRandom(draws) });
        var world = Host.World;
        var manager = world.CreateObject("Manager");
        manager.SetActive(false);
        Game = manager.Add<GameManager>();
        Game.health = 0;
        world.Uniques.Set(Game);
        world.CreateObject("AnimationManager").Add<AnimationManager>();

        Window = world.CreateObject("wheel");
        Sender = Window.Add<AnimationSender>(s => s.isOpen = true);
        Soccer = world.CreateObject("soccerWindow");
        Soccer.Add<AnimationSender>();
        Soccer.SetActive(false);

        var root = world.CreateObject("Wheel", Window);
        var face = world.CreateObject("Face", root);
        var handle = world.CreateObject("Handle", root);
        handle.Add<Animator>(a => a.AddState(new AnimationClip("Exit")));
        var center = world.CreateObject("Center", root);
        var button = world.CreateObject("Spin", root).Add<Button>();
        var clip = new AudioClip("tick", new float[100], 1000);
        var beep = world.CreateObject("Beep", root).Add<AudioSource>(a => a.Clip = clip);
        var win = world.CreateObject("Win", root).Add<AudioSource>(a => a.Clip = clip);
        var particles = world.CreateObject("Particles", root).Add<ParticleBurst>();
        chances ??= [1, 1, 1, 1, 1, 1];
        Hearts = [.. chances.Select((_, i) => world.CreateObject("heart " + i, root))];
        foreach (var heart in Hearts)
        {
            heart.Add<HeartAnimations>();
        }
        Wheel = root.Add<SpinWheelManager>(w =>
        {
            for (var i = 0; i < chances.Length; i++)
            {
                w.items.Add(new SpinWheelManager.SpinItem { text = i < 6 ? SpinWheelManager.PrizeTable[i].ToString(System.Globalization.CultureInfo.InvariantCulture) : "", chance = chances[i] });
            }
            w.wheel = face.Transform;
            w.handle = handle.Transform;
            w.startButton = button;
            w.beepAudio = beep;
            w.winAudio = win;
            w.happyParticle = particles;
        });
        Helper = root.Add<WheelHelper>(h =>
        {
            h.soccer = Soccer;
            h.hearts = Hearts;
            h.center = center;
            h.handle = handle;
        });
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public GameManager Game { get; }

    public SceneObject Window { get; }

    public AnimationSender Sender { get; }

    public SceneObject Soccer { get; }

    public SceneObject[] Hearts { get; }

    public SpinWheelManager Wheel { get; }

    public WheelHelper Helper { get; }

    public float FaceAngle => Rotation.ToEuler(Wheel.wheel!.LocalRotation).Z;

    public void SpinToTheEnd()
    {
        Wheel.OnSpinButtonClick();
        Assert.True(Host.RunUntil(() => !Wheel.IsWheelSpinning(), 60));
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}

public sealed class WheelTests
{
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, new[] { 167, 167, 166, 167, 167, 166 })]
    [InlineData(new[] { 0, 0, 1, 0, 0, 0 }, new[] { 0, 0, 1000, 0, 0, 0 })]
    [InlineData(new[] { 5, 1, 3, 4, 1, 2 }, new[] { 313, 62, 188, 250, 62, 125 })]
    public void Every_value_of_r_draws_by_the_running_sum(int[] chances, int[] expected)
    {
        using var f = new WheelFixture(chances);
        var total = chances.Sum();
        var counts = new int[chances.Length];
        for (var r = 0; r < 1000; r++)
        {
            counts[f.Wheel.Draw(r, total)]++;
        }
        Assert.Equal(expected, counts);
    }

    [Fact]
    public void Slice_four_stops_at_minus_270_after_seven_turns_and_pays_five_lives()
    {
        using var f = new WheelFixture(null, 700);
        f.SpinToTheEnd();

        Assert.Equal(4, f.Wheel.selectedItem);
        Assert.Equal(60f, f.Wheel.ItemDegree);
        Assert.Equal(-270f, f.Wheel.FinalRotation);
        Assert.Equal(7, f.Wheel.SpinCount);
        Assert.InRange(f.FaceAngle, 89.2f, 90.01f);
        Assert.Equal(5, f.Game.health);
        Assert.Contains("You have won, item : 4 ( 5 )", f.Host.Log.Infos);
        Assert.False(f.Wheel.startButton!.Owner.ActiveSelf);
        Assert.True(f.Wheel.startButton.Interactable);
        Assert.True(f.Wheel.happyParticle!.IsPlaying);
        Assert.Equal(1, f.Wheel.winAudio!.PlayCount);
        Assert.True(f.Hearts[4].Get<HeartAnimations>()!.anim);
        Assert.Equal("Exit", f.Helper.handle!.Get<Animator>()!.CurrentState);

        f.Host.RunFor(0.5);
        var heart = f.Hearts[4].Transform;
        Assert.True(heart.LocalScale.X > 1.3f);
        Assert.True(heart.Position.Length() < 5f);
        Assert.True(f.Sender.isOpen);
        f.Host.RunFor(0.6);
        Assert.False(f.Sender.isOpen);
        Assert.True(f.Host.RunUntil(() => f.Soccer.Get<AnimationSender>()!.isOpen, 1.0));

        f.Helper.ResetScales();
        f.Host.Frame();
        Assert.Equal(1f, heart.LocalScale.X);
    }

    [Fact]
    public void The_flapper_ticks_once_per_boundary_passed()
    {
        using var f = new WheelFixture(null, 700);
        f.SpinToTheEnd();
        // 7 × 360 + 270 degrees: the boundary under the pointer at the start and 46 more.
        Assert.Equal(47, f.Wheel.beepAudio!.PlayCount);
    }

    [Fact]
    public void With_three_rounds_one_turn_runs_at_full_speed()
    {
        using var f = new WheelFixture([0, 0, 1, 0, 0, 0], 999);
        f.Wheel.spinRounds = 3;
        f.Wheel.OnSpinButtonClick();
        var start = f.Host.Now;
        Assert.True(f.Host.RunUntil(() => f.Wheel.InSlowingPhase, 10));
        Assert.Equal(1, f.Wheel.SpinCount);
        Assert.InRange(f.Host.Now - start, 0.88, 0.92);
        f.Host.Frame();
        Assert.InRange(f.Wheel.CurrentFinalSpeed, 390f, 400f);

        Assert.True(f.Host.RunUntil(() => !f.Wheel.IsWheelSpinning(), 30));
        Assert.Equal(3, f.Wheel.SpinCount);
        Assert.Equal(2, f.Wheel.selectedItem);
        Assert.Equal(3, f.Game.health);
        Assert.InRange(f.Wheel.CurrentFinalSpeed, 40f, 45f);
    }

    [Fact]
    public void A_slice_outside_the_prize_table_runs_the_stop_without_lives()
    {
        using var f = new WheelFixture([0, 0, 0, 0, 0, 0, 1], 0);
        f.SpinToTheEnd();
        Assert.Equal(6, f.Wheel.selectedItem);
        Assert.Equal(0, f.Game.health);
        Assert.Contains("You have won, item : 6", f.Host.Log.Infos);
        Assert.False(f.Wheel.startButton!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 7, 400f, 40f, "Minimum Items Count Is 3.")]
    [InlineData(6, 2, 400f, 40f, "Minimum Spin Count Is 3.")]
    [InlineData(6, 7, 0f, 40f, "Negative speed or 0 value will not work.")]
    [InlineData(6, 7, 400f, -1f, "Negative speed or 0 value will not work.")]
    public void A_spin_with_bad_settings_is_refused(int slices, int rounds, float speed, float minSpeed, string error)
    {
        using var f = new WheelFixture([.. Enumerable.Repeat(1, slices)], 100);
        f.Wheel.spinRounds = rounds;
        f.Wheel.spinSpeed = speed;
        f.Wheel.minSpinSpeed = minSpeed;
        f.Wheel.OnSpinButtonClick();
        f.Host.Frames(3);
        Assert.Contains(error, f.Host.Log.Errors);
        Assert.False(f.Wheel.IsWheelSpinning());
        Assert.True(f.Wheel.startButton!.Interactable);
    }

    [Fact]
    public void A_press_while_turning_is_ignored_and_all_zero_chances_are_refused()
    {
        using var f = new WheelFixture(null, 100, 900);
        f.Wheel.OnSpinButtonClick();
        f.Host.Frames(10);
        f.Wheel.OnSpinButtonClick();
        Assert.Equal(0, f.Wheel.selectedItem);
        Assert.False(f.Wheel.startButton!.Interactable);

        using var zero = new WheelFixture([0, 0, 0, 0, 0, 0]);
        zero.Wheel.OnSpinButtonClick();
        Assert.False(zero.Wheel.IsWheelSpinning());
    }
}
