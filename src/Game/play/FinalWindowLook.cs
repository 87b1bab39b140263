namespace Golazo.Game;

/// <summary>
/// The final window says why it opened: after the last question it celebrates with the run's totals and a share
/// button; after a league with no questions yet it says the league is coming soon.
/// </summary>
public class FinalWindowLook : Component
{
    public enum Case
    {
        Celebration,
        ComingSoon,
    }

    public Case shown = Case.Celebration;

    public LenguageChanger? title;

    /// <summary>The dialog's panel: shorter for the coming-soon case, which has no totals to show.</summary>
    public SceneObject? panel;

    public SceneObject? menu;

    public SceneObject? glow;

    public LenguageChanger? message;

    public Image? leagueIcon;

    /// <summary>The category pictures by category, for the coming-soon case.</summary>
    public Picture?[] leaguePictures = [];

    public SceneObject? trophy;

    /// <summary>The totals rows and the share button: only in the celebration.</summary>
    public SceneObject? celebration;

    public ParticleBurst? confetti;

    public Label? levels;

    public Label? gold;

    public Label? firstTry;

    /// <summary>Where the totals come from: the run's own count unless a longer-lived record is given.</summary>
    public IRunTotalsSource? totals;

    private readonly NumberText _levels = new();
    private readonly NumberText _gold = new("+");
    private readonly NumberText _firstTry = new();
    private bool _wasOpen;
    private float _openFor = float.PositiveInfinity;

    /// <summary>The celebration's burst waits for the window to have popped in, so it goes off over the whole of it.</summary>
    public const float ConfettiAfter = 0.4f;

    protected override void OnFrame()
    {
        var open = Owner.Get<AnimationSender>() is { isOpen: true };
        if (open && !_wasOpen)
        {
            SetUp();
            _openFor = 0f;
        }
        _wasOpen = open;
        var before = _openFor;
        _openFor += Clock.FrameDelta;
        if (shown == Case.Celebration && before < ConfettiAfter && _openFor >= ConfettiAfter)
        {
            confetti?.Play();
        }
        var source = totals ?? RunTotals.Of(World);
        if (source is not null)
        {
            levels?.Text = _levels.For(source.LevelsCleared);
            gold?.Text = _gold.For(source.GoldEarned);
            firstTry?.Text = _firstTry.For(source.FirstTryRight);
        }
    }

    /// <summary>Chooses the case from the category the player chose, as the window opens.</summary>
    public void SetUp()
    {
        var category = World.Unique<GameManager>()?.requestedCategory ?? GameManager.categoria.SOCCER;
        shown = category == GameManager.categoria.SOCCER ? Case.Celebration : Case.ComingSoon;
        var celebrating = shown == Case.Celebration;
        celebration?.SetActive(celebrating);
        trophy?.SetActive(celebrating);
        leagueIcon?.Owner.SetActive(!celebrating);
        var height = celebrating ? 960f : 780f;
        panel?.Transform.SizeDelta = new System.Numerics.Vector2(panel.Transform.SizeDelta.X, height);
        title?.Transform.AnchoredPosition = new System.Numerics.Vector2(0f, height / 2f - 70f);
        message?.Transform.AnchoredPosition = new System.Numerics.Vector2(0f, celebrating ? 60f : -50f);
        glow?.Transform.AnchoredPosition = new System.Numerics.Vector2(0f, celebrating ? 230f : 150f);
        menu?.Transform.AnchoredPosition = new System.Numerics.Vector2(0f, celebrating ? -400f : -290f);
        if (!celebrating && leagueIcon is not null && (int)category < leaguePictures.Length)
        {
            leagueIcon.Picture = leaguePictures[(int)category];
        }
        if (title is not null)
        {
            (title.spanish, title.english) = celebrating ? GameTexts.Champion : GameTexts.ComingSoonTitle;
            title.ChangeLenguage();
        }
        if (message is not null)
        {
            var name = WinSelector.NameOf(category, 0);
            (message.spanish, message.english) = celebrating
                ? GameTexts.AllAnswered
                : (string.Format(System.Globalization.CultureInfo.InvariantCulture, GameTexts.ComingSoonMessage.Spanish, name),
                   string.Format(System.Globalization.CultureInfo.InvariantCulture, GameTexts.ComingSoonMessage.English, name));
            message.ChangeLenguage();
        }
    }
}
