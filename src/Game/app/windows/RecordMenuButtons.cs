using System.Numerics;
using Golazo.Engine.Scene;
using Golazo.Game.App.Ui;

namespace Golazo.Game.App.Windows;

/// <summary>The main menu's ways into the player's record: "Statistics" and "Packs", round buttons in its top corners.</summary>
public static class RecordMenuButtons
{
    public static void Build(GameSceneContext ctx)
    {
        if (ctx.TryWindow("mainMenu") is not { } menu)
        {
            return;
        }
        var kit = ctx.Kit;
        (string Name, string Icon, string Spanish, string English, float X)[] buttons =
        [
            ("Statistics", "estadisticas", "Estadísticas", "Statistics", -270f),
            ("Packs", "paquetes", "Paquetes", "Packs", 270f),
        ];
        foreach (var (name, icon, spanish, english, x) in buttons)
        {
            if (ctx.TryWindow(name.ToLowerInvariant()) is not { } target)
            {
                continue;
            }
            kit.Button(menu, name, "", "", new Vector2(110f, 110f), new Vector2(x, 560f), ButtonStyle.Round, icon: icon)
                .OnClick(() => ctx.GoTo(menu, target));
            var caption = kit.Text(menu, name + "Caption", spanish, english, TextSize.Hint, new Vector2(170f, 34f), new Vector2(x, 480f), Palette.Text, animated: true);
            UiKit.Readable(caption.Owner.Get<Engine.Interface.Label>()!);
        }
    }
}
