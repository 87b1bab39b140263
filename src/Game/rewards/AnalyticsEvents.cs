using Golazo.Engine.Scene;

namespace Golazo.Game;

/// <summary>Reports what the player does to the analytics service: one event with one parameter per call.</summary>
public class AnalyticsEvents : Component
{
    protected override void OnCreate()
    {
        // A later copy removes only itself, not the object it sits on.
        if (!World.Uniques.KeepFirst(this))
        {
            Destroy();
        }
        Owner.KeepAcrossLoads();
    }

    public void LevelStart(string lvl) => Send(Platform.Analytics.EventLevelStart, Platform.Analytics.ParameterLevel, lvl);

    public void EventSpendVirtualCurrency(string itemName) =>
        Send(Platform.Analytics.EventSpendVirtualCurrency, Platform.Analytics.ParameterItemName, itemName);

    public void ShowCrosspromo(string name) => Send("crosspromo", Platform.Analytics.ParameterItemName, name);

    public void ShareGame(string scene) => Send("Game_Shared", Platform.Analytics.ParameterItemName, scene);

    public void OnShareEvent() => Send("game_shared", Platform.Analytics.ParameterCreativeName, "shared");

    public void AdView(string scene) => Send("ad_view", Platform.Analytics.ParameterLevelName, scene);

    private void Send(string eventName, string parameter, string value)
    {
        try
        {
            Platform.Analytics.LogEvent(eventName, [new KeyValuePair<string, string>(parameter, value)]);
        }
        catch (Exception ex)
        {
            // Reporting is fire-and-forget; a broken service never stops the game.
            Log.Error($"Analytics event '{eventName}' was not logged: {ex.Message}");
        }
    }
}
