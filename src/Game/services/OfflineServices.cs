namespace Golazo.Game.Services;

/// <summary>The game's services where a host provides none: no videos, no network, nothing recorded or shared.</summary>
public static class OfflineServices
{
    public sealed class NoAds : IAdsService
    {
        public string TestRewardedUnitId => "test-rewarded";

        public void Initialize(Action onComplete) => onComplete();

        public IRewardedAd CreateRewardedAd(string unitId) => new NeverLoaded(unitId);

        private sealed class NeverLoaded(string unitId) : IRewardedAd
        {
            public string UnitId => unitId;

            public bool IsLoaded => false;

            public void Load() { }

            public void Show() { }

            public event Action<double, string>? Rewarded { add { } remove { } }

            public event Action? Closed { add { } remove { } }
        }
    }

    public sealed class NoAnalytics : IAnalyticsService
    {
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) { }
    }

    public sealed class NoShare : IShareSheet
    {
        public bool IsAppInstalled(string applicationId, string activityName) => false;

        public void Share(ShareRequest request) { }
    }

    public sealed class NoSharedFiles : ISharedFiles
    {
        public bool OpenPicture(string? path) => false;

        public bool OpenFolder() => false;
    }

    public sealed class NoDownloads : IPictureDownloader
    {
        public IPictureDownload Begin(string address) => new Failed("no network");

        private sealed class Failed(string error) : IPictureDownload
        {
            public bool IsDone => true;

            public Picture? Picture => null;

            public string? Error => error;

            public void Release() { }
        }
    }

    /// <summary>A service that is never available: dependency status 7 (unavailable for another reason).</summary>
    public sealed class NoRemoteConfig : IRemoteConfigService
    {
        public Task<int> CheckAndFixDependenciesAsync() => Task.FromResult(7);

        public string DependencyStatusName(int status) => status == 0 ? "Available" : "UnavailableOther";

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;

        public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;

        public Task<bool> ActivateAsync() => Task.FromResult(false);

        public string GetString(string key) => "";

        public double GetDouble(string key) => 0;

        public RemoteConfigInfo Info => new(1, 2, DateTime.MinValue, DateTime.MinValue);
    }
}
