using Golazo.Engine.Scene;
using Golazo.Game.App;

namespace Golazo.Game.Tests.Rewards;

public sealed class AdsFlowTests
{
    [Theory]
    [InlineData(true, false, false, false, 3, 3, 0)]
    [InlineData(false, false, true, false, 0, 2, 80)]
    [InlineData(false, false, false, true, 0, 2, 150)]
    public void A_reward_grants_by_the_first_set_flag_and_writes_bombs(bool shop, bool lose, bool bomb, bool magnifier, int lives, int bombs, int gold)
    {
        using var f = new RewardsFixture();
        f.Game.health = 0;
        f.Game.bombs = 2;
        f.AdManager.AskForReward(shop, lose, bomb, magnifier);
        var ad = f.Ads.Last;
        Assert.Equal(1, ad.Shows);
        Assert.True(f.AdManager.VideoOnScreen);

        ad.RaiseReward();
        Assert.Equal(0, f.Game.gold + f.Game.health);
        f.Host.Frame();

        Assert.Equal((lives, bombs, gold), (f.Game.health, f.Game.bombs, f.Game.gold));
        Assert.Equal(bombs, f.Prefs.GetInt("bombs", -1));
        Assert.False(f.AdManager.VideoOnScreen);
    }

    [Fact]
    public void A_second_request_while_a_video_is_on_screen_is_ignored()
    {
        using var f = new RewardsFixture();
        f.AdManager.AskForReward(true, false, false, false);
        f.AdManager.AskForReward(false, false, false, true);
        f.AdManager.DesbloqueandoBoton();
        var ad = f.Ads.Last;
        Assert.Equal(1, ad.Shows);

        ad.RaiseReward();
        ad.RaiseClosed();
        f.Host.Frame();

        Assert.Equal((6, 1, 0), (f.Game.health, f.Game.bombs, f.Game.gold));
        Assert.Equal(2, f.Ads.Created.Count);
        Assert.True(f.Ads.Last.IsLoaded);
    }

    [Fact]
    public void A_video_closed_before_its_reward_grants_nothing_and_loads_the_next()
    {
        using var f = new RewardsFixture();
        f.AdManager.AskForReward(false, false, true, false);
        var first = f.Ads.Last;
        first.RaiseClosed();
        first.RaiseReward();
        f.Host.Frame();

        Assert.Equal(0, f.Game.gold);
        Assert.False(f.AdManager.VideoOnScreen);
        Assert.NotSame(first, f.AdManager.CurrentAd);

        // The flags of the closed request stay, but nothing is paid until a video is rewarded.
        f.Host.Frames(5);
        Assert.Equal(0, f.Game.gold);
    }

    [Fact]
    public void Without_a_loaded_video_a_request_does_nothing_and_keeps_its_flags()
    {
        using var f = new RewardsFixture(fill: false);
        var window = AddFactsOption(f, out var option, out var lockOverlay, out var shop);
        f.AdManager.AskForReward(false, false, false, true);
        Assert.Equal(0, f.Ads.Last.Shows);

        // The first video arrives late; the player now presses the locked option.
        f.Ads.Last.MarkLoaded();
        shop.RewardDesbloquea(option);
        Assert.Equal(1, f.Ads.Last.Shows);
        f.Ads.Last.RaiseReward();
        f.Host.Frame();

        Assert.Equal(150, f.Game.gold);
        Assert.Equal(1, f.Prefs.GetInt("factsAlbumButton"));
        Assert.True(lockOverlay.ActiveSelf);

        f.Host.RunFor(0.55);
        Assert.False(option.Get<EstadoBoton>()!.botonActivado);
        f.Host.RunFor(1.2);
        Assert.True(option.Get<EstadoBoton>()!.botonActivado);
        Assert.False(lockOverlay.ActiveSelf);
        Assert.True(window.Get<AnimationSender>()!.isOpen);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void An_option_that_is_not_locked_never_asks_for_a_video(int stored, bool opens)
    {
        using var f = new RewardsFixture();
        f.Prefs.SetInt("factsAlbumButton", stored);
        var window = AddFactsOption(f, out var option, out var lockOverlay, out var shop);
        Assert.False(lockOverlay.ActiveSelf);
        Assert.True(option.Get<EstadoBoton>()!.botonActivado);

        shop.RewardDesbloquea(option);
        f.Host.RunFor(1.0);
        Assert.Equal(0, f.Ads.Last.Shows);
        Assert.Equal(opens, window.Get<AnimationSender>()!.isOpen);
        Assert.Same(option, f.AdManager.botonreward);

        // A later reward of any kind leaves the option alone.
        f.AdManager.AskForReward(false, false, true, false);
        f.Ads.Last.RaiseReward();
        f.Host.RunFor(1.0);
        Assert.Equal(80, f.Game.gold);
        Assert.Equal(stored, f.Prefs.GetInt("factsAlbumButton"));
        // The unlock step does not run again: no unlock is waiting.
        Assert.Equal(0, f.World.DelayedCalls.Count);
    }

    [Fact]
    public void A_new_option_is_stored_locked_and_a_press_without_video_opens_nothing()
    {
        using var f = new RewardsFixture(fill: false);
        var saves = f.Prefs.SaveCount;
        var window = AddFactsOption(f, out var option, out var lockOverlay, out _);
        Assert.True(f.Prefs.HasKey("factsAlbumButton"));
        Assert.Equal(saves + 1, f.Prefs.SaveCount);
        Assert.True(lockOverlay.ActiveSelf);

        option.Get<EstadoBoton>()!.CombruebaEstado();
        f.Host.RunFor(1.0);
        Assert.False(option.Get<EstadoBoton>()!.botonActivado);
        Assert.True(lockOverlay.ActiveSelf);
        Assert.False(window.Get<AnimationSender>()!.isOpen);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Test_ads_follow_the_remote_switch_read_at_creation(int? publicidadTest, bool test)
    {
        using var f = new RewardsFixture(publicidadTest);
        Assert.Equal(test, f.AdManager.test);
        Assert.Equal(test ? f.Ads.TestRewardedUnitId : GameOptions.DefaultRewardedUnitId, f.Ads.Last.UnitId);
        // The network reports from the thread pool, which may be slow to get to it while other tests run.
        f.FramesUntil(() => f.Host.Log.Infos.Contains("mobile ads initialized"));
    }

    [Theory]
    [InlineData(null, GameOptions.DefaultRewardedUnitId)]
    [InlineData("studio-unit-7", "studio-unit-7")]
    public void The_game_scene_asks_for_videos_of_the_rewarded_unit_its_launch_options_name(string? unit, string expected)
    {
        using var game = Support.GameHarness.WithQuestions(3);
        if (unit is not null)
        {
            game.Options = new GameOptions { RewardedUnitId = unit };
        }
        game.StartGame();
        var ads = game.World.Unique<ADManager>()!;
        Assert.False(ads.test);
        Assert.Equal(expected, ads.UnitId);
    }

    [Fact]
    public void Notifications_from_other_threads_are_applied_on_the_main_loop_once_each()
    {
        using var f = new RewardsFixture();
        f.Ads.AutoFinish = true;
        const int videos = 1500;
        for (var i = 0; i < videos; i++)
        {
            f.AdManager.AskForReward(false, false, true, false);
            var shown = f.Ads.Last;
            Assert.Equal(1, shown.Shows);
            f.FramesUntil(() => f.AdManager.CurrentAd != shown && !f.AdManager.VideoOnScreen);
        }
        Assert.Equal(80 * videos, f.Game.gold);
        Assert.Equal(videos + 1, f.Ads.Created.Count);
        Assert.Equal(0, f.Prefs.WritesOffMainThread);
    }

    [Fact]
    public void A_storm_of_concurrent_notifications_for_one_video_grants_once()
    {
        using var f = new RewardsFixture();
        f.AdManager.AskForReward(false, false, false, true);
        var ad = f.Ads.Last;
        using var go = new ManualResetEventSlim();
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            go.Wait();
            for (var i = 0; i < 500; i++)
            {
                ad.RaiseReward();
                ad.RaiseClosed();
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        go.Set();
        threads.ForEach(t => t.Join());

        Assert.Equal(0, f.Game.gold);
        f.Settle();
        Assert.Equal(150, f.Game.gold);
        Assert.Equal(2, f.Ads.Created.Count);
        Assert.False(f.AdManager.VideoOnScreen);
        Assert.Equal(0, f.Prefs.WritesOffMainThread);
    }

    [Fact]
    public void A_second_controller_removes_its_object()
    {
        using var f = new RewardsFixture();
        var second = f.World.CreateObject("ADManager copy");
        second.Add<ADManager>();
        f.Host.Frame();
        Assert.Same(f.AdManager, f.World.Unique<ADManager>());
        Assert.True(second.IsDestroyed);
    }

    internal static SceneObject AddFactsOption(RewardsFixture f, out SceneObject option, out SceneObject lockOverlay, out compras shop)
    {
        var coordinator = f.World.CreateObject("AnimationManager");
        coordinator.Add<AnimationManager>();
        var menu = f.World.CreateObject("mainMenu");
        menu.Add<AnimationSender>(s => s.isOpen = true);
        var window = f.World.CreateObject("factsAlbum");
        window.Add<AnimationSender>();
        window.SetActive(false);
        var sound = f.World.CreateObject("Sound");
        sound.Add<Engine.Audio.AudioSource>();

        option = f.World.CreateObject("factsAlbumButton", menu);
        lockOverlay = f.World.CreateObject("lock", option);
        var overlay = lockOverlay;
        option.Add<EstadoBoton>(e =>
        {
            e.pantallaActivada = window;
            e.objetoBloqueo = overlay;
            e.objetoMenuPrincipal = menu;
            e.objetoAnimationManager = coordinator;
            e.objetoSoundSource = sound;
        });
        var adsObject = f.AdManager.Owner;
        shop = f.World.CreateObject("compras").Add<compras>(c => c.objetoADMager = adsObject);
        return window;
    }
}
