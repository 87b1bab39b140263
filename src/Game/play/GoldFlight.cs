namespace Golazo.Game;

/// <summary>
/// The gold a right answer pays, as "+N" with a coin, flying from the right card to the gold counter while the
/// counter counts up. It lands before the question screen starts to close.
/// </summary>
public class GoldFlight : Component
{
    public Label? amount;

    /// <summary>Where the gold lands: the HUD's gold counter.</summary>
    public SceneObject? target;

    private readonly NumberText _text = new("+");
    private Vector2 _from;
    private Vector2 _to;
    private float _age = float.PositiveInfinity;

    public bool IsFlying => _age < Flourish.GoldFlight;

    /// <summary>How far along the flight is, 0 at the card, 1 at the counter.</summary>
    public float Progress => IsFlying ? _age / Flourish.GoldFlight : 1f;

    protected override void OnSceneStart() => Owner.SetActive(false);

    public void Launch(SceneObject from, int gold)
    {
        if (target is null)
        {
            return;
        }
        var parent = Owner.Parent?.Transform.Position ?? Vector3.Zero;
        _from = Flat(from.Transform.Position - parent);
        _to = Flat(target.Transform.Position - parent);
        _age = 0f;
        amount?.Text = _text.For(gold);
        Owner.SetActive(true);
        Place();
    }

    protected override void OnFrame()
    {
        _age += Clock.FrameDelta;
        if (!IsFlying)
        {
            Owner.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        var t = Progress;
        if (World.Accessibility.ReducedMotion)
        {
            // No flight: the amount shows on the card that earned it and fades, over the same time.
            Transform.AnchoredPosition = _from;
            Owner.Pose = Owner.Pose with { Scale = Vector2.One, Alpha = t < 0.15f ? t / 0.15f : t > 0.8f ? (1f - t) / 0.2f : 1f };
            return;
        }
        var eased = Easing.Apply(Ease.InOutQuad, t);
        // A small lift in the middle of the way, so it reads as thrown rather than slid.
        var lift = 90f * MathF.Sin(t * MathF.PI);
        Transform.AnchoredPosition = Vector2.Lerp(_from, _to, eased) + new Vector2(0f, lift);
        var size = t < 0.25f ? Easing.Apply(Ease.OutBack, t / 0.25f) : 1f - 0.35f * (t - 0.25f) / 0.75f;
        Owner.Pose = Owner.Pose with { Scale = new Vector2(size, size), Alpha = t > 0.8f ? (1f - t) / 0.2f : 1f };
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
