using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.Record;
using Golazo.Game.Record.Ui;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Record;

public sealed class StatisticsWindowTests
{
    private static GameHarness Menu(FixtureFolder bank, MemoryDataFiles files)
    {
        var game = new GameHarness(bank.Root, adjust: p => p with { Data = files }) { DisclaimerAccepted = true };
        game.StartGame();
        game.WaitOpen("mainMenu");
        return game;
    }

    private static string Text(GameHarness game, string path)
    {
        var node = game.Window("statistics");
        foreach (var part in path.Split('/'))
        {
            node = node.FindDescendant(part) ?? throw new InvalidOperationException($"No '{part}' in the statistics window.");
        }
        return node.Get<Label>()!.Text;
    }

    [Fact]
    public void With_nothing_answered_the_window_shows_zeros_and_an_invitation_in_both_languages_and_play_starts_the_game()
    {
        using var bank = RecordPlay.BankWithTopics(3);
        using var game = Menu(bank, new MemoryDataFiles());
        game.PressWhenReady("Statistics");
        game.WaitOpen("statistics");
        var window = game.Window("statistics");
        Assert.Equal(("0", "–", "0"), (Text(game, "Headline 0/Value"), Text(game, "Headline 1/Value"), Text(game, "Headline 2/Value")));
        Assert.Equal("0 s", Text(game, "Counter 2/Value"));
        Assert.False(window.FindDescendant("Charts")!.ActiveSelf);
        Assert.True(window.FindDescendant("Invitation")!.ActiveSelf);
        Assert.StartsWith("You have not answered", Text(game, "Invitation"), StringComparison.Ordinal);
        Assert.Equal("Soccer", Text(game, "Pack"));

        game.Manager.ChangeLenguage();
        game.Host.Frames(2);
        Assert.StartsWith("Aún no", Text(game, "Invitation"), StringComparison.Ordinal);
        Assert.Equal("Fútbol", Text(game, "Pack"));
        Assert.Equal("–", Text(game, "Headline 1/Value"));

        game.PressWhenReady("Play");
        RecordPlay.WaitForAnswers(game);
        Assert.False(game.IsOpen("statistics"));
    }

    [Fact]
    public void The_window_shows_the_record_with_bars_by_topic_a_page_at_a_time_and_columns_by_difficulty()
    {
        using var bank = RecordPlay.BankWithTopics(3);
        var topics = string.Join(",", Enumerable.Range(1, 7).Select(k => $"\"t{k}\": {{\"answered\": 4, \"firstTry\": {k % 5}}}"));
        var files = new MemoryDataFiles
        {
            [StatisticsBook.FileName] = "{\"version\": 1, \"packs\": {\"main\": {\"answered\": 28, \"firstTry\": 21, \"wrongPresses\": 9, \"bestStreak\": 11, "
                + "\"longestStretch\": 12, \"bombs\": 2, \"magnifiers\": 3, \"videos\": 1, \"wheelPrizes\": 4, \"secondsPlayed\": 200.5, "
                + "\"topics\": {" + topics + "}, \"difficulties\": {\"1\": {\"answered\": 10, \"firstTry\": 10}, \"3\": {\"answered\": 4, \"firstTry\": 1}}}}}",
        };
        using var game = Menu(bank, files);
        game.PressWhenReady("Statistics");
        game.WaitOpen("statistics");
        Assert.Equal(("28", "75%", "11"), (Text(game, "Headline 0/Value"), Text(game, "Headline 1/Value"), Text(game, "Headline 2/Value")));
        Assert.Equal(["9", "12", "3 min 20 s", "5", "1", "4"], Enumerable.Range(0, 6).Select(k => Text(game, $"Counter {k}/Value")));

        var view = game.Window("statistics").Get<StatisticsView>()!;
        Assert.Equal(2, view.PageCount);
        // Topics without a sidecar name show their key, in order: t1..t5 on the first page.
        Assert.Equal(["t1", "t2", "t3", "t4", "t5"], Enumerable.Range(0, 5).Select(r => Text(game, $"Charts/Topic {r}/Name")));
        Assert.Equal([80f, 160f, 240f, 320f, 0f], Enumerable.Range(0, 5).Select(view.BarWidthOf));
        Assert.Equal("75% · 4", Text(game, "Charts/Topic 2/Share"));
        Assert.Equal(["100%", "–", "25%", "–", "–"], Enumerable.Range(1, 5).Select(d => Text(game, $"Charts/DifficultyShare {d}")));

        game.PressWhenReady("NextTopics");
        Assert.Equal(1, view.Page);
        Assert.Equal(["t6", "t7"], Enumerable.Range(0, 2).Select(r => Text(game, $"Charts/Topic {r}/Name")));
        Assert.False(game.Window("statistics").FindDescendant("Topic 2")!.ActiveSelf);
        Assert.Equal("2 / 2", Text(game, "Charts/TopicPage"));

        // The arrows belong to the focus ring, so the page keys turn the topics, as in the album.
        game.Host.Key(Key.PageUp);
        game.Host.RunFor(0.1);
        Assert.Equal(0, view.Page);
        game.Host.Key(Key.PageDown);
        game.Host.RunFor(0.1);
        Assert.Equal(1, view.Page);

        game.Back();
        game.WaitOpen("mainMenu");
        Assert.False(game.IsOpen("statistics"));
    }
}
