using System.Globalization;
using Golazo.Game.Services;

namespace Golazo.Game;

/// <summary>
/// Fetches the remote settings once per run and keeps them in public fields. Everything here runs on the main loop:
/// the service's tasks are polled once per frame, never waited on.
/// </summary>
public class RemoteConfigMain : Component
{
    private GameServices Services => GameServices.Of(World);

    /// <summary>Shown on the controller's label when the service cannot run; the status name follows.</summary>
    internal const string DependencyMessage = "Could not resolve all platform service dependencies: ";

    public string? test;
    public int publicidadTest;
    public int rewardGold = 75;
    public string? moreGames;
    public int winReward = PlayerStock.DefaultWinReward;
    public string? version;
    public List<string> order = [];
    public bool canContinue;

    private int dependencyStatus = 7;
    private string? holderOrder;

    internal int DependencyStatus => dependencyStatus;

    internal string? HolderOrder => holderOrder;

    protected override void OnCreate()
    {
        if (!World.Uniques.KeepFirst(this))
        {
            Owner.Destroy();
        }
        Owner.KeepAcrossLoads();
    }

    protected override void OnSceneStart()
    {
        if (World.Unique<RemoteConfigMain>() != this)
        {
            return;
        }
        StartRoutine(CheckDependencies());
    }

    private IRemoteConfigService Service => Services.RemoteConfig;

    private IEnumerator<Wait> CheckDependencies()
    {
        Task<int> check;
        try
        {
            check = Service.CheckAndFixDependenciesAsync();
        }
        catch (Exception ex)
        {
            Log.Error("Remote configuration dependency check failed: " + ex.Message);
            yield break;
        }
        yield return Wait.Until(() => check.IsCompleted);
        if (!check.IsCompletedSuccessfully)
        {
            Log.Error("Remote configuration dependency check failed: " + (check.Exception?.GetBaseException().Message ?? "cancelled"));
            yield break;
        }
        dependencyStatus = check.Result;
        if (dependencyStatus == 0)
        {
            StartRoutine(StartConfig());
        }
        else if (Owner.FindInChildren<Label>() is { } label)
        {
            label.Text = DependencyMessage + Service.DependencyStatusName(dependencyStatus);
        }
    }

    private IEnumerator<Wait> StartConfig()
    {
        var defaults = new Dictionary<string, object>
        {
            ["test"] = "null",
            ["publicidad_test"] = 0,
            ["reward_gold"] = 75,
            ["win_reward"] = PlayerStock.DefaultWinReward,
            ["cross_promotion"] = " ",
            ["version"] = Platform.App.Version,
            ["order"] = "",
        };
        var setDefaults = Begin(() => Service.SetDefaultsAsync(defaults));
        yield return Wait.Until(() => setDefaults.IsCompleted);

        var fetch = Begin(() => Service.FetchAsync(TimeSpan.Zero));
        yield return Wait.Until(() => fetch.IsCompleted);
        FetchComplete(fetch);

        var activate = Begin(() => Service.ActivateAsync());
        yield return Wait.Until(() => activate.IsCompleted);

        SetUpKeys();
        canContinue = true;
    }

    // A service call that throws at once counts as a task that failed.
    private static Task Begin(Func<Task> start)
    {
        try
        {
            return start();
        }
        catch (Exception ex)
        {
            return Task.FromException(ex);
        }
    }

    // Each key on its own: a bad value costs only that key, which keeps its default with one error line.
    private void SetUpKeys()
    {
        test = Text("test", "null");
        publicidadTest = Read("publicidad_test", 0, () =>
        {
            var advertising = Service.GetDouble("publicidad_test");
            return double.IsNaN(advertising) ? 0 : (int)Math.Clamp(Math.Truncate(advertising), int.MinValue, int.MaxValue);
        });
        rewardGold = Money("reward_gold", 75);
        winReward = Money("win_reward", 25);
        moreGames = Text("cross_promotion", " ");
        version = Text("version", Platform.App.Version);
        holderOrder = Text("order", "");
        foreach (var piece in holderOrder.Split(' '))
        {
            order.Add(piece);
        }
    }

    private T Read<T>(string key, T fallback, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            Log.Error($"FormatException: {ex.Message}; \"{key}\" keeps its default.");
        }
        catch (Exception ex)
        {
            Log.Error($"The remote value of \"{key}\" could not be read ({ex.Message}); it keeps its default.");
        }
        return fallback;
    }

    private string Text(string key, string fallback) => Read(key, fallback, () =>
        Service.GetString(key) ?? throw new FormatException($"the remote value of \"{key}\" is missing"));

    // Gold the remote side pays: held to a sane range, so a hostile value can neither take gold nor wrap the total.
    private int Money(string key, int fallback)
    {
        var value = Read(key, fallback, () => ParseInteger(key));
        var held = GoldMath.ClampRemote(value);
        if (held != value)
        {
            Log.Error($"The remote value of \"{key}\" ({value}) is outside 0 to {GoldMath.MaxRemoteAmount}; {held} is used.");
        }
        return held;
    }

    private int ParseInteger(string key)
    {
        var text = Service.GetString(key);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"the remote value of \"{key}\" is not a decimal integer: \"{text}\"");
        }
        return value;
    }

    private void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled)
        {
            Log.Info("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            Log.Info("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            Log.Info("Fetch completed successfully!");
        }

        var info = Service.Info;
        switch (info.LastFetchStatus)
        {
            case 2:
                Log.Info("Latest Fetch call still pending.");
                break;
            case 1:
                if (info.LastFailureReason == 1)
                {
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                }
                else if (info.LastFailureReason == 2)
                {
                    Log.Info("Fetch failed for unknown reason");
                }
                break;
            case 0:
                _ = Begin(() => Service.ActivateAsync());
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                break;
        }
    }

    public void DisplayData() => Log.Info("main_title_name: " + Service.GetString("main_title_name"));
}
