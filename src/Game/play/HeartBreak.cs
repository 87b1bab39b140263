namespace Golazo.Game;

/// <summary>
/// A lost life breaks its heart in the HUD: the two halves of the heart that went out part, tip over and fade.
/// </summary>
public class HeartBreak : Component
{
    /// <summary>The two halves, each a half-filled heart picture.</summary>
    public SceneObject? left;

    public SceneObject? right;

    /// <summary>Where each heart sits: the three slots, then the single heart shown above three lives.</summary>
    public SceneObject?[] places = [];

    private int _lastHealth = int.MinValue;
    private float _age = float.PositiveInfinity;

    public bool IsBreaking => _age < Flourish.HeartBreak;

    /// <summary>How many hearts have broken (tests and diagnostics).</summary>
    public int Breaks { get; private set; }

    protected override void OnSceneStart()
    {
        _lastHealth = World.Unique<GameManager>()?.health ?? int.MinValue;
        Show();
    }

    protected override void OnFrame()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        var health = gm.health;
        if (_lastHealth != int.MinValue && health == _lastHealth - 1 && health >= 0)
        {
            Break(health >= 3 ? places.Length - 1 : health);
        }
        _lastHealth = health;
        _age += Clock.FrameDelta;
        Show();
    }

    private void Break(int place)
    {
        if (place < 0 || place >= places.Length || places[place] is not { } heart)
        {
            return;
        }
        Breaks++;
        _age = 0f;
        var parent = Owner.Transform.Position;
        var at = heart.Transform.Position - parent;
        foreach (var half in (ReadOnlySpan<SceneObject?>)[left, right])
        {
            half?.Transform.AnchoredPosition = new Vector2(at.X, at.Y);
        }
    }

    private void Show()
    {
        var breaking = IsBreaking;
        left?.SetActive(breaking);
        right?.SetActive(breaking);
        if (!breaking)
        {
            return;
        }
        var t = _age / Flourish.HeartBreak;
        var apart = 26f * t;
        var fall = -30f * t * t;
        var alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
        if (left is not null)
        {
            left.Pose = left.Pose with { Offset = new Vector2(-apart, fall), RotationDegrees = 28f * t, Alpha = alpha, Scale = Vector2.One };
        }
        if (right is not null)
        {
            right.Pose = right.Pose with { Offset = new Vector2(apart, fall), RotationDegrees = -28f * t, Alpha = alpha, Scale = Vector2.One };
        }
    }
}
