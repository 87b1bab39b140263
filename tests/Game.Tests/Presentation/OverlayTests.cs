using Golazo.Engine.Automation;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;
using Golazo.Game.App;
using Golazo.Game.App.Overlays;
using Golazo.Game.Services;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Presentation;

/// <summary>The rewarded video card and the share sheet: the game's own overlays over everything, in the language in play.</summary>
public sealed class OverlayTests
{
    private sealed class FakeVideo(double seconds, bool test = false) : IVideoCard
    {
        public List<bool> Ends { get; } = [];

        public bool AwaitsCard => Ends.Count == 0;

        public double Seconds => seconds;

        public bool IsTest => test;

        public void End(bool watched) => Ends.Add(watched);
    }

    private static GameHarness Game(string device)
    {
        var game = GameHarness.WithQuestions(3);
        game.App.SystemLanguage = device;
        game.StartGame();
        return game;
    }

    private static readonly ShareRequest Request = new() { FilePath = "/tmp/shared img.png", Subject = "Subject goes here", Text = "¡Juega! https://x" };

    private static List<string> Labels(SceneObject root) =>
        [.. root.FindAllInChildren<Label>().Select(l => l.Text).Where(t => t.Length > 0)];

    /// <summary>Texts of the game's two-language table that only <paramref name="language"/> uses (whole, and number prefixes).</summary>
    private static List<string> OnlyIn(int language)
    {
        var words = new List<string>();
        foreach (var pair in GameTexts.All)
        {
            var (mine, other) = language == 0 ? (pair.Spanish, pair.English) : (pair.English, pair.Spanish);
            if (mine != other)
            {
                words.Add(mine.Split("{0}")[0].Trim());
            }
        }
        return [.. words.Where(w => w.Length > 0)];
    }

    private static List<string> Strays(SceneObject root, int language) =>
        [.. Labels(root).Where(text => OnlyIn(1 - language).Any(word => text.StartsWith(word, StringComparison.Ordinal)) || text.Contains("Subject goes here"))];

    [Theory]
    [InlineData("es", "ANUNCIO DE PRUEBA", "Recompensa en 5 s", "COMPARTIR")]
    [InlineData("en", "TEST AD", "Reward in 5 s", "SHARE")]
    public void Both_overlays_speak_only_the_language_in_play_from_their_first_frame_and_follow_a_switch(
        string device, string badge, string countdown, string title)
    {
        using var game = Game(device);
        var language = game.Manager.Lenguage;
        var card = VideoCard.Open(game.World, new FakeVideo(5, test: true)).Owner;
        var sheet = ShareSheetWindow.Open(game.World, Request).Owner;

        // Straight after opening, before any frame: what the host would draw at the end of this one.
        foreach (var root in new[] { card, sheet })
        {
            Assert.Empty(Strays(root, language));
        }
        Assert.Contains(badge, Labels(card));
        Assert.Contains(countdown, Labels(card));
        Assert.Contains(title, Labels(sheet));

        game.Manager.ChangeLenguage();
        game.Host.Frame();
        Assert.Empty(Strays(card, 1 - language));
        Assert.Empty(Strays(sheet, 1 - language));
        Assert.DoesNotContain(badge, Labels(card));
        Assert.DoesNotContain(title, Labels(sheet));
    }

    [Theory]
    [InlineData("runs out", new[] { true })]
    [InlineData("close button", new[] { false })]
    [InlineData("back key", new[] { false })]
    public void The_video_card_ends_once_with_its_outcome_and_holds_every_press_meanwhile(string how, bool[] ends)
    {
        using var game = Game("es");
        game.WaitOpen("mainMenu");
        game.RunFor(1.5);
        var play = ButtonFinder.FindOne(game.World, "Play", out var error) ?? throw new InvalidOperationException(error);
        var video = new FakeVideo(2);
        VideoCard.Open(game.World, video);
        game.Host.Frame();
        Assert.False(game.World.Input.CanReach(play));
        Assert.False(game.World.PlayerInput.WentDown(Key.Enter));

        switch (how)
        {
            case "runs out":
                game.RunFor(1.9);
                Assert.Empty(video.Ends);
                game.RunFor(0.2);
                break;
            case "close button":
                game.Host.Press("VideoClose");
                break;
            default:
                game.Host.Key(Key.Back);
                break;
        }
        game.RunFor(3);
        Assert.Equal(ends, video.Ends);
        Assert.Null(game.World.FindAnywhere(VideoCard.RootName));
        Assert.True(game.World.Input.CanReach(play));
        Assert.True(game.IsOpen("mainMenu"));
    }

    [Fact]
    public void The_share_sheet_says_what_failed_replaces_an_open_one_and_answers_the_script()
    {
        using var game = Game("es");
        var output = new StringWriter();
        var runner = new ScriptRunner(new HeadlessScriptTarget(game.Host), output);
        GameScriptCommands.Register(runner);
        Assert.Null(runner.Execute("share state", 1));

        ShareSheetWindow.Open(game.World, new ShareRequest { Text = "primero" });
        var sheet = ShareSheetWindow.Open(game.World, Request);
        game.Host.Frame();
        Assert.Single(game.World.Roots, r => r.Name == ShareSheetWindow.RootName);
        Assert.Null(runner.Execute("share state", 2));

        // Offline there is no clipboard and nothing opens the picture: the sheet says so, in the language in play.
        game.Host.Press("CopyMessage");
        Assert.Contains("No hay portapapeles", Labels(sheet.Owner));
        game.Host.Press("OpenPicture");
        Assert.Contains("No se pudo abrir", Labels(sheet.Owner));
        game.Host.Key(Key.Back);
        game.Host.Frame();
        Assert.Null(runner.Execute("share state", 3));
        Assert.Equal(["share closed", "share open file=/tmp/shared img.png text=¡Juega! https://x", "share closed"],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
