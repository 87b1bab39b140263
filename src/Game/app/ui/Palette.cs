namespace Golazo.Game.App.Ui;

/// <summary>The game's colours: a night-blue stadium at night, pitch greens, gold for rewards, one coral accent.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromHex("#0B1B36");
    public static readonly Color Panel = Color.FromHex("#132A4F");
    public static readonly Color PanelLight = Color.FromHex("#1D3A66");
    public static readonly Color Pitch = Color.FromHex("#1F9D55");
    public static readonly Color PitchDark = Color.FromHex("#146B3A");
    public static readonly Color Gold = Color.FromHex("#F5C518");
    public static readonly Color Coral = Color.FromHex("#FF4D5A");
    public static readonly Color Text = Color.FromHex("#FFFFFF");
    public static readonly Color MutedText = Color.FromHex("#B8C4D9");

    /// <summary>Night-blue text for gold and coral fills, where white would fall below a 4.5:1 contrast.</summary>
    public static readonly Color DarkText = Color.FromHex("#0B1B36");

    /// <summary>Veil drawn behind dialogs.</summary>
    public static readonly Color Veil = new(0.02f, 0.05f, 0.11f, 0.72f);

    /// <summary>The darker outline every flat shape carries.</summary>
    public static Color Outline(Color fill) => new(fill.R * 0.55f, fill.G * 0.55f, fill.B * 0.55f, fill.A);
}

/// <summary>The few text sizes the game uses, in canvas pixels.</summary>
public static class TextSize
{
    public const float Title = 60f;
    public const float Heading = 44f;
    public const float Button = 34f;
    public const float Body = 30f;
    public const float Small = 24f;
    public const float Hint = 18f;
}

/// <summary>How a button is painted.</summary>
public enum ButtonStyle
{
    /// <summary>Dark pitch green: the way forward (play, accept, confirm); white text on it reads at 6.5:1.</summary>
    Primary,

    /// <summary>Light panel blue: ordinary choices.</summary>
    Secondary,

    /// <summary>Gold: rewards and videos.</summary>
    Reward,

    /// <summary>Coral: leaving or destroying something (exit, reset).</summary>
    Danger,

    /// <summary>A round icon-only button.</summary>
    Round,
}
