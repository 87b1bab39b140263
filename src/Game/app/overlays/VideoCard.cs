using System.Globalization;
using Golazo.Game.Services;

namespace Golazo.Game.App.Overlays;

/// <summary>
/// The rewarded video on screen when its network has no player: the promotional card, a badge, a countdown, a
/// progress bar and a close button, in the language in play. Watched to the end it reports the reward; closed early
/// (its button or the back key) it reports only the close.
/// </summary>
public sealed class VideoCard : Component
{
    public const string RootName = "VideoCard";

    private IVideoCard? _video;
    private Label? _countdown;
    private Image? _progress;
    private (int Seconds, int Language) _shown = (-1, -1);
    private bool _done;

    /// <summary>Game time since the card opened.</summary>
    public double Elapsed { get; private set; }

    public double Seconds => _video?.Seconds ?? 0;

    /// <summary>Puts the video on screen over everything; it takes every press and key until it ends.</summary>
    public static VideoCard Open(World world, IVideoCard video)
    {
        var kit = new UiKit(world, world.Platform.Resources);
        VideoCard? card = null;
        var root = kit.Overlay(RootName, () => card?.CloseEarly(), veil: 0.96f);
        var panel = kit.Panel(root, "Card", new Vector2(600f, 760f), new Vector2(0f, 60f), animated: false);
        var promo = kit.Icon(panel, "Promo", "promo", new Vector2(520f, 360f), new Vector2(0f, 150f), Palette.Pitch);
        promo.CornerRadius = 18f;
        kit.Label(panel, "Name", "Golazo Trivia", TextSize.Heading, new Vector2(560f, 70f), new Vector2(0f, -90f), Palette.Gold, FontWeight.Bold);
        Text(kit, panel, "Slogan", GameTexts.VideoSlogan, TextSize.Small, new Vector2(0f, -160f), Palette.Text);
        Text(kit, panel, "Badge", video.IsTest ? GameTexts.TestVideoBadge : GameTexts.VideoBadge, TextSize.Small, new Vector2(0f, -320f),
            video.IsTest ? Palette.Coral : Palette.MutedText, FontWeight.Bold);

        var bar = kit.Panel(root, "ProgressBack", new Vector2(600f, 22f), new Vector2(0f, -390f), Palette.PanelLight, animated: false);
        bar.Get<Image>()!.Shadow = false;
        var fill = UiKit.Place(world.CreateObject("Progress", bar), new Vector2(600f, 22f), Vector2.Zero).Add<Image>(i =>
        {
            i.Color = Palette.Gold;
            i.Kind = ImageKind.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 0f;
            i.CornerRadius = 11f;
        });
        var countdown = kit.Label(root, "Countdown", "", TextSize.Body, new Vector2(600f, 50f), new Vector2(0f, -445f));
        var close = kit.Button(root, "VideoClose", "", "", new Vector2(88f, 88f), new Vector2(290f, 560f), ButtonStyle.Danger,
            hint: "Esc", animated: false);
        kit.Label(close.Owner, "X", "X", TextSize.Heading, new Vector2(80f, 80f), Vector2.Zero, Palette.DarkText, FontWeight.Bold);

        card = root.Add<VideoCard>(c =>
        {
            c._video = video;
            c._countdown = countdown;
            c._progress = fill;
        });
        close.OnClick(card.CloseEarly);
        card.Refresh();
        return card;
    }

    private static void Text(UiKit kit, SceneObject parent, string name, (string Spanish, string English) text, float size, Vector2 position,
        Engine.Mathematics.Color color, FontWeight weight = FontWeight.Regular) =>
        kit.Text(parent, name, text.Spanish, text.English, size, new Vector2(560f, size * 2.2f), position, color, weight);

    protected override void OnFrame()
    {
        if (_done)
        {
            return;
        }
        Elapsed += Clock.FrameDelta;
        if (Elapsed >= Seconds)
        {
            End(watched: true);
            return;
        }
        Refresh();
    }

    /// <summary>The player closed the video: nothing is earned unless it had already run its length.</summary>
    public void CloseEarly() => End(Elapsed >= Seconds);

    private void End(bool watched)
    {
        if (_done)
        {
            return;
        }
        _done = true;
        Owner.Destroy();
        _video?.End(watched);
    }

    // The countdown's text is built only when its number or the language changes.
    private void Refresh()
    {
        var left = Math.Max(0, (int)Math.Ceiling(Seconds - Elapsed));
        var language = LenguageChanger.LanguageOf(this);
        if (_countdown is not null && _shown != (left, language))
        {
            _shown = (left, language);
            _countdown.Text = string.Format(CultureInfo.InvariantCulture, GameTexts.In(language, GameTexts.RewardIn), left);
        }
        _progress?.FillAmount = Seconds <= 0 ? 1f : (float)(Elapsed / Seconds);
    }
}
