using System.Globalization;
using System.Numerics;
using Golazo.Engine.Interface;
using Golazo.Engine.Mathematics;
using Golazo.Engine.Scene;

namespace Golazo.Desktop.Services.Ads;

/// <summary>The video on screen: a promotional card, a countdown, a progress bar and a close button.</summary>
public sealed class AdOverlay : Component
{
    private static readonly Color Night = Color.FromHex("#0B1B36");
    private static readonly Color Panel = Color.FromHex("#132A4F");
    private static readonly Color PanelLight = Color.FromHex("#1D3A66");
    private static readonly Color Gold = Color.FromHex("#F5C518");
    private static readonly Color Coral = Color.FromHex("#FF4D5A");
    private static readonly Color Muted = Color.FromHex("#B8C4D9");

    private RewardedAdNetwork.LocalRewardedAd? _ad;
    private Action? _onGone;
    private Label? _countdown;
    private Image? _progress;
    private bool _done;

    public float Duration { get; private set; } = 6f;

    public float Elapsed { get; private set; }

    public bool IsTest => _ad?.IsTest ?? false;

    public Button? CloseButton { get; private set; }

    internal static AdOverlay Create(World world, RewardedAdNetwork.LocalRewardedAd ad, float seconds, Action onGone)
    {
        var root = world.CreateObject("AdOverlay");
        root.KeepAcrossLoads();
        root.Transform.Stretch();
        root.Add<Image>(i => i.Color = Night.WithAlpha(0.96f));

        var card = Child(world, root, "AdCard", new Vector2(600, 760), new Vector2(0, 60));
        card.Add<Image>(i =>
        {
            i.Color = Panel;
            i.CornerRadius = 28;
            i.Shadow = true;
            i.OutlineWidth = 5;
            i.OutlineColor = PanelLight;
        });
        var picture = world.Platform.Resources.LoadPicture("UI/promo");
        var art = Child(world, card, "AdPicture", new Vector2(520, 360), new Vector2(0, 150));
        art.Add<Image>(i =>
        {
            i.Picture = picture;
            i.Color = picture is null ? Color.FromHex("#1F9D55") : Color.White;
            i.CornerRadius = 18;
            i.PreserveAspect = true;
        });
        Text(world, card, "AdTitle", "Golazo Trivia", 54, new Vector2(0, -90), Gold, FontWeight.Bold);
        Text(world, card, "AdSlogan", "¡Demuestra cuánto sabes de fútbol! · Prove your football knowledge!", 26, new Vector2(0, -160), Color.White);
        Text(world, card, "AdBadge", ad.IsTest ? "Anuncio de prueba · Test ad" : "Anuncio · Ad", 24, new Vector2(0, -330), ad.IsTest ? Coral : Muted, FontWeight.Bold);

        var bar = Child(world, root, "AdProgressBack", new Vector2(600, 22), new Vector2(0, -390));
        bar.Add<Image>(i =>
        {
            i.Color = PanelLight;
            i.CornerRadius = 11;
        });
        var fill = Child(world, bar, "AdProgress", new Vector2(600, 22), Vector2.Zero);
        var progress = fill.Add<Image>(i =>
        {
            i.Color = Gold;
            i.Kind = ImageKind.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 0f;
            i.CornerRadius = 11;
        });
        var countdown = Text(world, root, "AdCountdown", "", 30, new Vector2(0, -440), Color.White);

        var close = Child(world, root, "AdClose", new Vector2(84, 84), new Vector2(290, 560));
        close.Add<Image>(i =>
        {
            i.Color = Coral;
            i.CornerRadius = 42;
            i.OutlineWidth = 4;
            i.OutlineColor = Color.FromHex("#B3202C");
        });
        Text(world, close, "AdCloseLabel", "X", 40, Vector2.Zero, Color.White, FontWeight.Bold);
        var button = close.Add<Button>();

        var overlay = root.Add<AdOverlay>(o =>
        {
            o._ad = ad;
            o._onGone = onGone;
            o.Duration = seconds;
            o._countdown = countdown;
            o._progress = progress;
            o.CloseButton = button;
        });
        button.OnClick(overlay.CloseEarly);
        // The video takes all input while it plays; the back key closes it early, as its close button does.
        root.Add<ModalLayer>(m => m.OnBack = overlay.CloseEarly);
        overlay.Refresh();
        return overlay;
    }

    protected override void OnFrame()
    {
        if (_done)
        {
            return;
        }
        Elapsed += Clock.FrameDelta;
        if (Elapsed >= Duration)
        {
            End(AdOutcome.Reward);
            return;
        }
        Refresh();
    }

    /// <summary>The player closed the video before its end: nothing is earned.</summary>
    public void CloseEarly() => End(Elapsed >= Duration ? AdOutcome.Reward : AdOutcome.Close);

    private void End(AdOutcome outcome)
    {
        if (_done)
        {
            return;
        }
        _done = true;
        Owner.Destroy();
        _onGone?.Invoke();
        _ad?.Finish(outcome);
    }

    private void Refresh()
    {
        var left = Math.Max(0, (int)Math.Ceiling(Duration - Elapsed));
        if (_countdown is not null)
        {
            _countdown.Text = string.Create(CultureInfo.InvariantCulture, $"Recompensa en {left} s · Reward in {left} s");
        }
        if (_progress is not null)
        {
            _progress.FillAmount = Duration <= 0 ? 1f : Elapsed / Duration;
        }
    }

    private static SceneObject Child(World world, SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.SizeDelta = size;
        o.Transform.AnchoredPosition = position;
        return o;
    }

    private static Label Text(World world, SceneObject parent, string name, string text, float size, Vector2 position, Color color, FontWeight weight = FontWeight.Regular)
    {
        var o = Child(world, parent, name, new Vector2(560, size * 2.2f), position);
        return o.Add<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Weight = weight;
            l.Alignment = TextAnchor.MiddleCenter;
        });
    }
}
