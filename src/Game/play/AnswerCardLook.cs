namespace Golazo.Game;

/// <summary>How long each flourish of the answer moment lasts; every one stays under 0.6 s.</summary>
public static class Flourish
{
    public const float WrongFlash = 0.18f;
    public const float WrongShake = 0.32f;
    public const float MarkPop = 0.24f;
    public const float Confetti = 0.55f;
    public const float GoldFlight = 0.45f;
    public const float HeartBreak = 0.5f;

    /// <summary>The longest of them: after this much time nothing of the moment still moves.</summary>
    public const float Longest = Confetti;
}

/// <summary>
/// What an answer card says about itself beyond the turn: a wrong pick flashes red, shakes and stays marked with a
/// cross on a dim red card; the right one lights green with a tick and a burst; a power-up's knock-out stays the
/// quiet turned card. The marks sit on an overlay beside the card, since a turned card shows only its back.
/// </summary>
public class AnswerCardLook : Component
{
    public enum Outcome
    {
        InPlay,
        Right,
        Wrong,
        KnockedOut,
    }

    public Outcome outcome = Outcome.InPlay;

    public ButtonAnimation? card;

    /// <summary>The overlay over the card's place, drawn after every card.</summary>
    public SceneObject? overlay;

    public Image? tint;

    public SceneObject? cross;

    public SceneObject? tick;

    public ParticleBurst? burst;

    public Color wrongFlash = new(1f, 0.3f, 0.35f, 0.95f);

    public Color wrongSettled = new(0.62f, 0.12f, 0.18f, 0.78f);

    public Color rightTint = new(0.25f, 0.85f, 0.45f, 0.5f);

    private float _age;
    private Vector2 _shakeApplied;

    /// <summary>Shake offset of this frame, in canvas pixels (zero once the shake is over).</summary>
    public Vector2 Shake { get; private set; }

    /// <summary>True while a flash, shake or pop of this card is still running.</summary>
    public bool IsMoving => outcome is Outcome.Wrong or Outcome.Right && _age < Math.Max(Flourish.WrongShake, Flourish.MarkPop)
        || burst is { IsPlaying: true };

    protected override void OnSceneStart()
    {
        card ??= Owner.Get<ButtonAnimation>();
        Show();
    }

    public void MarkRight()
    {
        outcome = Outcome.Right;
        _age = 0f;
        burst?.Play();
        Show();
    }

    public void MarkWrong()
    {
        outcome = Outcome.Wrong;
        _age = 0f;
        Show();
    }

    /// <summary>A fresh question: every card back in play, its marks gone.</summary>
    public void Clear()
    {
        outcome = Outcome.InPlay;
        burst?.Stop();
        Show();
    }

    protected override void OnFrame()
    {
        var turned = card is { isPressed: true };
        if (turned && outcome == Outcome.InPlay)
        {
            // Turned without a wrong pick: a bomb, the magnifier or the right answer sending the others away.
            outcome = Outcome.KnockedOut;
        }
        else if (!turned && outcome is Outcome.KnockedOut or Outcome.Wrong)
        {
            outcome = Outcome.InPlay;
        }
        _age += Clock.FrameDelta;
        Show();
    }

    private void Show()
    {
        var wrong = outcome == Outcome.Wrong;
        var right = outcome == Outcome.Right;
        overlay?.SetActive(wrong || right || burst is { IsPlaying: true });
        cross?.SetActive(wrong);
        tick?.SetActive(right);
        if (tint is not null)
        {
            tint.Owner.SetActive(wrong || right);
            tint.Color = wrong ? WrongColour() : rightTint;
            // The tint follows the card's width as it turns, so it reads as the card itself changing colour.
            var width = card is null ? 1f : MathF.Abs(Vector3.Transform(Vector3.UnitX, card.Transform.LocalRotation).X);
            tint.Owner.Pose.Scale = new Vector2(Math.Max(width, 0.04f), 1f);
        }
        var pop = _age >= Flourish.MarkPop ? 1f : Easing.Apply(Ease.OutBack, _age / Flourish.MarkPop);
        foreach (var mark in (ReadOnlySpan<SceneObject?>)[cross, tick])
        {
            mark?.Pose = mark.Pose with { Scale = new Vector2(pop, pop) };
        }
        ApplyShake(wrong && _age < Flourish.WrongShake ? ShakeAt(_age) : Vector2.Zero);
    }

    private Color WrongColour()
    {
        if (_age >= Flourish.WrongFlash)
        {
            return wrongSettled;
        }
        var t = _age / Flourish.WrongFlash;
        return new Color(
            wrongFlash.R + (wrongSettled.R - wrongFlash.R) * t,
            wrongFlash.G + (wrongSettled.G - wrongFlash.G) * t,
            wrongFlash.B + (wrongSettled.B - wrongFlash.B) * t,
            wrongFlash.A + (wrongSettled.A - wrongFlash.A) * t);
    }

    /// <summary>A side-to-side shake that dies away: four swings over the shake's length.</summary>
    private static Vector2 ShakeAt(float age)
    {
        var t = age / Flourish.WrongShake;
        return new Vector2(14f * (1f - t) * MathF.Sin(t * MathF.PI * 8f), 0f);
    }

    // The card's animator rewrites its look every frame it plays a state; otherwise the last shake is taken back.
    private void ApplyShake(Vector2 shake)
    {
        Shake = shake;
        var animatorWrote = Owner.Get<Animator>() is { CurrentState: not null };
        var baseOffset = animatorWrote ? Owner.Pose.Offset : Owner.Pose.Offset - _shakeApplied;
        Owner.Pose.Offset = baseOffset + shake;
        if (overlay is not null)
        {
            overlay.Pose.Offset = shake;
        }
        _shakeApplied = shake;
    }
}
