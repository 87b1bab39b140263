namespace Golazo.Game.App.Windows;

/// <summary>The main menu's ways into the player's record: "Statistics" and "Packs", round buttons beside the extras row.</summary>
public static class RecordMenuButtons
{
    /// <summary>Adds the buttons to the menu while it is built, so they enter and leave with it.</summary>
    public static void Build(GameSceneContext ctx, SceneObject menu)
    {
        var kit = ctx.Kit;
        (string Name, string Icon, string Spanish, string English, string Window, float X)[] buttons =
        [
            ("Statistics", "estadisticas", "Estadísticas", "Statistics", StatisticsWindowBuilder.Name, -265f),
            ("Packs", "paquetes", "Paquetes", "Packs", PacksWindowBuilder.Name, 265f),
        ];
        foreach (var (name, icon, spanish, english, window, x) in buttons)
        {
            kit.Button(menu, name, "", "", new Vector2(104f, 104f), new Vector2(x, -528f), ButtonStyle.Round, icon: icon)
                .OnClick(() => ctx.GoTo("mainMenu", window));
            kit.Caption(menu, name + "Caption", spanish, english, new Vector2(x, -598f), 170f);
        }
    }
}
