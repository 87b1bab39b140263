using System.Globalization;
using System.Text;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Play;

/// <summary>The question play inside the real game scene, over a small question bank written by the test.</summary>
public sealed class PlaySceneTests
{
    private static readonly Key[] AnswerKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>A layout B bank of n questions (11 fields, no trailing line feed).</summary>
    internal static FixtureFolder Bank(int n)
    {
        var folder = new FixtureFolder();
        var text = new StringBuilder();
        for (var q = 1; q <= n; q++)
        {
            if (q > 1)
            {
                text.Append('\n');
            }
            text.Append(CultureInfo.InvariantCulture,
                $"{q},Pregunta {q},Question {q},R{q},W{q}a,W{q}b,W{q}c,Explicación {q},golazo,https://golazo.example/,Explanation {q}");
        }
        return folder.Write("TXTs/preguntas.txt", text.ToString());
    }

    /// <summary>Starts the game past the disclaimer and presses Play; the question screen is ready to be answered.</summary>
    internal static GameHarness Play(FixtureFolder bank, Action<GameManager>? before = null)
    {
        var game = new GameHarness(bank.Root) { DisclaimerAccepted = true };
        game.StartGame();
        game.WaitOpen("mainMenu");
        before?.Invoke(game.Manager);
        game.PressWhenReady("Play");
        WaitForAnswers(game);
        return game;
    }

    private static CorrectasEincorrectas Board(GameHarness game) => game.World.Unique<CorrectasEincorrectas>() ?? throw new InvalidOperationException("No answer board.");

    private static void WaitForAnswers(GameHarness game)
    {
        game.WaitOpen("soccerWindow");
        var buttons = game.Window("soccerWindow").FindAllInChildren<Button>().Where(b => b.Owner.ActiveInHierarchy).ToList();
        Assert.True(game.Host.RunUntil(() => buttons.All(b => game.World.Input.CanReach(b)), 5), "the question screen never became pressable");
    }

    private static int RightPosition(GameHarness game, GameManager gm) =>
        Array.FindIndex(Board(game).buttons, b => b.Owner.Name == gm.questionsList[gm.preguntaActual].correcta);

    /// <summary>Back from the prize wheel the way its own button leads.</summary>
    private static void LeaveWheel(GameHarness game)
    {
        game.Sender("wheel").PlayAnimation("Exit");
        game.Coordinator.OpenWindow(game.Window("soccerWindow"));
    }

    [Fact]
    public void A_whole_bank_plays_to_the_final_window_pressing_the_right_answers_by_key()
    {
        using var bank = Bank(12);
        using var game = Play(bank);
        Assert.Equal(12, game.Manager.questionsList.Count);
        Assert.Equal([10], PlayThrough(game));
    }

    [Fact]
    [Trait("Category", "Soak")]
    public void The_shipped_bank_plays_from_the_first_question_to_the_final_window()
    {
        using var game = new GameHarness { DisclaimerAccepted = true };
        game.StartGame();
        game.WaitOpen("mainMenu");
        game.PressWhenReady("Play");
        WaitForAnswers(game);
        var count = game.Manager.questionsList.Count;
        Assert.True(count >= 20, $"the shipped bank has {count} questions");
        var wheels = PlayThrough(game);
        Assert.Equal(Enumerable.Range(1, (count - 1) / 10).Select(k => 10 * k), wheels);
    }

    /// <summary>
    /// Answers every question right by its key, checking the pay, the stored progress and the 0.9 s to the win window;
    /// returns the levels after which the prize wheel opened.
    /// </summary>
    private static List<int> PlayThrough(GameHarness game)
    {
        var gm = game.Manager;
        var count = gm.questionsList.Count;
        var wheels = new List<int>();
        for (var q = 0; q < count; q++)
        {
            if (q > 0)
            {
                WaitForAnswers(game);
            }
            Assert.Equal(q, gm.preguntaActual);
            var gold = gm.gold;
            var pressedAt = game.Host.Now + game.Host.Step;
            game.Host.Key(AnswerKeys[RightPosition(game, gm)]);
            Assert.True(gm.next);
            Assert.Equal(gold + gm.recompensa, gm.gold);
            Assert.Equal(gm.gold, game.Prefs.GetInt("gold"));

            game.WaitOpen("winWindow");
            Assert.InRange(game.Host.Now - pressedAt, 0.9 - 1e-6, 0.9 + game.Host.Step + 1e-6);
            // Icon-only answers are named "1" to "4", so the win screen names the answer through its revealed picture.
            var win = game.Window("winWindow");
            Assert.False(win.FindDescendant("Numero")!.ActiveSelf);
            Assert.Equal(gm.questionsList[q].imageCorrecta?.ResourcePath, win.FindDescendant("Camiseta")!.Get<Image>()!.Picture?.ResourcePath);

            Assert.True(game.Host.RunUntil(() => game.World.Input.CanReach(game.ButtonIn("winWindow", "Continue")), 5));
            game.Host.Key(q % 2 == 0 ? Key.Enter : Key.Space);
            Assert.False(game.IsOpen("winWindow"));
            game.RunFor(0.45);
            Assert.Equal(q + 1, game.Prefs.GetInt("preguntaSoccer"));
            if (game.IsOpen("wheel"))
            {
                wheels.Add(q + 1);
                LeaveWheel(game);
            }
        }
        game.WaitOpen("winFinalWindow");
        Assert.Equal(count * gm.recompensa, gm.gold);
        Assert.False(game.IsOpen("soccerWindow"));
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("failed", StringComparison.OrdinalIgnoreCase));
        return wheels;
    }

    [Theory]
    // period, level answered (1-based), what opens after continue
    [InlineData(10, 9, "soccerWindow")]
    [InlineData(10, 10, "wheel")]
    [InlineData(10, 11, "soccerWindow")]
    [InlineData(10, 12, null)]
    [InlineData(1, 1, "wheel")]
    [InlineData(1, 11, "wheel")]
    [InlineData(1, 12, null)]
    public void Continue_opens_the_wheel_every_period_levels_and_nothing_after_the_last(int period, int level, string? opens)
    {
        using var bank = Bank(12);
        using var game = Play(bank, gm => gm.preguntaSoccer = gm.preguntaActual = level - 1);
        var gm = game.Manager;
        var screen = game.Window("winWindow").Get<WinManager>()!;
        screen.frecuenciaPremio = period;
        screen.ChivatoPremio = period - 1;
        game.Host.Key(AnswerKeys[RightPosition(game, gm)]);
        game.WaitOpen("winWindow");
        Assert.True(game.Host.RunUntil(() => game.World.Input.CanReach(game.ButtonIn("winWindow", "Continue")), 5));
        game.Host.Press("Continue");
        game.RunFor(0.5);
        Assert.Equal(level, gm.preguntaActual);
        Assert.Equal(opens == "wheel", game.IsOpen("wheel"));
        Assert.Equal(opens == "soccerWindow", game.IsOpen("soccerWindow"));
        // after the last question the controller opens the final window itself, 0.4 s after it advances
        game.RunFor(0.3);
        Assert.Equal(opens is null, game.IsOpen("winFinalWindow"));
    }

    [Fact]
    public void The_win_screen_takes_its_prize_period_from_the_controller()
    {
        using var bank = Bank(3);
        using var game = Play(bank);
        var screen = game.Window("winWindow").Get<WinManager>()!;
        Assert.Equal((10, 9), (screen.frecuenciaPremio, screen.ChivatoPremio));
    }

    [Fact]
    public void The_last_life_lost_opens_the_lose_window_and_a_regained_life_returns_to_the_same_question_within_a_frame()
    {
        using var bank = Bank(3);
        using var game = Play(bank, gm =>
        {
            gm.health = 1;
            gm.preguntaSoccer = gm.preguntaActual = 1;
        });
        var gm = game.Manager;
        var wrong = (RightPosition(game, gm) + 1) % 4;
        game.Host.Key(AnswerKeys[wrong]);
        Assert.Equal(0, gm.health);
        game.WaitOpen("loseWindow");
        Assert.False(game.IsOpen("soccerWindow"));
        game.RunFor(1);
        Assert.True(game.IsOpen("loseWindow"));

        gm.health = 1;
        game.Host.Frame();
        Assert.False(game.IsOpen("loseWindow"));
        game.RunFor(0.35);
        Assert.False(game.IsOpen("soccerWindow"));
        game.WaitOpen("soccerWindow", 0.1);
        Assert.Equal(1, gm.preguntaActual);
    }

    [Fact]
    public void Keys_reach_the_answers_in_on_screen_order_and_the_power_ups_and_every_key_is_hinted()
    {
        using var bank = Bank(3);
        using var game = Play(bank, gm => gm.bombs = 1);
        var gm = game.Manager;
        Assert.Equal(["1", "2", "3", "4"], Board(game).buttons.Select(b => b.HotkeyHint));
        var positions = Board(game).buttons.Select(b => b.Owner.Transform.AnchoredPosition).ToArray();
        Assert.True(positions[0].Y == positions[1].Y && positions[0].X < positions[1].X && positions[2].Y < positions[0].Y && positions[2].X < positions[3].X);
        Assert.Equal("B", game.ButtonIn("soccerWindow", "Bomb").HotkeyHint);
        Assert.Equal("M", game.ButtonIn("soccerWindow", "Magnifier").HotkeyHint);

        game.Host.Key(Key.B);
        Assert.Equal(0, gm.bombs);
        game.Host.Frame();
        Assert.Equal(1, Board(game).buttons.Count(b => !b.Interactable));
        var knocked = Array.FindIndex(Board(game).buttons, b => !b.Interactable);
        // a knocked-out card cannot be pressed by its key either
        game.Host.Key(AnswerKeys[knocked]);
        Assert.Equal(3, gm.health);
        game.RunFor(0.3);
        game.Host.Key(Key.M);
        Assert.Equal(0, gm.gold);
        Assert.Equal(0, gm.lupa);
        game.Host.Frame();
        Assert.Equal(3, Board(game).buttons.Count(b => !b.Interactable));
    }
}
