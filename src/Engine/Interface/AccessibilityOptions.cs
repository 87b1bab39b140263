namespace Golazo.Engine.Interface;

/// <summary>
/// How the player wants the game shown: text size, reduced motion and high contrast. They change only how things are
/// drawn and laid out, never what the game does or when.
/// </summary>
public sealed class AccessibilityOptions
{
    /// <summary>The text sizes offered, in percent.</summary>
    public static IReadOnlyList<int> TextSizes { get; } = [100, 125, 150];

    private int _textPercent = 100;
    private bool _reducedMotion;
    private bool _highContrast;

    /// <summary>100, 125 or 150; anything else is refused.</summary>
    public int TextPercent
    {
        get => _textPercent;
        set
        {
            if (!TextSizes.Contains(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "text size must be 100, 125 or 150");
            }
            Set(ref _textPercent, value);
        }
    }

    public float TextScale => _textPercent / 100f;

    /// <summary>Decorative motion becomes fades or stops; timings stay.</summary>
    public bool ReducedMotion { get => _reducedMotion; set => Set(ref _reducedMotion, value); }

    /// <summary>Text and outlines at 4.5:1 against what is behind them.</summary>
    public bool HighContrast { get => _highContrast; set => Set(ref _highContrast, value); }

    /// <summary>Bumps on every change, so hosts lay text out again and stores save.</summary>
    public int Version { get; private set; }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
