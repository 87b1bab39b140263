namespace Golazo.Game.App.Windows;

/// <summary>The notice of a newer version ("update"), shown over the main menu.</summary>
public static class UpdateWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx)
    {
        const string name = "update";
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, name, "¡NUEVA VERSIÓN!", "NEW VERSION!", new Vector2(620f, 600f), out var window);
        kit.Text(panel, "Body", "Hay una versión nueva con más preguntas.", "A new version with more questions is out.",
            TextSize.Body, new Vector2(540f, 140f), new Vector2(0f, 50f), Palette.MutedText, animated: true);
        kit.Button(panel, "Update", "ACTUALIZAR", "UPDATE", new Vector2(250f, 100f), new Vector2(-140f, -180f), ButtonStyle.Primary, hotkey: Key.Enter)
            .OnClick(ctx.Manager.UpdateGame);
        kit.Button(panel, "Later", "MÁS TARDE", "LATER", new Vector2(250f, 100f), new Vector2(140f, -180f), hint: "Esc")
            .OnClick(() => ctx.GoTo(name, "mainMenu"));
        return window;
    }
}
