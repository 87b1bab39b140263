using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.Services;

namespace Golazo.Game.Tests.Presentation;

public sealed class SharingTests : IDisposable
{
    private readonly PresentationFixture _f;
    private readonly RecordingShare _share = new();
    private readonly FakeCapture _capture = new();
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "golazo-share-" + Guid.NewGuid().ToString("N"));

    public SharingTests()
    {
        Directory.CreateDirectory(_cache);
        _f = new PresentationFixture(new PlatformServices { Capture = _capture }, new GameServices { Share = _share });
        _f.App.TemporaryCachePath = _cache;
    }

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_cache, recursive: true);
    }

    private ShareScript Sharer(string urlGame = "https://play.google.com/store/apps/details?id=com.golazo.trivia")
    {
        var card = _f.Make("Card");
        var rt = card.Add<RenderTarget>();
        return _f.Make("Share").Add<ShareScript>(s =>
        {
            s.spanish = "¡Juega conmigo! ";
            s.english = "Play with me!";
            s.urlGame = urlGame;
            s.imageToShare = new Picture("UI/promo", 4, 4) { ResourcePath = "UI/promo" };
            s.rt = rt;
        });
    }

    [Theory]
    [InlineData(0, "¡Juega conmigo! https://play.google.com/store/apps/details?id=com.golazo.trivia")]
    [InlineData(1, "Play with me!https://play.google.com/store/apps/details?id=com.golazo.trivia")]
    public void Each_share_carries_the_language_message_followed_directly_by_the_store_address(int language, string expected)
    {
        _f.Manager().Lenguage = language;
        var share = Sharer();
        share.ShareNormal();
        share.WhatsappShare();
        share.Test();
        Assert.Empty(_share.Requests);
        _f.Host.Frame();

        Assert.Equal(3, _share.Requests.Count);
        var path = Path.Combine(_cache, "shared img.png");
        Assert.All(_share.Requests, r =>
        {
            Assert.Equal(expected, r.Text);
            Assert.Equal("Subject goes here", r.Subject);
            Assert.Equal(path, r.FilePath);
            Assert.Null(r.TargetApp);
        });
        Assert.Equal(["promo", "card", "card"], _capture.Writes);
        Assert.Equal(512, share.tex!.Width);
        Assert.Equal([("com.whatsapp", "com.whatsapp.Main")], _share.Asked);
    }

    [Fact]
    public void An_empty_store_address_takes_the_game_page_from_the_settings()
    {
        var share = Sharer(urlGame: "");
        Assert.Equal("https://play.google.com/store/apps/details?id=com.golazo.trivia", share.urlGame);
    }

    [Fact]
    public void The_messaging_app_gets_the_card_when_installed()
    {
        _share.Installed = true;
        Sharer().WhatsappShare();
        _f.Host.Frame();
        Assert.Equal("com.whatsapp", Assert.Single(_share.Requests).TargetApp);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_capture_or_write_ends_the_share_without_a_sheet(bool cardFails, bool promoFails)
    {
        _capture.Fail = true;
        var share = Sharer();
        if (cardFails)
        {
            share.Test();
        }
        if (promoFails)
        {
            share.ShareNormal();
        }
        _f.Host.Frame();
        Assert.Empty(_share.Requests);
        Assert.Contains(_f.Host.Log.Errors, e => e.Contains("disk full", StringComparison.Ordinal));
    }

    [Fact]
    public void ShareText_refreshes_once_per_opening_of_the_question_screen()
    {
        var gm = _f.Manager();
        var soccer = _f.Window("soccerWindow", open: false);
        gm.soccerWindow = soccer;
        var answerLabel = _f.Make("Answer", soccer).Add<Label>(l => l.Text = "URU");
        var gameIcon = _f.Make("AnswerIcon", soccer);
        var first = new Picture("NIVEL 001_00000", 4, 4);
        var gameImage = gameIcon.Add<Image>(i => i.Picture = first);
        var slot = _f.Make("Slot");
        var slotLabel = _f.Make("SlotText", slot).Add<Label>(l => l.Text = "?");
        var slotIcon = _f.Make("SlotIcon", slot);
        var slotImage = slotIcon.Add<Image>();
        var text = slot.Add<ShareText>(s =>
        {
            s.textoRespuestaBoton = answerLabel;
            s.iconoJuego = gameIcon;
            s.iconoShare = slotIcon;
        });

        _f.Host.Frame();
        Assert.Equal("?", slotLabel.Text);
        soccer.Get<AnimationSender>()!.isOpen = true;
        _f.Host.Frame();
        Assert.Equal("URU", slotLabel.Text);
        Assert.Same(first, slotImage.Picture);
        Assert.Equal(1, text.estadoPantallaPartida);

        // The next question while the screen stays open does not reach the card.
        answerLabel.Text = "ARG";
        gameImage.Picture = new Picture("NIVEL 002_00000", 4, 4);
        _f.Host.Frames(3);
        Assert.Equal("URU", slotLabel.Text);

        soccer.Get<AnimationSender>()!.isOpen = false;
        _f.Host.Frame();
        Assert.Equal(0, text.estadoPantallaPartida);
        gm.quitarTextosRespuestas = true;
        gm.quitarIconosRespuestas = true;
        soccer.Get<AnimationSender>()!.isOpen = true;
        _f.Host.Frame();
        Assert.Equal("URU", slotLabel.Text);
        Assert.False(slotImage.Enabled);
        Assert.Same(gameImage.Picture, slotImage.Picture);
    }

    private sealed class RecordingShare : IShareSheet
    {
        public List<ShareRequest> Requests { get; } = [];

        public List<(string, string)> Asked { get; } = [];

        public bool Installed { get; set; }

        public bool IsAppInstalled(string applicationId, string activityName)
        {
            Asked.Add((applicationId, activityName));
            return Installed;
        }

        public void Share(ShareRequest request) => Requests.Add(request);
    }

    private sealed class FakeCapture : IScreenCapture
    {
        public List<string> Writes { get; } = [];

        public bool Fail { get; set; }

        public string? CaptureToPng(RenderTarget target, string filePath) => Write("card", filePath);

        public string? WritePng(Picture picture, string filePath) => Write("promo", filePath);

        private string? Write(string what, string path)
        {
            if (Fail)
            {
                return "disk full";
            }
            File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']);
            Writes.Add(what);
            return null;
        }
    }
}
