namespace Golazo.Game.App.Ui;

/// <summary>Keeps an on/off button's icon and its ON/OFF badge in step with the flag it switches, every frame.</summary>
public sealed class ToggleLook : Component
{
    private Func<bool> _state = static () => true;
    private Image? _icon;
    private Picture? _on;
    private Picture? _off;
    private bool? _shown;
    private int _language = -1;
    private Label? _word;
    private Image? _badge;

    public static ToggleLook Attach(Button button, string onPicture, string offPicture, Func<bool> state, UiKit kit, bool inWords = false) =>
        button.Owner.Add<ToggleLook>(t =>
        {
            t._state = state;
            t._icon = button.Owner.FindDescendant("Icon")?.Get<Image>();
            t._on = kit.UiPicture(onPicture);
            t._off = kit.UiPicture(offPicture);
            if (!inWords)
            {
                return;
            }
            // The state in words beside the icon, so it never rests on the icon alone; the caption gives it room.
            if (button.Owner.FindDescendant("Text") is { } caption)
            {
                caption.Transform.SizeDelta -= new System.Numerics.Vector2(110f, 0f);
                caption.Transform.AnchoredPosition -= new System.Numerics.Vector2(55f, 0f);
            }
            var badge = kit.Panel(button.Owner, "Estado", new Vector2(86f, 46f), new Vector2(button.Owner.Transform.SizeDelta.X / 2f - 62f, 0f),
                Palette.Pitch, animated: false);
            t._badge = badge.Get<Image>()!;
            t._badge.CornerRadius = 23f;
            t._badge.Shadow = false;
            t._badge.RaycastTarget = false;
            t._word = kit.Label(badge, "Texto", GameTexts.On.Spanish, TextSize.Hint, new Vector2(76f, 40f), Vector2.Zero, Palette.Text, FontWeight.Bold);
        });

    /// <summary>Whether the flag was on when the look was last refreshed.</summary>
    public bool ShowsOn => _shown ?? true;

    protected override void OnFrame()
    {
        var on = _state();
        var language = LenguageChanger.LanguageOf(this);
        if (_shown == on && _language == language)
        {
            return;
        }
        _shown = on;
        _language = language;
        _word?.Text = GameTexts.In(language, on ? GameTexts.On : GameTexts.Off);
        if (_badge is not null)
        {
            _badge.Color = on ? Palette.Pitch : Palette.Night;
            _badge.OutlineColor = on ? Palette.Outline(Palette.Pitch) : Palette.Coral;
        }
        if (_icon is null)
        {
            return;
        }
        var picture = on ? _on : _off;
        if (picture is not null)
        {
            _icon.Picture = picture;
            _icon.Color = Color.White;
        }
        else
        {
            _icon.Color = on ? Palette.Pitch : Palette.Coral;
        }
    }
}
