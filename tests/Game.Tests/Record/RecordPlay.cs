using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.Record;
using Golazo.Game.Tests.Play;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Record;

/// <summary>Drives the real question screen for the record's tests: right and wrong presses by key, power-ups, moving on.</summary>
internal static class RecordPlay
{
    private static readonly Key[] AnswerKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>Six questions; the sidecar puts 1–3 in topic "history", 4–6 in "rules", difficulties 1, 2, 3, 1, 2, 3.</summary>
    public static FixtureFolder BankWithTopics(int n = 6)
    {
        var bank = PlaySceneTests.Bank(n);
        var questions = string.Join(",", Enumerable.Range(1, n).Select(q =>
            $"\"{QuestionFile.MakeId(q)}\": {{\"topic\": \"{(q <= 3 ? "history" : "rules")}\", \"difficulty\": {(q - 1) % 3 + 1}, \"asOf\": 2025}}"));
        return bank.Write("TXTs/preguntas.meta.json",
            "{\"topics\": {\"history\": {\"es\": \"Historia\", \"en\": \"History\"}, \"rules\": {\"es\": \"Reglas\", \"en\": \"Rules\"}}, \"questions\": {" + questions + "}}");
    }

    /// <summary>The game past the disclaimer with Play pressed, over the given data files (fresh ones unless given).</summary>
    public static GameHarness StartPlay(FixtureFolder bank, IDataFiles? files = null, Action<GameManager>? before = null)
    {
        var game = new GameHarness(bank.Root, adjust: files is null ? null : p => p with { Data = files }) { DisclaimerAccepted = true };
        game.StartGame();
        game.WaitOpen("mainMenu");
        before?.Invoke(game.Manager);
        game.PressWhenReady("Play");
        WaitForAnswers(game);
        return game;
    }

    public static CorrectasEincorrectas Board(GameHarness game) =>
        game.World.Unique<CorrectasEincorrectas>() ?? throw new InvalidOperationException("No answer board.");

    public static int RightPosition(GameHarness game) =>
        Array.FindIndex(Board(game).buttons, b => b.Owner.Name == game.Manager.questionsList[game.Manager.preguntaActual].correcta);

    public static void WaitForAnswers(GameHarness game)
    {
        game.WaitOpen("soccerWindow");
        var buttons = game.Window("soccerWindow").FindAllInChildren<Button>().Where(b => b.Owner.ActiveInHierarchy).ToList();
        Assert.True(game.Host.RunUntil(() => buttons.All(b => game.World.Input.CanReach(b)), 5), "the question screen never became pressable");
    }

    /// <summary>Presses a wrong answer that is still in play, then lets the press gate open again.</summary>
    public static void Wrong(GameHarness game)
    {
        var right = RightPosition(game);
        var buttons = Board(game).buttons;
        var wrong = Enumerable.Range(0, 4).First(i => i != right && buttons[i].Interactable && buttons[i].Owner.Get<ButtonAnimation>() is { isPressed: false });
        game.Host.Key(AnswerKeys[wrong]);
        game.RunFor(0.3);
    }

    /// <summary>Presses the right answer and waits for the win window.</summary>
    public static void Right(GameHarness game)
    {
        game.Host.Key(AnswerKeys[RightPosition(game)]);
        game.WaitOpen("winWindow");
        Assert.True(game.Host.RunUntil(() => game.World.Input.CanReach(game.ButtonIn("winWindow", "Continue")), 5));
    }

    /// <summary>From the win window to the next question (or the final window after the last).</summary>
    public static void Continue(GameHarness game)
    {
        game.PressWhenReady("Continue");
        game.RunFor(0.45);
        if (game.IsOpen("wheel"))
        {
            game.Sender("wheel").PlayAnimation("Exit");
            game.Coordinator.OpenWindow(game.Window("soccerWindow"));
        }
        if (game.Manager.preguntaActual < game.Manager.questionsList.Count)
        {
            WaitForAnswers(game);
        }
    }

    public static StatisticsRecorder Recorder(GameHarness game) =>
        StatisticsRecorder.Of(game.World) ?? throw new InvalidOperationException("No statistics recorder.");

    public static MemoryDataFiles Files(GameHarness game) => (MemoryDataFiles)game.Host.Platform.Data;
}
