using Golazo.Desktop.Services.Ads;
using Golazo.Desktop.Tests.Support;
using Golazo.Game;

namespace Golazo.Desktop.Tests.Rewards;

public sealed class RemoteConfigGameTests : IDisposable
{
    private const string GoodDocument = """
        {
          "win_reward": "40",
          "order": "005 004 003 002 001 000",
          "version": "9.9.9",
          "publicidad_test": 1,
          "cross_promotion": "{\"crossItems\":[{\"game\":\"Uno\",\"urlIcon\":\"http://127.0.0.1:9/a.png\",\"urlPlayStore\":\"https://store.example/store/apps/details?id=uno\"},{\"game\":\"Dos\",\"urlIcon\":\"http://127.0.0.1:9/b.png\",\"urlPlayStore\":\"https://store.example/store/apps/details?id=dos\"}]}"
        }
        """;

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_document_served_within_the_splash_reaches_the_game_in_the_same_run()
    {
        using var server = new LoopbackHttpServer(HttpAnswer.Json(GoodDocument));
        using var game = new RewardsGame(_data.Path, server.Url());
        game.ToMainMenu();

        Assert.True(game.Host.World.Unique<RemoteConfigMain>()!.canContinue);
        Assert.Equal(40, game.Game.recompensa);
        Assert.Equal(["005", "004", "003", "002", "001", "000"], game.Game.questionsList.Select(q => q.ID));
        Assert.Contains("reorder", game.Log.Infos);
        Assert.Equal(["Uno", "Dos"], game.Game.item.crossItems.Select(i => i.game));
        Assert.True(game.Host.RunUntil(() => game.IsOpen("update"), 3));
        Assert.True(game.Host.World.Unique<ADManager>()!.test);
        Assert.Equal(RewardedAdNetwork.PublishedTestRewardedUnit, game.Ads.LastUnitId);
        Assert.Contains("Fetch completed successfully!", game.Log.Infos);

        // With test ads on, the shop also grants its lives directly.
        game.Press("Later");
        var lives = game.Game.health;
        game.Press("Shop");
        game.Press("VerAnuncioTest");
        Assert.Equal(lives + 3, game.Game.health);
    }

    [Fact]
    public void The_shipped_document_is_read_offline_and_complete()
    {
        using var game = new RewardsGame(_data.Path);
        game.ToMainMenu();
        var remote = game.Host.World.Unique<RemoteConfigMain>()!;
        Assert.True(remote.canContinue);
        Assert.Equal((25, "1.0.0", 0), (remote.winReward, remote.version, remote.publicidadTest));
        Assert.Equal([""], remote.order);
        Assert.Equal(25, game.Game.recompensa);
        // The shipped document lists no remote games, so more games shows its built-in entries.
        Assert.Empty(game.Game.item.crossItems);
        Assert.False(game.IsOpen("update"));
        Assert.Null(game.Host.World.FindAnywhere("VerAnuncioTest"));
        Assert.True(!game.Log.Errors.Any(), string.Join("\n", game.Log.Errors));
    }

    [Theory]
    [InlineData("500")]
    [InlineData("invalid")]
    public void A_failed_fetch_leaves_the_defaults_and_the_game_plays(string kind)
    {
        using var server = new LoopbackHttpServer(kind == "500" ? new HttpAnswer(500, "oops") : HttpAnswer.Json("{\"win_reward\":"));
        using var game = new RewardsGame(_data.Path, server.Url());
        game.ToMainMenu();
        var remote = game.Host.World.Unique<RemoteConfigMain>()!;
        Assert.True(game.WaitForRemote(), "the failed fetch was never reported");
        Assert.Equal((25, "1.0.0"), (remote.winReward, remote.version));
        Assert.Contains("Fetch encountered an error.", game.Log.Infos);
        Assert.Contains("Fetch failed for unknown reason", game.Log.Infos);
        game.Press("Play");
        Assert.True(game.Host.RunUntil(() => game.IsOpen("soccerWindow"), 3));
    }

    [Fact]
    public void A_server_that_never_answers_does_not_hold_the_game_and_the_sequence_ends_at_the_timeout()
    {
        using var server = new LoopbackHttpServer(HttpAnswer.Never);
        using var game = new RewardsGame(_data.Path, server.Url(), totalTimeout: 3);
        game.ToMainMenu(answerWithinSplash: false);
        Assert.False(game.Host.World.Unique<RemoteConfigMain>()!.canContinue);
        Assert.Equal(25, game.Game.recompensa);
        game.Press("Play");
        Assert.True(game.Host.RunUntil(() => game.IsOpen("soccerWindow"), 3));

        game.RunUntilSettled(() => game.Host.World.Unique<RemoteConfigMain>()!.canContinue);
        Assert.Contains("Fetch encountered an error.", game.Log.Infos);
        Assert.Contains(game.Log.Errors, e => e.Contains("no answer within 3 s", StringComparison.Ordinal));
    }

    [Fact]
    public void A_win_reward_that_is_not_a_number_costs_only_that_key()
    {
        using var server = new LoopbackHttpServer(HttpAnswer.Json("""{"reward_gold": "80", "win_reward": "mucho", "version": "9.9.9"}"""));
        using var game = new RewardsGame(_data.Path, server.Url());
        game.ToMainMenu();
        var remote = game.Host.World.Unique<RemoteConfigMain>()!;
        Assert.True(remote.canContinue);
        Assert.Equal((80, 25, "9.9.9"), (remote.rewardGold, remote.winReward, remote.version));
        Assert.Equal(25, game.Game.recompensa);
        Assert.Single(game.Log.Errors, e => e.StartsWith("FormatException", StringComparison.Ordinal) && e.Contains("win_reward", StringComparison.Ordinal));
        // The later key still counts: the newer version offers the update.
        Assert.True(game.IsOpen("update"));
    }

    [Fact]
    public void An_offline_run_reuses_the_values_cached_by_the_last_good_fetch()
    {
        string address;
        using (var server = new LoopbackHttpServer(HttpAnswer.Json(GoodDocument)))
        {
            address = server.Url();
            using var first = new RewardsGame(_data.Path, address);
            first.ToMainMenu();
            Assert.Equal(40, first.Game.recompensa);
        }
        using var offline = new RewardsGame(_data.Path, address);
        offline.ToMainMenu();
        Assert.Equal(40, offline.Game.recompensa);
        Assert.Equal("005", offline.Game.questionsList[0].ID);
        Assert.Contains("Fetch encountered an error.", offline.Log.Infos);
    }
}

public sealed class VideoGameTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_shop_video_pays_three_lives_and_a_bomb()
    {
        using var game = new RewardsGame(_data.Path);
        game.ToMainMenu();
        var (lives, bombs) = (game.Game.health, game.Game.bombs);
        game.Press("Shop");
        game.Press("WatchVideo");
        game.RunUntilSettled(() => game.Game.health == lives + 3);
        Assert.Equal(bombs + 1, game.Game.bombs);
        Assert.Equal(bombs + 1, game.Prefs.GetInt("bombs"));
        Assert.Contains("mobile ads initialized", game.Log.Infos);
    }

    [Fact]
    public void The_lose_window_video_restores_three_lives_one_by_one()
    {
        using var game = new RewardsGame(_data.Path);
        game.ToMainMenu();
        game.Game.health = 0;
        var shop = game.Host.World.FindAnywhere(Game.RewardsSetup.PurchasesObject)!.Get<compras>()!;
        shop.RewardLose();
        game.RunUntilSettled(() => game.Game.health == 1);
        game.Host.RunFor(0.5);
        Assert.Equal(1, game.Game.health);
        game.Host.RunFor(1.0);
        Assert.Equal(3, game.Game.health);
    }

    [Fact]
    public void The_facts_album_opens_after_one_video_and_stays_unlocked()
    {
        using var game = new RewardsGame(_data.Path);
        game.ToMainMenu();
        var option = game.Host.World.FindAnywhere("FactsAlbumButton")!;
        Assert.True(option.FindDescendant("Lock")!.ActiveSelf);

        // A video closed early leaves it locked.
        game.Ads.Outcome = AdOutcome.Close;
        game.Press("FactsAlbumButton");
        game.RunUntilSettled(() => game.Ads.LoadsStarted == 2);
        game.Host.RunFor(1.0);
        Assert.Equal(0, game.Prefs.GetInt("FactsAlbumButton"));
        Assert.True(game.IsOpen("mainMenu"));

        game.Ads.Outcome = AdOutcome.Reward;
        game.Press("FactsAlbumButton");
        game.RunUntilSettled(() => game.Prefs.GetInt("FactsAlbumButton") == 1);
        Assert.True(game.Host.RunUntil(() => game.IsOpen("factsAlbum"), 3));
        Assert.False(game.IsOpen("mainMenu"));
        Assert.False(option.FindDescendant("Lock")!.ActiveSelf);

        game.Press("Back");
        Assert.True(game.Host.RunUntil(() => game.IsOpen("mainMenu"), 3));
        var shows = game.Ads.Shows;
        game.Press("FactsAlbumButton");
        Assert.True(game.Host.RunUntil(() => game.IsOpen("factsAlbum"), 3));
        Assert.Equal(shows, game.Ads.Shows);
    }
}
