using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;

namespace Golazo.Game.Tests.Core;

public sealed class PlayerStockTests
{
    private static (HeadlessHost Host, MemoryPreferences Prefs, GameManager Game) Make()
    {
        var prefs = new MemoryPreferences();
        var host = new HeadlessHost(new PlatformServices { Preferences = prefs });
        var manager = host.World.CreateObject("Manager");
        manager.SetActive(false);
        return (host, prefs, manager.Add<GameManager>(g => (g.gold, g.health, g.bombs, g.lupa) = (100, 3, 2, 2)));
    }

    [Theory]
    [InlineData("add gold", "gold", 125)]
    [InlineData("spend gold", "gold", 20)]
    [InlineData("use bomb", "bombs", 1)]
    [InlineData("add bomb", "bombs", 3)]
    [InlineData("use magnifier", "lupa", 1)]
    [InlineData("add lives", "health", 6)]
    public void Each_change_is_stored_under_the_key_saved_games_already_use(string change, string key, int stored)
    {
        var (host, prefs, game) = Make();
        using (host)
        {
            var stock = game.Stock;
            Action act = change switch
            {
                "add gold" => () => stock.AddGold(PlayerStock.DefaultWinReward),
                "spend gold" => () => stock.SpendGold(80),
                "use bomb" => stock.UseBomb,
                "add bomb" => () => stock.AddBombs(1),
                "use magnifier" => stock.UseMagnifier,
                _ => () => stock.AddLives(3),
            };
            act();
            Assert.Equal(stored, prefs.GetInt(key, -1));
            Assert.Equal(stored, key switch { "gold" => game.gold, "bombs" => game.bombs, "lupa" => game.lupa, _ => game.health });
        }
    }

    [Fact]
    public void Gold_stays_between_zero_and_the_largest_number_instead_of_wrapping()
    {
        var (host, prefs, game) = Make();
        using (host)
        {
            game.Stock.AddGold(int.MaxValue);
            Assert.Equal(int.MaxValue, game.gold);
            Assert.Equal(int.MaxValue, prefs.GetInt("gold"));
            game.Stock.SpendGold(int.MaxValue);
            game.Stock.SpendGold(1);
            Assert.Equal(0, game.gold);
            Assert.Equal(0, prefs.GetInt("gold", -1));
        }
    }
}
