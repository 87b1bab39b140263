namespace Golazo.Game.App.Windows;

/// <summary>The shop, from the main menu ("shop") or during a play ("shopInGame", back to the question screen).</summary>
public static class ShopWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx, bool inGame)
    {
        var name = inGame ? "shopInGame" : "shop";
        var backTo = inGame ? "soccerWindow" : "mainMenu";
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, name, "TIENDA", "SHOP", new Vector2(620f, 820f), out var window);
        // What one video gives, on its own card, apart from what the player has below it.
        var offer = kit.Panel(panel, "Oferta", new Vector2(540f, 250f), new Vector2(0f, 175f), Palette.PanelLight);
        kit.Text(offer, "Titulo", "UN VÍDEO TE DA", "ONE VIDEO GIVES YOU", TextSize.Small, new Vector2(480f, 40f), new Vector2(0f, 85f),
            Palette.Gold, FontWeight.Bold);
        var gifts = new (string Name, string Icon, string Amount, float X)[] { ("Vidas", "corazon_lleno", "+3", -110f), ("Bomba", "bomba", "+1", 110f) };
        foreach (var (giftName, icon, amount, x) in gifts)
        {
            var gift = UiKit.Place(ctx.World.CreateObject(giftName, offer), new Vector2(200f, 90f), new Vector2(x, 10f));
            kit.Icon(gift, "Icono", icon, new Vector2(76f, 76f), new Vector2(-50f, 0f), Palette.Coral);
            kit.Label(gift, "Cantidad", amount, TextSize.Heading, new Vector2(100f, 70f), new Vector2(50f, 0f), Palette.Text, FontWeight.Bold);
        }
        kit.Text(offer, "Offer", "Mira un vídeo y gana 3 vidas y 1 bomba.", "Watch a video to get 3 lives and 1 bomb.",
            TextSize.Small, new Vector2(500f, 60f), new Vector2(0f, -82f), Palette.MutedText);
        HudBuilder.ShopCounters(ctx, panel, new Vector2(0f, -20f));
        // The rewarded video is bound to this button by the rewards code.
        kit.Button(panel, "WatchVideo", "VER VÍDEO", "WATCH VIDEO", new Vector2(440f, 120f), new Vector2(0f, -160f), ButtonStyle.Reward, icon: "video",
            hotkey: Key.Enter);
        kit.Button(panel, "Back", "VOLVER", "BACK", new Vector2(360f, 100f), new Vector2(0f, -300f), icon: "atras", hint: "Esc")
            .OnClick(() => ctx.GoTo(name, backTo));
        return window;
    }
}
