namespace Golazo.Game.App.Windows;

/// <summary>The disclaimer: at first run with accept and decline ("disclaimerFirstTime"), or read from the settings ("disclaimer").</summary>
public static class DisclaimerWindowBuilder
{
    private const string Spanish =
        "Golazo Trivia es un juego de preguntas hecho por aficionados. No está afiliado a ninguna liga, club, federación ni jugador. " +
        "Los nombres se usan solo para identificar hechos del fútbol; los dibujos son propios y no reproducen escudos ni rostros reales.";

    private const string English =
        "Golazo Trivia is a fan-made quiz game. It is not affiliated with any league, club, federation or player. " +
        "Names are used only to identify soccer facts; all drawings are our own and do not reproduce real crests or faces.";

    public static SceneObject Build(GameSceneContext ctx, bool firstTime)
    {
        var name = firstTime ? "disclaimerFirstTime" : "disclaimer";
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, name, "AVISO", "DISCLAIMER", new Vector2(640f, 900f), out var window);
        kit.Text(panel, "Body", Spanish, English, TextSize.Body, new Vector2(560f, 480f), new Vector2(0f, 60f), Palette.MutedText, animated: true);
        if (firstTime)
        {
            var dialogs = ctx.Canvas.Get<Disclaimer>()!;
            kit.Button(panel, "Accept", "ACEPTAR", "ACCEPT", new Vector2(420f, 110f), new Vector2(0f, -260f), ButtonStyle.Primary, hotkey: Key.Enter)
                .OnClick(() =>
                {
                    dialogs.Acept();
                    ctx.GoTo(name, "mainMenu");
                });
            // Accept is the way forward (Enter); Decline the plain secondary way out (Esc), never a digit.
            var decline = kit.Button(panel, "Decline", "RECHAZAR", "DECLINE", new Vector2(420f, 96f), new Vector2(0f, -380f), ButtonStyle.Secondary,
                hint: "Esc");
            decline.Owner.Add<SecondHotkey>(k => k.key = Key.Back);
            decline.OnClick(dialogs.Cancel);
        }
        else
        {
            kit.Button(panel, "Back", "VOLVER", "BACK", new Vector2(360f, 100f), new Vector2(0f, -360f), icon: "atras", hint: "Esc")
                .OnClick(() => ctx.GoTo(name, "settings"));
        }
        return window;
    }
}
