namespace Golazo.Game.App.Windows;

/// <summary>The no-lives window: the message, the video for lives, the way back to the menu; a regained life returns to the question.</summary>
public static class LoseWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, "loseWindow", "SIN VIDAS", "NO LIVES LEFT", new Vector2(620f, 760f), out var window, openSound: "incorrecto");
        kit.Icon(panel, "Corazon", "corazon_vacio", new Vector2(150f, 150f), new Vector2(0f, 160f), Palette.Coral, animated: true);
        kit.Text(panel, "Mensaje", "Te has quedado sin vidas. Mira un vídeo para seguir con esta pregunta.",
            "You are out of lives. Watch a video to carry on with this question.",
            TextSize.Body, new Vector2(540f, 130f), new Vector2(0f, 0f), Palette.MutedText, animated: true);
        // Left unbound here: the rewards code gives the lives video to the button named "WatchVideo".
        kit.Button(panel, "WatchVideo", "VER VÍDEO", "WATCH VIDEO", new Vector2(420f, 110f), new Vector2(0f, -140f),
            ButtonStyle.Reward, icon: "video", hotkey: Key.Space);
        kit.Button(panel, "Menu", "MENÚ", "MENU", new Vector2(420f, 100f), new Vector2(0f, -270f), icon: "atras", hotkey: Key.M)
            .OnClick(() =>
            {
                ctx.GoTo("loseWindow", "mainMenu");
                if (ctx.MenuMusic is { } music)
                {
                    ctx.Manager.ChangeMusic(music);
                }
            });
        window.Add<CorrectoManager>(c => c.gameWindow = ctx.TryWindow("soccerWindow"));
        return window;
    }
}
