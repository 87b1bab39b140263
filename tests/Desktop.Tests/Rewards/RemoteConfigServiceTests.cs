using System.Text.Json;
using Golazo.Desktop.Services.RemoteConfig;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Tests.Rewards;

public sealed class RemoteConfigServiceTests : IDisposable
{
    private static readonly Dictionary<string, object> Defaults = new() { ["win_reward"] = 25, ["version"] = "1.0.0", ["order"] = "" };

    private readonly TempFolder _data = new();
    private readonly CapturedLog _log = new();

    public void Dispose() => _data.Dispose();

    private LocalRemoteConfigService Service(string source, double totalSeconds = 5) =>
        new(source, _data.Path, _log, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(totalSeconds));

    private static async Task<(bool Ok, LocalRemoteConfigService Service)> FetchAndActivate(LocalRemoteConfigService service)
    {
        Assert.Equal(0, await service.CheckAndFixDependenciesAsync());
        await service.SetDefaultsAsync(Defaults);
        var fetch = service.FetchAsync(TimeSpan.Zero);
        try
        {
            await fetch;
        }
        catch (RemoteConfigException)
        {
        }
        await service.ActivateAsync();
        return (fetch.IsCompletedSuccessfully, service);
    }

    [Fact]
    public async Task A_good_document_is_fetched_activated_and_cached()
    {
        using var server = new LoopbackHttpServer(HttpAnswer.Json("""{"win_reward": 40, "version": "2.0.0", "order": "003 001", "publicidad_test": 1.9}"""));
        var (ok, service) = await FetchAndActivate(Service(server.Url()));
        Assert.True(ok);
        Assert.Equal(("40", "2.0.0", "003 001", 1.9), (service.GetString("win_reward"), service.GetString("version"), service.GetString("order"), service.GetDouble("publicidad_test")));
        Assert.Equal(0, service.Info.LastFetchStatus);
        var cached = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(_data.File(LocalRemoteConfigService.CacheFileName)))!;
        Assert.Equal("40", cached["win_reward"]);
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "500", "the server answered 500" },
        { "invalid", "not valid JSON" },
        { "array", "not a JSON object" },
        { "large", "larger than 262144 bytes" },
        { "large-chunked", "larger than 262144 bytes" },
        { "redirect-https", "redirect from http to https refused" },
        { "never", "no answer within 0.6 s" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_bad_answer_is_a_failed_fetch_and_the_defaults_stand(string kind, string reason)
    {
        var big = "{\"order\":\"" + new string('1', RemoteConfigSource.MaxDocumentBytes) + "\"}";
        var answer = kind switch
        {
            "500" => new HttpAnswer(500, "{}"),
            "invalid" => HttpAnswer.Json("{\"win_reward\": 40,"),
            "array" => HttpAnswer.Json("[1, 2]"),
            "large" => HttpAnswer.Json(big),
            "large-chunked" => new HttpAnswer(200, big, Chunked: true),
            "redirect-https" => new HttpAnswer(302, "", Location: "https://127.0.0.1:1/config.json"),
            _ => HttpAnswer.Never,
        };
        using var server = new LoopbackHttpServer(answer);
        var started = DateTime.UtcNow;
        // Only the server that never answers meets the short total; the others must fail for their own reason even on a
        // loaded machine, so they keep the usual time.
        var (ok, service) = await FetchAndActivate(Service(server.Url(), totalSeconds: kind == "never" ? 0.6 : 5));
        Assert.False(ok);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(kind == "never" ? 4 : 8));
        Assert.Equal((1, 2), (service.Info.LastFetchStatus, service.Info.LastFailureReason));
        Assert.Equal(("25", "1.0.0", ""), (service.GetString("win_reward"), service.GetString("version"), service.GetString("order")));
        Assert.Contains(_log.Errors, e => e.Contains(reason, StringComparison.Ordinal));
        Assert.False(File.Exists(_data.File(LocalRemoteConfigService.CacheFileName)));
    }

    [Fact]
    public async Task A_redirect_on_the_same_scheme_is_followed()
    {
        using var server = new LoopbackHttpServer(path => path == "/old" ? new HttpAnswer(301, "", Location: "/config.json") : HttpAnswer.Json("""{"win_reward": "55"}"""));
        var (ok, service) = await FetchAndActivate(Service(server.Url("/old")));
        Assert.True(ok);
        Assert.Equal("55", service.GetString("win_reward"));
    }

    [Fact]
    public async Task An_offline_run_activates_the_values_of_the_last_good_fetch()
    {
        int port;
        using (var server = new LoopbackHttpServer(HttpAnswer.Json("""{"win_reward": 70, "version": "3.1.0"}""")))
        {
            port = server.Port;
            Assert.True((await FetchAndActivate(Service(server.Url()))).Ok);
        }
        var (ok, offline) = await FetchAndActivate(Service($"http://127.0.0.1:{port}/config.json"));
        Assert.False(ok);
        Assert.Equal(("70", "3.1.0"), (offline.GetString("win_reward"), offline.GetString("version")));
        Assert.Contains(_log.Errors, e => e.Contains("the values of the last good fetch stay in use", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_local_file_is_a_source_and_a_broken_cache_is_ignored()
    {
        File.WriteAllText(_data.File(LocalRemoteConfigService.CacheFileName), "{broken");
        var file = _data.File("remote.json");
        File.WriteAllText(file, """{"win_reward": "30", "cross_promotion": {"crossItems": []}}""");
        var (ok, service) = await FetchAndActivate(Service(file));
        Assert.True(ok);
        Assert.Equal(("30", """{"crossItems": []}"""), (service.GetString("win_reward"), service.GetString("cross_promotion")));
        Assert.Contains(_log.Errors, e => e.Contains("unreadable", StringComparison.Ordinal));

        var (missing, _) = await FetchAndActivate(Service(_data.File("absent.json")));
        Assert.False(missing);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/config.json", 2, "UnavailableInvalid")]
    [InlineData("", 2, "UnavailableInvalid")]
    public async Task A_source_that_is_neither_address_nor_file_fails_the_dependency_check(string source, int status, string name)
    {
        var service = Service(source);
        Assert.Equal(status, await service.CheckAndFixDependenciesAsync());
        Assert.Equal(name, service.DependencyStatusName(status));
        Assert.Equal("UnavailableOther", service.DependencyStatusName(7));
    }

    [Fact]
    public void The_shipped_document_is_complete_and_offline()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "remote-config.json");
        var values = RemoteConfigSource.ParseDocument(File.ReadAllText(path));
        Assert.Equal(["test", "publicidad_test", "reward_gold", "win_reward", "cross_promotion", "version", "order"], values.Keys);
        Assert.Equal("", values["order"]);
        Assert.True(int.TryParse(values["win_reward"], System.Globalization.CultureInfo.InvariantCulture, out _));
        using var cross = JsonDocument.Parse(values["cross_promotion"]);
        // No remote games: the more-games window shows its built-in entries rather than icons nobody serves.
        Assert.Empty(cross.RootElement.GetProperty("crossItems").EnumerateArray());
        var version = typeof(Program).Assembly.GetName().Version!;
        Assert.Equal($"{version.Major}.{version.Minor}.{version.Build}", values["version"]);
    }
}
