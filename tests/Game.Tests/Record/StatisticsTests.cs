using System.Text.Json;
using Golazo.Engine.Platform;
using Golazo.Game.Record;
using Golazo.Game.Tests.Support;
using static Golazo.Game.Tests.Record.RecordPlay;

namespace Golazo.Game.Tests.Record;

public sealed class StatisticsTests
{
    [Fact]
    public void A_scripted_play_ends_with_known_numbers_in_the_record_and_in_the_saved_file()
    {
        using var bank = BankWithTopics();
        using var game = StartPlay(bank, before: gm => gm.health = 5);
        // 1 right, 2 right, 3 two wrong then right, 4 bomb then right, 5 right, 6 wrong then right.
        Right(game);
        Continue(game);
        Right(game);
        Continue(game);
        Wrong(game);
        Wrong(game);
        Right(game);
        Continue(game);
        game.Host.Key(Engine.Platform.Key.B);
        game.RunFor(0.1);
        Right(game);
        Continue(game);
        Right(game);
        Continue(game);
        Wrong(game);
        Right(game);
        Continue(game);
        game.WaitOpen("winFinalWindow");
        game.Host.Frame();
        var final = game.Window("winFinalWindow");
        Assert.Equal(["6", "+" + (6 * game.Manager.recompensa).ToString(System.Globalization.CultureInfo.InvariantCulture), "4"],
            new[] { "Niveles", "OroGanado", "ALaPrimera" }.Select(row => final.FindDescendant(row)!.FindDescendant("Valor")!.Get<Engine.Interface.Label>()!.Text));

        var s = Recorder(game).Current;
        Assert.Equal((6, 4, 3), (s.answered, s.firstTry, s.wrongPresses));
        Assert.Equal((2, 3), (s.bestStreak, s.longestStretch));
        Assert.Equal((1, 0, 1), (s.bombs, s.magnifiers, s.PowerUps));
        Assert.Equal(4.0 / 6, s.FirstTryShare!.Value, 6);
        Assert.Equal((3, 2), (s.topics["history"].answered, s.topics["history"].firstTry));
        Assert.Equal((3, 2), (s.topics["rules"].answered, s.topics["rules"].firstTry));
        Assert.Equal([(2, 2), (2, 2), (2, 0)], new[] { "1", "2", "3" }.Select(d => (s.difficulties[d].answered, s.difficulties[d].firstTry)));
        Assert.Equal((6, 4, 6 * game.Manager.recompensa), (s.run.answered, s.run.firstTry, s.run.gold));
        // Time counts only while a question is on screen: more than the presses took, less than the whole run.
        Assert.InRange(s.secondsPlayed, 1.0, game.Host.Now);
        var played = s.secondsPlayed;
        game.RunFor(3);
        Assert.Equal(played, s.secondsPlayed);

        Recorder(game).Flush();
        using var saved = JsonDocument.Parse(Files(game)[StatisticsBook.FileName]!);
        var main = saved.RootElement.GetProperty("packs").GetProperty("main");
        Assert.Equal(6, main.GetProperty("answered").GetInt32());
        Assert.Equal(3, main.GetProperty("wrongPresses").GetInt32());
        Assert.Equal(2, main.GetProperty("topics").GetProperty("rules").GetProperty("firstTry").GetInt32());

        // The window reads the same record when it opens after the play.
        game.PressWhenReady("Menu");
        game.PressWhenReady("Statistics");
        game.WaitOpen("statistics");
        game.Host.Frame();
        var window = game.Window("statistics");
        Assert.Equal(["6", "67%", "2"], Enumerable.Range(0, 3).Select(k => window.FindDescendant("Headline " + k)!.FindDescendant("Value")!.Get<Engine.Interface.Label>()!.Text));
        Assert.Equal(["History", "Rules"], Enumerable.Range(0, 2).Select(r => window.FindDescendant("Topic " + r)!.FindDescendant("Name")!.Get<Engine.Interface.Label>()!.Text));
    }

    [Fact]
    public void Statistics_survive_a_new_game_over_the_same_files_and_time_stops_when_the_play_closes()
    {
        using var bank = BankWithTopics(3);
        var files = new MemoryDataFiles();
        using (var game = StartPlay(bank, files))
        {
            Right(game);
            Continue(game);
            game.World.RequestQuit();
            game.Host.Frame();
        }
        var book = StatisticsBook.Load(files, new CapturedLog());
        Assert.Equal(1, book.For("main").answered);
        Assert.True(book.For("main").secondsPlayed > 0);
    }

    [Theory]
    [InlineData("{\"version\": 1, \"packs\": {\"main\": {\"answered\": 3", "not valid JSON")]
    [InlineData("[1, 2]", "not valid JSON")]
    [InlineData("{\"version\": 9, \"packs\": {}}", "version 9")]
    [InlineData("{\"version\": 1, \"packs\": null}", "no packs")]
    [InlineData("{\"version\": 1, \"packs\": {\"main\": {\"answered\": \"many\"}}}", "not valid JSON")]
    public void An_unreadable_file_is_set_aside_and_the_statistics_start_empty(string text, string reason)
    {
        var files = new MemoryDataFiles { [StatisticsBook.FileName] = text };
        var log = new CapturedLog();
        var book = StatisticsBook.Load(files, log);
        Assert.False(book.Has("main"));
        Assert.Null(files[StatisticsBook.FileName]);
        Assert.Equal(text, files[StatisticsBook.FileName + ".bad-1"]);
        Assert.Contains(log.Errors, e => e.Contains(reason, StringComparison.Ordinal) && e.Contains(".bad-1", StringComparison.Ordinal));
    }

    [Fact]
    public void Counts_edited_out_of_sense_are_brought_back()
    {
        var files = new MemoryDataFiles
        {
            [StatisticsBook.FileName] = """
                {"version": 1, "packs": {"main": {"answered": 4, "firstTry": 9, "wrongPresses": -2, "bestStreak": 7, "streak": 8,
                 "secondsPlayed": -5, "topics": {"a": {"answered": -1, "firstTry": 3}, "b": null}, "run": null}}}
                """,
        };
        var s = StatisticsBook.Load(files, new CapturedLog()).For("main");
        Assert.Equal((4, 4, 0, 4, 4, 0.0), (s.answered, s.firstTry, s.wrongPresses, s.bestStreak, s.streak, s.secondsPlayed));
        Assert.Equal((0, 0), (s.topics["a"].answered, s.topics["a"].firstTry));
        Assert.False(s.topics.ContainsKey("b"));
        Assert.NotNull(s.run);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reset_restarts_the_run_and_clears_the_statistics_only_when_ticked(bool tick)
    {
        using var bank = BankWithTopics(3);
        using var game = StartPlay(bank);
        Right(game);
        Continue(game);
        game.OpenNow("resetearValores");
        if (tick)
        {
            game.PressWhenReady("ClearStatistics");
        }
        game.PressWhenReady("Confirm");
        Assert.Equal(0, game.Prefs.GetInt("preguntaSoccer"));
        var s = Recorder(game).Current;
        Assert.Equal(0, s.run.answered);
        Assert.Equal(tick ? 0 : 1, s.answered);
    }

    [Fact]
    public void The_shipped_sidecar_gives_every_question_of_the_main_bank_a_topic_and_a_difficulty()
    {
        var resources = new Engine.Resources.FolderResources(GameHarness.ResourcesRoot);
        var topics = QuestionTopics.Parse(resources.LoadText(QuestionTopics.PathOf("preguntas")), out var error);
        Assert.Null(error);
        var count = QuestionFile.CountQuestions(resources.LoadText(QuestionFile.PathOf("preguntas")));
        var missing = Enumerable.Range(1, count).Select(QuestionFile.MakeId).Where(id => topics.Of(id) is not ({ }, > 0)).ToList();
        Assert.Empty(missing);
        Assert.NotEqual("world-cup", topics.NameOf("world-cup", 1));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("{\"questions\": [1]}", "no \"questions\" object")]
    [InlineData("{\"questions\": {\"000\": {\"topic\": \"x\", \"difficulty\": 9}}", "not valid JSON")]
    public void A_missing_or_broken_sidecar_means_no_topics(string? text, string? error)
    {
        var topics = QuestionTopics.Parse(text, out var reason);
        Assert.Equal(0, topics.Count);
        if (error is null)
        {
            Assert.Null(reason);
        }
        else
        {
            Assert.Contains(error, reason, StringComparison.Ordinal);
        }
    }
}
