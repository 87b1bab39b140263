namespace Golazo.Game.App.Windows;

/// <summary>The reset-progress confirmation ("resetearValores"); both answers lead back to the settings.</summary>
public static class ResetWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx)
    {
        const string name = "resetearValores";
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, name, "REINICIAR", "RESET", new Vector2(620f, 640f), out var window);
        kit.Text(panel, "Body", "Volverás a la primera pregunta. Tu oro y tus comodines se quedan.",
            "You will go back to the first question. Your gold and power-ups stay.",
            TextSize.Body, new Vector2(540f, 160f), new Vector2(0f, 110f), Palette.MutedText, animated: true);
        // Off each time: clearing the statistics is a choice made anew at every reset.
        var clear = Tick.Attach(kit.Button(panel, "ClearStatistics", "BORRAR ESTADÍSTICAS", "CLEAR STATISTICS", new Vector2(480f, 90f), new Vector2(0f, -50f),
            icon: "circulo", hotkey: Key.Digit1), kit);
        // Enter never confirms a destructive choice: it is the key of Cancel, the dialog's default.
        kit.Button(panel, "Confirm", "REINICIAR", "RESET", new Vector2(250f, 100f), new Vector2(-140f, -200f), ButtonStyle.Danger)
            .OnClick(() =>
            {
                ctx.Manager.ResetValues(clear.on);
                ctx.GoTo(name, "settings");
            });
        var cancel = kit.Button(panel, "Cancel", "CANCELAR", "CANCEL", new Vector2(250f, 100f), new Vector2(140f, -200f), ButtonStyle.Primary,
            hotkey: Key.Enter, hint: "Enter");
        cancel.FocusFirst = true;
        cancel.OnClick(() => ctx.GoTo(name, "settings"));
        return window;
    }
}
