namespace Golazo.Game;

/// <summary>The gold a right answer pays, as "+N", on the win window.</summary>
public class EarnedGold : Component
{
    private readonly NumberText _text = new("+");

    protected override void OnFrame()
    {
        if (Owner.Get<Label>() is { } label && World.Unique<GameManager>() is { } gm)
        {
            label.Text = _text.For(gm.recompensa);
        }
    }
}
