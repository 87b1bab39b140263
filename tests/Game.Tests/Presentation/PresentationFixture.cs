using System.Numerics;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Engine.Scene;
using Golazo.Game.Services;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Presentation;

/// <summary>A headless world for presentation components.</summary>
public sealed class PresentationFixture : IDisposable
{
    public PresentationFixture(PlatformServices? platform = null, GameServices? services = null)
    {
        var given = platform ?? new PlatformServices();
        var log = given.Log as CapturedLog ?? new CapturedLog(given.Log);
        Host = new HeadlessHost(given with { Log = log, Resources = new FolderResources(GameHarness.ResourcesRoot, log) });
        (services ?? new GameServices()).Install(World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Offline.LocalApp App => (Offline.LocalApp)Host.Platform.App;

    public SceneObject Make(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = World.CreateObject(name, parent);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A window object with its controller, open or closed.</summary>
    public SceneObject Window(string name, bool open)
    {
        var w = Make(name);
        w.Add<AnimationSender>().isOpen = open;
        return w;
    }

    public SceneObject ButtonObject(string name, SceneObject parent, Vector3? scale = null)
    {
        var b = Make(name, parent);
        b.Add<Image>();
        b.Add<Button>();
        b.Transform.LocalScale = scale ?? Vector3.One;
        return b;
    }

    /// <summary>A bare controller reached through its instance, without the controller's own scene steps.</summary>
    public GameManager Manager()
    {
        var gm = Make("Manager state", active: false).Add<GameManager>();
        World.Uniques.Set(gm);
        return gm;
    }

    /// <summary>A coordinator for delayed openings, as the game scene has one.</summary>
    public AnimationManager Coordinator()
    {
        var coordinator = Make("Coordinator").Add<AnimationManager>();
        World.Uniques.Set(coordinator);
        return coordinator;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
