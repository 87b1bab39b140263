namespace Golazo.Game.Services;

/// <summary>The remote configuration service's record of its last fetch.</summary>
public readonly record struct RemoteConfigInfo(
    int LastFetchStatus,
    int LastFailureReason,
    DateTime ThrottledEndTime,
    DateTime FetchTime);

/// <summary>Remote configuration: defaults, fetch, activate, read.</summary>
public interface IRemoteConfigService
{
    /// <summary>Checks the service's dependencies; 0 means available.</summary>
    Task<int> CheckAndFixDependenciesAsync();

    /// <summary>The service's own name for a dependency status.</summary>
    string DependencyStatusName(int status);

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    Task FetchAsync(TimeSpan cacheExpiration);

    Task<bool> ActivateAsync();

    string GetString(string key);

    double GetDouble(string key);

    RemoteConfigInfo Info { get; }
}
