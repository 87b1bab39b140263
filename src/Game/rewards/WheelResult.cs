using System.Globalization;

namespace Golazo.Game;

/// <summary>
/// The wheel's face as a player reads it: every slice label upright however the wheel turns ("+6" never reads
/// "9+"), and after the spin the winning slice lit and a banner saying what was won.
/// </summary>
public class WheelResult : Component
{
    public SpinWheelManager? spin;

    /// <summary>The face the slices and labels were built under.</summary>
    public SceneObject? face;

    public SceneObject? banner;

    public Label? bannerText;

    public const float SlicePop = 0.3f;

    /// <summary>The banner of the last spin is up (scripts wait on it for a picture of the result).</summary>
    public bool bannerShown;

    private readonly List<SceneObject> _labels = [];
    private bool _wasSpinning;
    private float _age = float.PositiveInfinity;
    private Image? _litSlice;
    private Color _litColour;

    /// <summary>The slice lit after the last spin, or -1 before any.</summary>
    public int Winner { get; private set; } = -1;

    public bool IsPopping => _age < SlicePop;

    protected override void OnSceneStart() => banner?.SetActive(false);

    protected override void OnEnabled()
    {
        // A new visit: the face is plain again until the next spin.
        Unlight();
        banner?.SetActive(false);
        bannerShown = false;
    }

    protected override void OnFrame()
    {
        if (spin is null)
        {
            return;
        }
        var spinning = spin.IsWheelSpinning();
        if (_wasSpinning && !spinning)
        {
            Light(spin.selectedItem);
        }
        _wasSpinning = spinning;
        KeepLabelsUpright();
        _age += Clock.FrameDelta;
        if (_litSlice is not null)
        {
            var t = Math.Min(_age / SlicePop, 1f);
            var size = 1f + 0.08f * MathF.Sin(t * MathF.PI) + 0.03f * t;
            _litSlice.Owner.Pose = _litSlice.Owner.Pose with { Scale = new Vector2(size, size) };
        }
        if (banner is { ActiveSelf: true })
        {
            var pop = Easing.Apply(Ease.OutBack, Math.Min(_age / SlicePop, 1f));
            banner.Pose = banner.Pose with { Scale = new Vector2(pop, pop) };
        }
    }

    private void KeepLabelsUpright()
    {
        if (face is null)
        {
            return;
        }
        if (_labels.Count == 0)
        {
            foreach (var label in face.FindAllInChildren<Label>(includeInactive: true))
            {
                _labels.Add(label.Owner);
            }
        }
        foreach (var label in _labels)
        {
            if (label.Parent is { } item)
            {
                label.Transform.LocalRotation = Quaternion.Inverse(item.Transform.WorldRotation);
            }
        }
    }

    private void Light(int index)
    {
        Unlight();
        Winner = index;
        _age = 0f;
        if (face?.FindDescendant("slice " + index.ToString(CultureInfo.InvariantCulture))?.Get<Image>() is { } slice)
        {
            _litSlice = slice;
            _litColour = slice.Color;
            slice.Color = new Color(
                _litColour.R + (1f - _litColour.R) * 0.45f,
                _litColour.G + (1f - _litColour.G) * 0.45f,
                _litColour.B + (1f - _litColour.B) * 0.45f,
                1f);
        }
        if (index >= 0 && index < SpinWheelManager.PrizeTable.Count)
        {
            var lives = SpinWheelManager.PrizeTable[index];
            var text = GameTexts.LivesWon(lives);
            if (bannerText?.Owner.Get<LenguageChanger>() is { } words)
            {
                (words.spanish, words.english) = text;
            }
            // Set now as well: a label that was never live takes its language only at its first frame.
            bannerText?.Text = GameTexts.In(LenguageChanger.LanguageOf(this), text);
            banner?.SetActive(true);
            bannerShown = true;
        }
    }

    private void Unlight()
    {
        if (_litSlice is not null)
        {
            _litSlice.Color = _litColour;
            _litSlice.Owner.Pose = _litSlice.Owner.Pose with { Scale = Vector2.One };
            _litSlice = null;
        }
        _age = float.PositiveInfinity;
    }
}
