namespace Golazo.Game.App.Windows;

/// <summary>The exit confirmation: confirm quits, cancel goes back to the main menu.</summary>
public static class ExitWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx)
    {
        const string name = "exitWindow";
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, name, "¿SALIR?", "QUIT?", new Vector2(620f, 560f), out var window);
        kit.Text(panel, "Body", "Tu progreso queda guardado.", "Your progress is saved.",
            TextSize.Body, new Vector2(540f, 120f), new Vector2(0f, 40f), Palette.MutedText, animated: true);
        var dialog = ctx.Canvas.Get<ExitWindow>()!;
        kit.Button(panel, "Confirm", "SALIR", "QUIT", new Vector2(250f, 100f), new Vector2(-140f, -160f), ButtonStyle.Danger, hotkey: Key.Enter)
            .OnClick(dialog.Exit);
        kit.Button(panel, "Cancel", "CANCELAR", "CANCEL", new Vector2(250f, 100f), new Vector2(140f, -160f), hint: "Esc")
            .OnClick(() =>
            {
                dialog.Cancel();
                ctx.GoTo(name, "mainMenu");
            });
        return window;
    }
}
