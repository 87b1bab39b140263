using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Presentation;

/// <summary>The accessibility window, its stored choices, and options that change how the game looks but never when.</summary>
public sealed class AccessibilityTests
{
    private static GameHarness Start(MemoryDataFiles? files = null)
    {
        var game = GameHarness.WithQuestions(12, step: 0.01, adjust: files is null ? null : p => p with { Data = files });
        game.StartGame();
        game.CloseNow("mainMenu");
        game.RunFor(1);
        return game;
    }

    [Theory]
    [InlineData("settings", false)]
    [InlineData("settings", true)]
    [InlineData("settingsInGame", false)]
    [InlineData("settingsInGame", true)]
    public void Both_settings_lead_there_and_back_by_its_button_or_the_back_key(string settings, bool byKey)
    {
        using var game = Start();
        game.OpenNow(settings);
        game.PressWhenReady(game.ButtonIn(settings, "Accessibility").Owner.Name);
        game.WaitOpen("accessibility");
        game.RunFor(0.5);
        if (byKey)
        {
            game.Back();
        }
        else
        {
            game.PressWhenReady("Back");
        }
        game.RunFor(0.45);
        Assert.Equal([settings], game.OpenWindows);
    }

    [Fact]
    public void Choices_apply_at_once_and_are_stored_in_their_own_file()
    {
        var files = new MemoryDataFiles();
        using var game = Start(files);
        game.OpenNow("accessibility");
        game.RunFor(0.5);
        var options = game.World.Accessibility;
        game.PressWhenReady("Text150");
        game.PressWhenReady("ReducedMotion");
        game.PressWhenReady("HighContrast");
        Assert.Equal((150, true, true), (options.TextPercent, options.ReducedMotion, options.HighContrast));
        Assert.Equal("""{"textSize":150,"reducedMotion":true,"highContrast":true}""", files["accessibility.json"]!.Trim());
        Assert.DoesNotContain(game.Prefs.Snapshot().Keys, k => k.Contains("ccess", StringComparison.OrdinalIgnoreCase) || k == "textSize");
        var label = game.ButtonIn("accessibility", "HighContrast").Owner.FindDescendant("Text")!.Get<Label>()!;
        Assert.Equal(game.Manager.Lenguage == 0 ? "ALTO CONTRASTE: SÍ" : "HIGH CONTRAST: ON", label.Text);
        game.PressWhenReady("Text100");
        Assert.Equal(100, options.TextPercent);
    }

    public static TheoryData<string, int, bool, bool, bool> Documents => new()
    {
        { """{"textSize":125,"reducedMotion":true,"highContrast":false}""", 125, true, false, false },
        { """{"highContrast":true}""", 100, false, true, false },
        { """{"textSize":125,"future":"kept quiet"}""", 125, false, false, false },
        { """{"textSize":110}""", 100, false, false, true },
        { """{"textSize":"150"}""", 100, false, false, true },
        { """{"reducedMotion":1}""", 100, false, false, true },
        { """[150]""", 100, false, false, true },
        { """{"textSize":150""", 100, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_stored_document_is_applied_before_the_splash_or_set_aside_whole(string text, int percent, bool reduced, bool contrast, bool setAside)
    {
        var files = new MemoryDataFiles();
        files.Write("accessibility.json", text);
        using var game = GameHarness.WithQuestions(3, adjust: p => p with { Data = files });
        game.StartSplash();
        var options = game.World.Accessibility;
        Assert.Equal((percent, reduced, contrast), (options.TextPercent, options.ReducedMotion, options.HighContrast));
        Assert.Equal(setAside, files["accessibility.json"] is null && files.Names.Any(n => n.StartsWith("accessibility.json.bad-", StringComparison.Ordinal)));
        Assert.Equal(setAside, game.Log.Errors.Any(e => e.Contains("accessibility.json", StringComparison.Ordinal)));
    }

    /// <summary>What can be seen and pressed in one frame: open windows, pressable buttons, the play's counters.</summary>
    private static string Digest(GameHarness game)
    {
        var pressable = game.World.FindAll<Button>().Where(game.World.Input.CanReach).Select(b => b.Owner.Name);
        var gm = game.Manager;
        return $"{game.Host.Now:F2}|{string.Join(",", game.OpenWindows)}|{string.Join(",", pressable)}|{gm.preguntaActual}|{gm.gold}|{gm.health}";
    }

    private static List<string> PlayRecording(bool reducedMotion)
    {
        using var game = GameHarness.WithQuestions(12, step: 1.0 / 60);
        game.World.Accessibility.ReducedMotion = reducedMotion;
        game.StartGame();
        game.Manager.preguntaSoccer = game.Manager.preguntaActual = 8;
        var frames = new List<string>();
        void Run(double seconds)
        {
            var until = game.Host.Now + seconds;
            while (game.Host.Now < until - 1e-9)
            {
                game.Host.Frame();
                frames.Add(Digest(game));
            }
        }
        Run(1.5);
        game.Host.Press("Play");
        Run(1.5);
        for (var q = 0; q < 2; q++)
        {
            var board = game.World.Unique<CorrectasEincorrectas>()!;
            var right = Array.FindIndex(board.buttons, b => b.Owner.Name == game.Manager.questionsList[game.Manager.preguntaActual].correcta);
            game.Host.Key(Key.Digit1 + right);
            Run(2);
            game.Host.Press("Continue");
            Run(2);
        }
        game.Host.Press("Spin");
        Run(8);
        return frames;
    }

    [Fact]
    public void Reduced_motion_changes_no_timing_of_windows_play_or_wheel_frame_for_frame()
    {
        var normal = PlayRecording(reducedMotion: false);
        var calm = PlayRecording(reducedMotion: true);
        Assert.Contains(normal, f => f.Contains("|wheel|", StringComparison.Ordinal) || f.Contains(",wheel", StringComparison.Ordinal));
        Assert.Equal(normal.Count, calm.Count);
        for (var i = 0; i < normal.Count; i++)
        {
            Assert.True(normal[i] == calm[i], $"frame {i} differs:\n{normal[i]}\n{calm[i]}");
        }
    }
}
