using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;
using Golazo.Game.Services;

namespace Golazo.Game.Tests.Rewards;

/// <summary>A rewarded video network under the test's control.</summary>
internal sealed class FakeAds : IAdsService
{
    public bool Fill { get; set; } = true;

    /// <summary>When set, a shown video reports from a thread-pool thread: reward then close (or close only).</summary>
    public bool AutoFinish { get; set; }

    public bool RewardOnFinish { get; set; } = true;

    public List<FakeAd> Created { get; } = [];

    public int Initialized;

    public string TestRewardedUnitId => "fake/test-rewarded";

    public void Initialize(Action onComplete)
    {
        Initialized++;
        ThreadPool.QueueUserWorkItem(_ => onComplete());
    }

    public IRewardedAd CreateRewardedAd(string unitId)
    {
        var ad = new FakeAd(this, unitId);
        lock (Created)
        {
            Created.Add(ad);
        }
        return ad;
    }

    public FakeAd Last
    {
        get
        {
            lock (Created)
            {
                return Created[^1];
            }
        }
    }
}

internal sealed class FakeAd(FakeAds network, string unitId) : IRewardedAd
{
    public string UnitId => unitId;

    public bool IsLoaded { get; private set; }

    public int Shows { get; private set; }

    public event Action<double, string>? Rewarded;

    public event Action? Closed;

    public void Load() => IsLoaded = network.Fill;

    /// <summary>A load that finishes late.</summary>
    public void MarkLoaded() => IsLoaded = true;

    public void Show()
    {
        Shows++;
        IsLoaded = false;
        if (network.AutoFinish)
        {
            var reward = network.RewardOnFinish;
            ThreadPool.QueueUserWorkItem(_ =>
            {
                if (reward)
                {
                    RaiseReward();
                }
                RaiseClosed();
            });
        }
    }

    public void RaiseReward() => Rewarded?.Invoke(10, "coins");

    public void RaiseClosed() => Closed?.Invoke();
}

/// <summary>Preferences that remember the thread of every write (the ads notifications must write on the main loop).</summary>
internal sealed class ThreadCheckingPreferences : IPreferences
{
    private readonly MemoryPreferences _inner = new();

    public int MainThreadId { get; set; } = Environment.CurrentManagedThreadId;

    public int WritesOffMainThread;

    public int SaveCount => _inner.SaveCount;

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Check();
        _inner.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Check();
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void Save()
    {
        Check();
        _inner.Save();
    }

    public IReadOnlyDictionary<string, object> Snapshot() => _inner.Snapshot();

    private void Check()
    {
        if (Environment.CurrentManagedThreadId != MainThreadId)
        {
            Interlocked.Increment(ref WritesOffMainThread);
        }
    }
}

/// <summary>
/// A small world with the reward controllers and a game controller that is only a state holder (its object stays
/// inactive, so none of its own steps run).
/// </summary>
internal sealed class RewardsFixture : IDisposable
{
    public RewardsFixture(int? publicidadTest = null, bool fill = true)
    {
        Ads = new FakeAds { Fill = fill };
        Prefs = new ThreadCheckingPreferences();
        Host = new HeadlessHost(new PlatformServices { Preferences = Prefs });
        new GameServices { Ads = Ads }.Install(World);
        var manager = World.CreateObject("Manager");
        manager.SetActive(false);
        Game = manager.Add<GameManager>();
        World.Uniques.Set(Game);
        if (publicidadTest is { } value)
        {
            var remote = World.CreateObject("RemoteConfig");
            remote.SetActive(false);
            Remote = remote.Add<RemoteConfigMain>();
            Remote.publicidadTest = value;
            World.Uniques.Set(Remote);
        }
        var ads = World.CreateObject("ADManager");
        AdManager = ads.Add<ADManager>();
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public FakeAds Ads { get; }

    public ThreadCheckingPreferences Prefs { get; }

    public GameManager Game { get; }

    public RemoteConfigMain? Remote { get; }

    public ADManager AdManager { get; }

    /// <summary>Runs frames until the condition holds, letting thread-pool notifications arrive in between. The clock's
    /// bound is generous: a busy machine may keep a queued notification waiting for seconds.</summary>
    public void FramesUntil(Func<bool> condition, double seconds = 30)
    {
        var limit = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < limit, "condition not reached in time");
            Host.Frame();
            if (World.MainThread.Pending == 0)
            {
                Thread.Yield();
            }
        }
    }

    /// <summary>Lets every notification raised so far reach the main loop.</summary>
    public void Settle()
    {
        Thread.Sleep(20);
        FramesUntil(() => World.MainThread.Pending == 0);
        Host.Frame();
    }


    public void Dispose()
    {
        Host.Dispose();
    }
}
