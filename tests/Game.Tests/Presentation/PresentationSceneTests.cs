using System.Numerics;
using Golazo.Engine.Interface;
using Golazo.Engine.Mathematics;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Presentation;

/// <summary>The presentation pieces inside the real game scene.</summary>
public sealed class PresentationSceneTests : IDisposable
{
    private readonly GameHarness _game = new() { DisclaimerAccepted = true };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_main_menu_buttons_pop_in_again_each_time_the_menu_opens()
    {
        _game.StartGame();
        var menu = _game.Window("mainMenu");
        var shop = menu.FindDescendant("Shop")!;
        var play = menu.FindDescendant("Play")!;
        _game.Host.Frame();
        Assert.Contains(menu.FindAllInChildren<Button>(), b => b.Owner.Transform.LocalScale == Vector3.Zero);
        _game.RunFor(3);
        Assert.All(menu.FindAllInChildren<Button>(), b => Assert.True(VectorMath.Approximately(b.Owner.Transform.LocalScale, Vector3.One)));
        Assert.Single(_game.World.FindAll<Recomendado>());
        Assert.Equal(1, _game.Window("mainMenu").FindDescendant("Recomendados")!.Children.Count(c => c.ActiveSelf));

        _game.PressWhenReady("Shop");
        _game.WaitOpen("shop");
        _game.RunFor(2);
        Assert.Equal(Vector3.Zero, play.Transform.LocalScale);
        _game.Back();
        _game.WaitOpen("mainMenu");
        _game.RunFor(3);
        Assert.True(VectorMath.Approximately(play.Transform.LocalScale, Vector3.One));
        Assert.True(VectorMath.Approximately(shop.Transform.LocalScale, Vector3.One));
    }

    [Fact]
    public void Offline_the_more_games_window_lists_the_built_in_games_and_opens_their_store_pages()
    {
        _game.StartGame();
        _game.PressWhenReady("MoreGames");
        _game.WaitOpen("moreGames");
        _game.RunFor(1);
        var list = _game.World.FindFirst<MoreGamesBuilder>()!;
        var entries = list.Owner.Children.Where(c => c.ActiveSelf).Select(c => c.Get<MoreGames>()!).ToList();
        Assert.Equal(3, entries.Count);
        Assert.All(entries, e => Assert.StartsWith("https://play.google.com/store/apps/details?id=com.golazo.", e.direccionUrl));
        entries[1].Owner.Get<Button>()!.Press();
        Assert.Equal(entries[1].direccionUrl, Assert.Single(_game.App.OpenedAddresses));
    }

    [Fact]
    public void The_back_key_on_the_rate_window_presses_later_and_works_again_after_1_5_s()
    {
        _game.StartGame();
        _game.RunFor(1);
        _game.Sender("mainMenu").PlayAnimation("Exit");
        _game.Coordinator.OpenWindow(_game.Window("rate"), 0.1);
        _game.WaitOpen("rate");
        _game.RunFor(0.5);
        var back = _game.World.FindFirst<backManager>()!;
        Assert.False(back.Enabled);
        Assert.True(back.butoonRate == _game.ButtonIn("rate", "Later"));
        Assert.True(_game.ButtonIn("rate", "Later").Press());
        _game.RunFor(0.65);
        Assert.False(_game.IsOpen("rate"));
        Assert.True(_game.IsOpen("soccerWindow"));
        Assert.False(back.Enabled);
        _game.RunFor(1);
        Assert.True(back.Enabled);
        Assert.Equal(-10, _game.Manager.valorarIndex);
    }
}
