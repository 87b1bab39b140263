namespace Golazo.Game.Record.Ui;

/// <summary>
/// A one-line text typed with the keyboard while its window is open: it takes the typing keys (so they press no
/// button), keeps only characters the game's font draws, and stops at its length cap. Empty again at each opening.
/// </summary>
public sealed class TypedTextField : WindowOpening
{
    public int maxLength = QuestionReport.MaxTextLength;
    public Label? label;
    public Label? counter;
    public string[] placeholder = ["", ""];

    private string _shown = "\0";
    private int _language = -1;

    public string Text { get; private set; } = "";

    private bool Live => Window is { isOpen: true };

    protected override void Opened() => Text = "";

    protected override void WhileLive()
    {
        var input = World.Input;
        if (!Live)
        {
            if (input.TextCapture == this)
            {
                input.TextCapture = null;
            }
            return;
        }
        input.TextCapture = this;
        var typed = Input.TypedText;
        if (Input.WentDown(Key.Backspace) && Text.Length > 0)
        {
            Text = Text[..^1];
        }
        Type(typed);
        Show();
    }

    protected override void OnDestroyed()
    {
        if (World.Input.TextCapture == this)
        {
            World.Input.TextCapture = null;
        }
    }

    /// <summary>Typed text as a script or test would: the same rules as keys.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
        {
            if (Text.Length < maxLength && Draws(c))
            {
                Text += c;
            }
        }
    }

    // The bundled font's set: ASCII, Latin-1, Latin Extended-A and typographic punctuation; never a line break.
    internal static bool Draws(char c) => c is (>= ' ' and <= '~') or (>= '\u00A0' and <= '\u017F') or (>= '\u2010' and <= '\u2026');

    private void Show()
    {
        var language = LenguageChanger.LanguageOf(this);
        var shown = Text.Length == 0 ? placeholder[Math.Clamp(language, 0, placeholder.Length - 1)] : Text + "_";
        if (shown == _shown && language == _language)
        {
            return;
        }
        _shown = shown;
        _language = language;
        if (label is not null)
        {
            label.Text = shown;
            label.Color = Text.Length == 0 ? Palette.MutedText : Palette.Text;
        }
        counter?.Text = $"{Text.Length}/{maxLength}";
    }
}
