namespace Golazo.Game;

/// <summary>A fixed label that shows its Spanish or English wording, following the game's language every frame.</summary>
public class LenguageChanger : Component
{
    public string spanish = "";
    public string english = "";
    public int i;
    public Label? text;

    protected override void OnSceneStart()
    {
        text = Owner.Get<Label>();
        ChangeLenguage();
    }

    public void ChangeLenguage()
    {
        i = LanguageOf(this);
        text?.Text = i == 0 ? spanish : english;
    }

    protected override void OnFrame()
    {
        if (i != LanguageOf(this))
        {
            ChangeLenguage();
        }
    }

    /// <summary>
    /// The controller's language; before the controller exists (the splash) the saved language, else the device's,
    /// by the controller's own first-run rule.
    /// </summary>
    internal static int LanguageOf(Component reader) => LanguageOf(reader.World);

    /// <inheritdoc cref="LanguageOf(Component)"/>
    internal static int LanguageOf(World world)
    {
        if (world.Unique<GameManager>() is { } manager)
        {
            return manager.Lenguage;
        }
        var platform = world.Platform;
        return platform.Preferences.HasKey("Lenguage") ? platform.Preferences.GetInt("Lenguage") : GameManager.IsSpanish(platform.App.SystemLanguage) ? 0 : 1;
    }
}
