namespace Golazo.Game.Services;

/// <summary>
/// The analytics service. The predefined event and parameter names are this game's, written here once; a service
/// whose backend spells them differently overrides them.
/// </summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    string EventLevelStart => "level_start";

    string EventSpendVirtualCurrency => "spend_virtual_currency";

    string ParameterLevel => "level";

    string ParameterItemName => "item_name";

    string ParameterCreativeName => "creative_name";

    string ParameterLevelName => "level_name";
}
