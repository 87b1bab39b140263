namespace Golazo.Game;

/// <summary>"NIVEL " or "LEVEL " and the number of the current question.</summary>
public class LevelCounter : Component
{
    public Label? text;

    private readonly NumberInLanguage _level = new(GameTexts.Level);

    protected override void OnSceneStart() => text = Owner.Get<Label>();

    protected override void OnFrame()
    {
        if (text is not null && World.Unique<GameManager>() is { } gm)
        {
            text.Text = _level.For(gm.Lenguage, gm.preguntaActual + 1);
        }
    }
}

/// <summary>The name of the category in play: the sport in the player's language, the leagues by their own names.</summary>
public class WinSelector : Component
{
    private static readonly string[] Names = Enum.GetNames<GameManager.categoria>();

    public Label? text;

    protected override void OnSceneStart() => text = Owner.Get<Label>();

    protected override void OnFrame()
    {
        if (text is not null && World.Unique<GameManager>() is { } gm)
        {
            text.Text = NameOf(gm.cate, gm.Lenguage);
        }
    }

    public static string NameOf(GameManager.categoria category, int language) => category switch
    {
        GameManager.categoria.SOCCER => GameTexts.In(language, GameTexts.Soccer),
        >= GameManager.categoria.NBA and <= GameManager.categoria.MLB => Names[(int)category],
        _ => category.ToString(),
    };
}

/// <summary>The level just completed, on the prize wheel window, on one line.</summary>
public class SpinText : Component
{
    private readonly NumberInLanguage _text = new(GameTexts.ReachedLevel);

    protected override void OnFrame()
    {
        if (Owner.Get<Label>() is not { } label || World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        label.Text = _text.For(gm.Lenguage, gm.preguntaActual);
    }
}
