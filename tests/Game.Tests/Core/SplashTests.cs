using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class SplashTests
{
    [Fact]
    public void Splash_shows_two_seconds_then_the_game_scene()
    {
        using var game = GameHarness.WithQuestions(3, disclaimerAccepted: false, step: 0.01);
        game.StartSplash();
        Assert.Equal(0, game.World.CurrentScene!.BuildIndex);
        Assert.NotNull(game.World.FindAnywhere("Logo"));
        game.RunFor(1.98);
        Assert.Equal(0, game.World.CurrentScene.BuildIndex);
        Assert.Null(game.World.Unique<GameManager>());
        game.RunFor(0.02);
        Assert.Equal(1, game.World.CurrentScene.BuildIndex);
        game.Host.Frame();
        Assert.Equal(["disclaimerFirstTime"], game.OpenWindows);
    }

    [Fact]
    public void A_second_game_scene_load_keeps_the_first_controller()
    {
        using var game = GameHarness.WithQuestions(3);
        game.StartGame();
        var first = game.Manager;
        first.gold = 123;
        game.World.LoadScene(1);
        game.Host.Frames(2);
        Assert.Same(first, game.World.Unique<GameManager>());
        Assert.Single(game.World.FindAll<GameManager>());
        Assert.NotNull(game.World.Unique<AnimationManager>());
    }
}
