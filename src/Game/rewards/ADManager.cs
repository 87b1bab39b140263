using Golazo.Game.App;
using Golazo.Game.App.Overlays;
using Golazo.Game.Services;

namespace Golazo.Game;

/// <summary>
/// The rewarded video controller: keeps one video loaded, shows it on request and grants what the request asked for
/// once the network reports the reward. The network may notify from any thread, so every notification is posted to the
/// main loop first and only there touches game state.
/// </summary>
public class ADManager : Component
{
    private GameServices Services => GameServices.Of(World);

    /// <summary>What the network reports with an earned reward (not used by the grant).</summary>
    public readonly record struct Reward(double Amount, string Type);

    /// <summary>Lives, bombs or gold by request flag; the order is the priority.</summary>
    internal const int ShopLives = 3;
    internal const int ShopBombs = 1;
    internal const int BombGold = 80;
    internal const int MagnifierGold = 150;

    public SceneObject? botonreward;

    public bool test = true;

    /// <summary>The build's production rewarded unit, set from the launch options before creation.</summary>
    internal string productionUnitId = GameOptions.DefaultRewardedUnitId;

    private string Reward_Video = GameOptions.DefaultRewardedUnitId;
    private IRewardedAd? rewardAD;
    private bool shoop;
    private bool inGame;
    private bool comprarUno;
    private bool quitarTodos;
    private bool onlyRewardOnce;

    // Main-loop view of the subscriptions: a notification posted from another thread is applied only if its handler
    // is still subscribed to that very ad when the main loop gets to it.
    private IRewardedAd? _rewardHookedTo;
    private IRewardedAd? _closedHookedTo;
    private Action<double, string>? _rewardRelay;
    private Action? _closedRelay;

    internal IRewardedAd? CurrentAd => rewardAD;

    internal bool VideoOnScreen => onlyRewardOnce;

    internal string UnitId => Reward_Video;

    protected override void OnCreate()
    {
        botonreward = null;
        Singleton();
        test = World.Unique<RemoteConfigMain>() is { } remote && remote.publicidadTest == 1;
        Reward_Video = test ? Services.Ads.TestRewardedUnitId : productionUnitId;
    }

    private void Singleton()
    {
        Owner.KeepAcrossLoads();
        if (!World.Uniques.KeepFirst(this))
        {
            Owner.Destroy();
        }
    }

    protected override void OnSceneStart()
    {
        var main = World.MainThread;
        var log = Log;
        try
        {
            Services.Ads.Initialize(() => main.Post(() => log.Info("mobile ads initialized")));
        }
        catch (Exception ex)
        {
            Log.Error("The ads service failed to start: " + ex.Message);
        }
        RequestRewardVideo();
    }

    protected override void OnDestroyed()
    {
        Unhook();
    }

    public void AskForReward(bool _shoop, bool _inGame, bool _comprarUno, bool _quitarTodos)
    {
        if (onlyRewardOnce)
        {
            return;
        }
        shoop = _shoop;
        inGame = _inGame;
        comprarUno = _comprarUno;
        quitarTodos = _quitarTodos;
        if (botonreward is not null)
        {
            Log.Info("elboton se llama: " + botonreward.Name);
        }
        Display_Reward_Video();
    }

    public void DesbloqueandoBoton()
    {
        if (!onlyRewardOnce)
        {
            Display_Reward_Video();
        }
    }

    public void Display_Reward_Video()
    {
        var ad = rewardAD;
        if (ad is null || !ad.IsLoaded)
        {
            return;
        }
        HookReward(ad);
        HookClosed(ad);
        onlyRewardOnce = true;
        try
        {
            ad.Show();
            // A network without a player of its own leaves the video to the game's card.
            if (ad is IVideoCard { AwaitsCard: true } card)
            {
                VideoCard.Open(World, card);
            }
        }
        catch (Exception ex)
        {
            Log.Error("The video could not be shown: " + ex.Message);
            onlyRewardOnce = false;
            UnhookReward();
        }
    }

    public void HandleRewardBasedVideoRewarded(object? sender, Reward reward)
    {
        Record.StatisticsRecorder.Of(World)?.VideoWatched();
        if (World.Unique<GameManager>() is { } gm)
        {
            var notice = RewardNotice.Of(World);
            if (shoop)
            {
                gm.health += ShopLives;
                gm.bombs += ShopBombs;
                notice?.Show(RewardNotice.Granted(ShopLives, ShopBombs, 0));
            }
            else if (inGame)
            {
                gm.HealthAnim();
                notice?.Show(RewardNotice.Granted(3, 0, 0));
            }
            else if (comprarUno)
            {
                gm.Stock.AddGold(BombGold);
                notice?.Show(RewardNotice.Granted(0, 0, BombGold));
            }
            else if (quitarTodos)
            {
                // A watched video's gold is stored at once, so quitting before the next right answer does not lose it.
                gm.Stock.AddGold(MagnifierGold);
                notice?.Show(RewardNotice.Granted(0, 0, MagnifierGold));
            }
        }

        var prefs = Platform.Preferences;
        // Stored before the unlock's save below, so that save already holds what the video granted.
        if (World.Unique<GameManager>() is { } manager)
        {
            manager.Stock.SaveBombs();
            manager.Stock.SaveLives();
        }
        if (botonreward is { } option && prefs.GetInt(option.Name, 0) == 0)
        {
            Log.Info("elboton se llama: " + option.Name);
            prefs.SetInt(option.Name, 1);
            prefs.Save();
            CallLater(Desbloqueado, 0.6);
        }

        onlyRewardOnce = false;
        shoop = false;
        inGame = false;
        comprarUno = false;
        quitarTodos = false;
        UnhookReward();
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        onlyRewardOnce = false;
        UnhookReward();
        RequestRewardVideo();
    }

    public void Desbloqueado()
    {
        if (botonreward?.Get<EstadoBoton>() is not { } estado)
        {
            return;
        }
        estado.botonActivado = true;
        estado.objetoBloqueo?.SetActive(false);
        estado.CombruebaEstado();
    }

    private void RequestRewardVideo()
    {
        Unhook();
        try
        {
            rewardAD = Services.Ads.CreateRewardedAd(Reward_Video);
            rewardAD.Load();
        }
        catch (Exception ex)
        {
            Log.Error("The video could not be requested: " + ex.Message);
        }
    }

    private void HookReward(IRewardedAd ad)
    {
        UnhookReward();
        var main = World.MainThread;
        _rewardRelay = (amount, type) => main.Post(() =>
        {
            if (!IsDestroyed && _rewardHookedTo == ad)
            {
                HandleRewardBasedVideoRewarded(ad, new Reward(amount, type));
            }
        });
        _rewardHookedTo = ad;
        ad.Rewarded += _rewardRelay;
    }

    private void HookClosed(IRewardedAd ad)
    {
        if (_closedHookedTo == ad)
        {
            return;
        }
        UnhookClosed();
        var main = World.MainThread;
        _closedRelay = () => main.Post(() =>
        {
            if (!IsDestroyed && _closedHookedTo == ad)
            {
                HandleRewardBasedVideoClosed(ad, EventArgs.Empty);
            }
        });
        _closedHookedTo = ad;
        ad.Closed += _closedRelay;
    }

    private void UnhookReward()
    {
        if (_rewardHookedTo is { } ad && _rewardRelay is { } relay)
        {
            ad.Rewarded -= relay;
        }
        _rewardHookedTo = null;
        _rewardRelay = null;
    }

    private void UnhookClosed()
    {
        if (_closedHookedTo is { } ad && _closedRelay is { } relay)
        {
            ad.Closed -= relay;
        }
        _closedHookedTo = null;
        _closedRelay = null;
    }

    // The previous video is dropped with every new request; its late notifications must not reach the game.
    private void Unhook()
    {
        UnhookReward();
        UnhookClosed();
    }
}
