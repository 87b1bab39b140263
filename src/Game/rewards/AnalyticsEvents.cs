using Golazo.Game.Services;

namespace Golazo.Game;

/// <summary>Reports what the player does to the analytics service: one event with one parameter per call.</summary>
public class AnalyticsEvents : Component
{
    private GameServices Services => GameServices.Of(World);

    protected override void OnCreate()
    {
        // A later copy removes only itself, not the object it sits on.
        if (!World.Uniques.KeepFirst(this))
        {
            Destroy();
        }
        Owner.KeepAcrossLoads();
    }

    public void LevelStart(string lvl) => Send(Services.Analytics.EventLevelStart, Services.Analytics.ParameterLevel, lvl);

    public void EventSpendVirtualCurrency(string itemName) =>
        Send(Services.Analytics.EventSpendVirtualCurrency, Services.Analytics.ParameterItemName, itemName);

    public void ShowCrosspromo(string name) => Send("crosspromo", Services.Analytics.ParameterItemName, name);

    public void ShareGame(string scene) => Send("Game_Shared", Services.Analytics.ParameterItemName, scene);

    public void OnShareEvent() => Send("game_shared", Services.Analytics.ParameterCreativeName, "shared");

    public void AdView(string scene) => Send("ad_view", Services.Analytics.ParameterLevelName, scene);

    private void Send(string eventName, string parameter, string value)
    {
        try
        {
            Services.Analytics.LogEvent(eventName, [new KeyValuePair<string, string>(parameter, value)]);
        }
        catch (Exception ex)
        {
            // Reporting is fire-and-forget; a broken service never stops the game.
            Log.Error($"Analytics event '{eventName}' was not logged: {ex.Message}");
        }
    }
}
