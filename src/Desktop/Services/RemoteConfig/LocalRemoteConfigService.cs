using System.Globalization;
using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game.Services;

namespace Golazo.Desktop.Services.RemoteConfig;

/// <summary>
/// Remote configuration read from an http/https address or a local JSON file. The last fetched values are kept in the
/// data folder, so a run without network still activates them. Tasks complete on the thread pool; the game polls them.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string CacheFileName = "remote-config-cache.json";

    /// <summary>Dependency statuses, by value; 0 is the only usable one.</summary>
    public static readonly IReadOnlyList<string> StatusNames =
    [
        "Available",
        "UnavailableDisabled",
        "UnavailableInvalid",
        "UnavailableMissing",
        "UnavailablePermission",
        "UnavailableUpdateRequired",
        "UnavailableUpdating",
        "UnavailableOther",
    ];

    private readonly Lock _gate = new();
    private readonly RemoteConfigSource? _source;
    private readonly string _sourceText;
    private readonly string? _cachePath;
    private readonly ILog _log;
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private bool _fetchedActivated;
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private RemoteConfigInfo _info = new(2, 0, DateTime.MinValue, DateTime.MinValue);

    public LocalRemoteConfigService(string source, string? dataFolder, ILog log, TimeSpan? connectTimeout = null, TimeSpan? totalTimeout = null)
    {
        _sourceText = source;
        _source = RemoteConfigSource.Parse(source, connectTimeout, totalTimeout);
        _log = log;
        if (dataFolder is not null)
        {
            _cachePath = Path.Combine(dataFolder, CacheFileName);
            _fetched = ReadCache(_cachePath, log);
        }
    }

    public RemoteConfigSource? Source => _source;

    public Task<int> CheckAndFixDependenciesAsync()
    {
        if (_source is null)
        {
            _log.Error($"Remote configuration source '{_sourceText}' is neither an http/https address nor a file.");
            return Task.FromResult(2);
        }
        return Task.FromResult(0);
    }

    public string DependencyStatusName(int status) =>
        status >= 0 && status < StatusNames.Count ? StatusNames[status] : StatusNames[^1];

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
        {
            map[key] = value switch
            {
                string s => s,
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                null => "",
                _ => value.ToString() ?? "",
            };
        }
        lock (_gate)
        {
            _defaults = map;
        }
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            if (cacheExpiration > TimeSpan.Zero && _info.LastFetchStatus == 0 && DateTime.Now - _info.FetchTime < cacheExpiration)
            {
                return Task.CompletedTask;
            }
            _info = _info with { LastFetchStatus = 2 };
        }
        // A local file is read at once, so the configuration is ready within the splash's first frames; an address
        // is fetched on the thread pool while the game goes on.
        return _source is { IsHttp: false } ? FetchNowAsync() : Task.Run(FetchNowAsync);
    }

    private async Task FetchNowAsync()
    {
        if (_source is null)
        {
            Fail("no usable source");
            throw new RemoteConfigException("no usable source");
        }
        Dictionary<string, string> values;
        try
        {
            var text = _source.IsHttp
                ? await _source.ReadAsync(CancellationToken.None).ConfigureAwait(false)
                : _source.ReadFile();
            values = RemoteConfigSource.ParseDocument(text);
        }
        catch (RemoteConfigException ex)
        {
            Fail(ex.Message);
            throw;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex.Message);
            throw new RemoteConfigException(ex.Message);
        }
        lock (_gate)
        {
            _fetched = values;
            _fetchedActivated = false;
            _info = new RemoteConfigInfo(0, 0, DateTime.MinValue, DateTime.Now);
        }
        _log.Info($"Remote configuration fetched from {_source.Text} ({values.Count} keys).");
        WriteCache(values);
    }

    private void Fail(string reason)
    {
        lock (_gate)
        {
            _info = _info with { LastFetchStatus = 1, LastFailureReason = 2 };
        }
        var cached = _fetched is not null && _cachePath is not null ? "; the values of the last good fetch stay in use" : "";
        _log.Error($"Remote configuration fetch from {_sourceText} failed: {reason}{cached}.");
    }

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null || _fetchedActivated)
            {
                return Task.FromResult(false);
            }
            _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
            _fetchedActivated = true;
            return Task.FromResult(true);
        }
    }

    public string GetString(string key)
    {
        lock (_gate)
        {
            return _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : "";
        }
    }

    public double GetDouble(string key) =>
        double.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : 0;

    public RemoteConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    /// <summary>Largest cache file read.</summary>
    public const long MaxCacheBytes = 512 * 1024;

    private static Dictionary<string, string>? ReadCache(string path, ILog log)
    {
        if (!DataFolderFile.TryRead(path, MaxCacheBytes, "cached remote configuration", log, out var bytes))
        {
            return null;
        }
        try
        {
            if (!Utf8Text.TryDecode(bytes, out var text, out var bad))
            {
                throw new RemoteConfigException($"it is not UTF-8 text (byte {bad})");
            }
            return RemoteConfigSource.ParseDocument(text);
        }
        catch (RemoteConfigException ex)
        {
            log.Error($"The cached remote configuration '{path}' is unreadable and is ignored: {ex.Message}");
            return null;
        }
    }

    private void WriteCache(Dictionary<string, string> values)
    {
        if (_cachePath is null)
        {
            return;
        }
        if (SafeFiles.WriteAtomically(_cachePath, JsonSerializer.SerializeToUtf8Bytes(values)) is { } error)
        {
            _log.Error($"The remote configuration could not be cached: {error}");
        }
    }
}
