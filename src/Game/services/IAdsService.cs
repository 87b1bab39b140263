namespace Golazo.Game.Services;

/// <summary>A rewarded video. Its notifications may arrive on any thread.</summary>
public interface IRewardedAd
{
    string UnitId { get; }

    void Load();

    bool IsLoaded { get; }

    void Show();

    /// <summary>The player watched enough to earn the reward (amount, type).</summary>
    event Action<double, string>? Rewarded;

    event Action? Closed;
}

/// <summary>The mobile-style rewarded video network.</summary>
public interface IAdsService
{
    /// <summary>Starts the network; onComplete may run on any thread.</summary>
    void Initialize(Action onComplete);

    IRewardedAd CreateRewardedAd(string unitId);

    /// <summary>The network's own published test unit for rewarded videos.</summary>
    string TestRewardedUnitId { get; }
}
