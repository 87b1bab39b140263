using Golazo.Game.Services;

namespace Golazo.Desktop.Services.Ads;

/// <summary>How a shown video ends.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: the reward, then the close.</summary>
    Reward,

    /// <summary>Closed before the end: only the close.</summary>
    Close,
}

/// <summary>
/// What both local video networks share: the published test unit, a fill setting that decides whether a load finds a
/// video, a short loading time, and notifications raised on a thread-pool thread.
/// </summary>
public abstract class RewardedAdNetwork : IAdsService
{
    /// <summary>The network's own published rewarded test unit.</summary>
    public const string PublishedTestRewardedUnit = "local-ads/rewarded/test-0001";

    private volatile bool _fill = true;

    public string TestRewardedUnitId => PublishedTestRewardedUnit;

    /// <summary>True: loads find a video; false: every load fails.</summary>
    public bool Fill
    {
        get => _fill;
        set => _fill = value;
    }

    /// <summary>Time a load takes before the video is ready (real time, off the main thread).</summary>
    public TimeSpan LoadTime { get; set; }

    public int LoadsStarted => _loads;

    public int Shows => _shows;

    private int _loads;
    private int _shows;

    public void Initialize(Action onComplete) => ThreadPool.QueueUserWorkItem(_ => onComplete());

    /// <summary>The unit of the latest video asked for.</summary>
    public string? LastUnitId { get; private set; }

    public IRewardedAd CreateRewardedAd(string unitId)
    {
        LastUnitId = unitId;
        return new LocalRewardedAd(this, unitId);
    }

    /// <summary>Puts the video on screen; the network calls <see cref="LocalRewardedAd.Finish"/> when it ends.</summary>
    protected abstract void Present(LocalRewardedAd ad);

    /// <summary>A video of this network; one shown by a network without a player waits for the game's card.</summary>
    public sealed class LocalRewardedAd : IRewardedAd, IVideoCard
    {
        private readonly RewardedAdNetwork _network;
        private volatile bool _loaded;
        private volatile bool _awaitsCard;
        private int _finished;

        internal LocalRewardedAd(RewardedAdNetwork network, string unitId)
        {
            _network = network;
            UnitId = unitId;
        }

        public string UnitId { get; }

        public bool IsTest => UnitId == PublishedTestRewardedUnit;

        public bool IsLoaded => _loaded;

        public bool AwaitsCard => _awaitsCard;

        public double Seconds { get; private set; }

        /// <summary>The video is on screen as the game's card for that long; the card reports its end.</summary>
        internal void AwaitCard(double seconds)
        {
            Seconds = seconds;
            _awaitsCard = true;
        }

        public void End(bool watched)
        {
            _awaitsCard = false;
            Finish(watched ? AdOutcome.Reward : AdOutcome.Close);
        }

        public event Action<double, string>? Rewarded;

        public event Action? Closed;

        public void Load()
        {
            Interlocked.Increment(ref _network._loads);
            var fill = _network.Fill;
            var wait = _network.LoadTime;
            if (wait <= TimeSpan.Zero)
            {
                _loaded = fill;
                return;
            }
            _ = Task.Delay(wait).ContinueWith(_ => _loaded = fill && _network.Fill, TaskScheduler.Default);
        }

        public void Show()
        {
            if (!_loaded)
            {
                return;
            }
            // A video plays once; the next one needs a new load.
            _loaded = false;
            Interlocked.Increment(ref _network._shows);
            _network.Present(this);
        }

        /// <summary>Reports the end of the video from a thread-pool thread: the reward (when earned), then the close.</summary>
        /// <returns>Set once both notifications have been raised.</returns>
        public WaitHandle Finish(AdOutcome outcome)
        {
            var delivered = new ManualResetEvent(false);
            if (Interlocked.Exchange(ref _finished, 1) != 0)
            {
                delivered.Set();
                return delivered;
            }
            ThreadPool.QueueUserWorkItem(_ =>
            {
                try
                {
                    if (outcome == AdOutcome.Reward)
                    {
                        Rewarded?.Invoke(1, "reward");
                    }
                    Closed?.Invoke();
                }
                finally
                {
                    delivered.Set();
                }
            });
            return delivered;
        }
    }
}

/// <summary>The video network with nothing on screen: fill and outcome are set by tests and scripts.</summary>
public sealed class HeadlessAdsNetwork : RewardedAdNetwork
{
    private volatile AdOutcome _outcome = AdOutcome.Reward;

    public AdOutcome Outcome
    {
        get => _outcome;
        set => _outcome = value;
    }

    // The notifications still come from another thread, but a scripted run waits until they are raised, so the game
    // sees them at its next frame however fast the frames run.
    protected override void Present(LocalRewardedAd ad)
    {
        ad.Finish(Outcome).WaitOne(TimeSpan.FromSeconds(2));
    }
}
