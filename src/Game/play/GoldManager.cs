namespace Golazo.Game;

/// <summary>The gold counter: counts one unit a frame toward the real amount, with a counting sound while it rises.</summary>
public class GoldManager : Component
{
    public float gold;

    public float goldRetard;

    public AudioSource? source;

    private readonly NumberText _shown = new();

    protected override void OnSceneStart()
    {
        gold = goldRetard = Platform.Preferences.GetInt(PlayerStock.GoldKey, 0);
    }

    protected override void OnFrame()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        gold = gm.gold;
        if (goldRetard != gold)
        {
            goldRetard = VectorMath.MoveTowards(goldRetard, gold, 1f);
            if (goldRetard < gold)
            {
                Sound();
            }
        }
        goldRetard = MathF.Round(goldRetard);
        if (Owner.Get<Label>() is { } label)
        {
            label.Text = _shown.For((long)MathF.Round(goldRetard));
        }
    }

    public void Sound()
    {
        if (World.Unique<GameManager>() is { isSound: true } && source is { IsPlaying: false })
        {
            source.Play();
        }
    }
}
