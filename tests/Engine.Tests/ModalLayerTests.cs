using System.Numerics;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Tests;

public sealed class ModalLayerTests
{
    private static Button MakeButton(World world, string name, SceneObject? parent = null, Key hotkey = Key.None)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.SizeDelta = new Vector2(200, 100);
        obj.Add<Image>();
        return obj.Add<Button>(b => b.Hotkey = hotkey);
    }

    [Fact]
    public void A_modal_layer_takes_presses_and_keys_from_the_game_beneath_until_it_goes()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var game = MakeButton(world, "Game", hotkey: Key.Enter);
        var gamePresses = 0;
        game.OnClick(() => gamePresses++);
        host.Frame();

        var overlay = world.CreateObject("Overlay");
        overlay.Transform.Stretch();
        var backs = 0;
        overlay.Add<ModalLayer>(m => m.OnBack = () => backs++);
        var own = MakeButton(world, "Own", overlay);
        var ownPresses = 0;
        own.OnClick(() => ownPresses++);

        Assert.False(world.Input.CanReach(game));
        Assert.True(world.Input.CanReach(own));
        host.Input.Press(Key.Enter);
        host.Input.Press(Key.Back);
        host.Frame();
        Assert.Equal(0, gamePresses);
        Assert.False(world.PlayerInput.BackPressed);
        Assert.Equal(1, backs);
        host.Input.Tap(Raycaster.CanvasCentre(own.Owner));
        host.Frame();
        Assert.Equal(1, ownPresses);

        overlay.Destroy();
        host.Frame();
        Assert.True(world.Input.CanReach(game));
        host.Key(Key.Enter);
        Assert.Equal(1, gamePresses);
        host.Input.Press(Key.Back);
        host.Input.BeginFrame();
        Assert.True(world.PlayerInput.BackPressed);
    }
}
