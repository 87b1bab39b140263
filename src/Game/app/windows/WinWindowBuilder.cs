namespace Golazo.Game.App.Windows;

/// <summary>The right-answer screen: the revealed picture in its glow, the right answer, the explanation, continue.</summary>
public static class WinWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, "winWindow", "¡CORRECTO!", "CORRECT!", new Vector2(640f, 1060f), out var window, openSound: "premio");

        // Under the title, three badges: the sport, the level and the gold this answer paid.
        var category = kit.Label(Badge(kit, panel, "InsigniaDeporte", new Vector2(-200f, 395f), Palette.PanelLight), "Categoria", "", TextSize.Small,
            new Vector2(170f, 40f), Vector2.Zero, Palette.Text, FontWeight.Bold);
        category.Owner.Add<WinSelector>();
        var level = kit.Label(Badge(kit, panel, "InsigniaNivel", new Vector2(0f, 395f), Palette.Night), "Nivel", "", TextSize.Small,
            new Vector2(170f, 40f), Vector2.Zero, Palette.Gold, FontWeight.Bold);
        level.Owner.Add<LevelCounter>();
        var earnedBadge = Badge(kit, panel, "InsigniaOro", new Vector2(200f, 395f), Palette.Gold);
        kit.Icon(earnedBadge, "Moneda", "moneda", new Vector2(34f, 34f), new Vector2(-55f, 0f), Palette.Gold);
        var earned = kit.Label(earnedBadge, "Ganado", "", TextSize.Small, new Vector2(110f, 40f), new Vector2(18f, 0f), Palette.DarkText, FontWeight.Bold);
        earned.Owner.Add<EarnedGold>();

        // The revealed picture twice: faint behind everything, and sharp in its glow.
        var backdrop = Picture(kit, panel, "IconoVerdadero", new Vector2(600f, 480f), new Vector2(0f, 140f));
        backdrop.Color = new Color(1f, 1f, 1f, 0.12f);
        // Only the picture's upper part, so the name it carries at its foot never peeks out under the card.
        backdrop.Kind = ImageKind.Filled;
        backdrop.FillMethod = FillMethod.Vertical;
        backdrop.FillOrigin = FillOrigin.Top;
        backdrop.FillAmount = 0.6f;
        var glow = kit.Icon(panel, "Resplandor", "resplandor", new Vector2(440f, 440f), new Vector2(0f, 140f), Palette.Gold, animated: true);
        glow.Color = glow.Picture is null ? new Color(Palette.Gold.R, Palette.Gold.G, Palette.Gold.B, 0.25f) : Color.White;
        var main = Picture(kit, panel, "Camiseta", new Vector2(330f, 330f), new Vector2(0f, 140f));
        main.Shadow = true;

        var answer = kit.Label(panel, "Numero", "", TextSize.Heading, new Vector2(560f, 60f), new Vector2(0f, -115f),
            Palette.Gold, FontWeight.Bold, animated: true);
        // Icon-only answers are renamed "1" to "4"; the revealed picture names the answer, so "1" is not shown.
        var answerNamesTheAnswer = !ctx.Manager.quitarTextosRespuestas;
        answer.Owner.SetActive(answerNamesTheAnswer);

        var explanation = kit.Panel(panel, "Explicacion", new Vector2(580f, 190f), new Vector2(0f, -260f), Palette.PanelLight);
        var text = kit.Label(explanation, "Texto", "", TextSize.Body, new Vector2(540f, 170f), Vector2.Zero, Palette.Text);

        var next = kit.Button(panel, "Continue", "CONTINUAR", "CONTINUE", new Vector2(420f, 110f), new Vector2(0f, -420f),
            ButtonStyle.Primary, hotkey: Key.Enter, hint: "Enter");
        next.Owner.Add<SecondHotkey>(k => k.key = Key.Space);

        var screen = window.Add<WinManager>(w =>
        {
            w.correctaEsSolucion = true;
            w.padreResplandor = glow.Owner;
            w.padreExplicacion = explanation;
            w.numero = answerNamesTheAnswer ? answer : null;
            w.iconoVerdadero = backdrop;
            w.textoExplicacion = text;
            w.camiseta = main.Owner;
            w.soccer = ctx.TryWindow("soccerWindow");
            w.wheel = ctx.TryWindow("wheel");
        });
        next.OnClick(screen.SiguientePregunta);
        // The answered question can be sent to a friend from here, where the answer line leaves room.
        var (messaging, card) = ShareCardBuilder.AddShareButtons(panel, ctx, new Vector2(0f, answerNamesTheAnswer ? -120f : -115f));
        messaging.Hotkey = Key.Digit1;
        messaging.HotkeyHint = "1";
        card.Hotkey = Key.Digit2;
        card.HotkeyHint = "2";
        return window;
    }

    private static SceneObject Badge(UiKit kit, SceneObject parent, string name, Vector2 position, Color fill)
    {
        var badge = kit.Panel(parent, name, new Vector2(185f, 48f), position, fill);
        badge.Get<Image>()!.CornerRadius = 24f;
        badge.Get<Image>()!.OutlineWidth = 3f;
        return badge;
    }

    private static Image Picture(UiKit kit, SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var image = kit.Icon(parent, name, "pin", size, position, Palette.PanelLight, animated: true);
        image.Picture = null;
        image.Color = Color.White;
        image.CornerRadius = 0f;
        return image;
    }
}
