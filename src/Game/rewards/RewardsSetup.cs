using Golazo.Game.App;

namespace Golazo.Game;

/// <summary>
/// Places the reward controllers in the scenes. The remote configuration and analytics live in the splash, kept
/// across loads, so the configuration is ready before the game controller reads it at its scene start; their copies
/// in the game scene remove themselves. The video controller lives in the game scene, so that it reads a ready
/// test-advertising switch when it is created.
/// </summary>
public static class RewardsSetup
{
    public const string ServicesObject = "RemoteConfig";
    public const string AdsObject = "ADManager";
    public const string PurchasesObject = "Compras";

    public static void AddToSplash(World world) => AddServices(world);

    public static void AddToGame(GameSceneContext ctx)
    {
        AddServices(ctx.World);
        var ads = ctx.World.CreateObject(AdsObject);
        ads.Add<ADManager>().productionUnitId = ctx.Options.RewardedUnitId;
        var purchases = Compras(ctx);
        purchases.objetoADMager = ads;

        BindVideo(ctx.Manager.shop, purchases.RewardShop);
        BindVideo(ctx.Manager.shopInGame, purchases.RewardShop);
        BindVideo(ctx.Manager.loseWindow, purchases.RewardLose);

        // The direct grant stands in for a video only while the test identifiers are in use.
        if (ctx.World.Unique<RemoteConfigMain>() is { publicidadTest: 1 })
        {
            foreach (var shop in new[] { ctx.Manager.shop, ctx.Manager.shopInGame })
            {
                // Below the shop's panel, clear of its own buttons.
                if (shop is not null)
                {
                    ctx.Kit.Button(shop, "VerAnuncioTest", "VÍDEO DE PRUEBA", "TEST VIDEO", new Vector2(380f, 90f), new Vector2(0f, -480f), icon: "video")
                        .OnClick(purchases.VerAnuncioTest);
                }
            }
        }
    }

    /// <summary>The scene's one <see cref="compras"/>, created on first use.</summary>
    public static compras Compras(GameSceneContext ctx)
    {
        if (ctx.Canvas.FindDescendant(PurchasesObject)?.Get<compras>() is { } existing)
        {
            return existing;
        }
        var obj = ctx.World.CreateObject(PurchasesObject, ctx.Canvas);
        return obj.Add<compras>(c => c.objetoADMager = ctx.World.FindAnywhere(AdsObject));
    }

    private static void AddServices(World world)
    {
        var services = world.CreateObject(ServicesObject);
        services.Transform.Stretch();
        services.Add<RemoteConfigMain>();
        services.Add<AnalyticsEvents>();
        var message = world.CreateObject("Estado", services);
        message.Transform.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        message.Transform.Pivot = new Vector2(0.5f, 0f);
        message.Transform.SizeDelta = new Vector2(-40f, 90f);
        message.Transform.AnchoredPosition = new Vector2(0f, 20f);
        message.Add<Label>(l =>
        {
            l.FontSize = TextSize.Hint;
            l.Color = Palette.Coral;
            l.Alignment = TextAnchor.LowerCenter;
        });
    }

    // The builders own their buttons; a video button they left unbound gets its grant here.
    private static void BindVideo(SceneObject? window, Action grant)
    {
        if (window?.FindDescendant("WatchVideo")?.Get<Button>() is { } button && button.Handlers.Count == 0)
        {
            button.OnClick(grant);
        }
    }
}
