using System.Globalization;

namespace Golazo.Game.App.Windows;

/// <summary>The rate dialog: the question, five star buttons named "1" to "5", the later button and the thank-you text.</summary>
public static class RateWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, "rate", "¿TE GUSTA?", "ENJOYING IT?", new Vector2(640f, 600f), out var window);
        var question = kit.Text(panel, "Pregunta", "¿Nos regalas cinco estrellas?", "Would you give us five stars?", TextSize.Body,
            new Vector2(560f, 80f), new Vector2(0f, 120f), Palette.MutedText, animated: true).Owner;
        var thanks = kit.Text(panel, "Gracias", "¡Gracias por tu valoración!", "Thank you for rating!", TextSize.Heading,
            new Vector2(560f, 120f), new Vector2(0f, 20f), Palette.Gold, Engine.Interface.FontWeight.Bold).Owner;

        var row = UiKit.Place(ctx.World.CreateObject("Estrellas", panel), new Vector2(560f, 110f), new Vector2(0f, 10f));
        var stars = new SceneObject[5];
        var rating = window.Add<Valoracion>(v =>
        {
            v.url = GameSettings.Load(ctx.Resources, ctx.World.Platform.Log).packageId;
            v.stars = stars;
            v.soccerWindow = ctx.TryWindow("soccerWindow") ?? ctx.TryWindow("mainMenu");
            v.rateWindows = window;
            v.texto = thanks;
            v.textoDos = question;
            v.startsHolder = row;
            v.objetoBackManager = ctx.Back.Owner;
        });
        for (var k = 1; k <= 5; k++)
        {
            var star = kit.Button(row, k.ToString(CultureInfo.InvariantCulture), "", "", new Vector2(96f, 96f), new Vector2(-220f + (k - 1) * 110f, 0f),
                ButtonStyle.Round, icon: "estrella", hotkey: Key.Digit1 + (k - 1));
            // Over the full star sits the empty one; a rating takes the first n away and the full stars show.
            stars[k - 1] = kit.Icon(star.Owner, "Vacia", "estrella_vacia", new Vector2(72f, 72f), Vector2.Zero, Palette.Panel).Owner;
            var self = star.Owner;
            star.OnClick(() =>
            {
                rating.Valorar(self);
                // The back rule switched the back key off while this window was up; a rating brings it back as "later" does.
                rating.CallLater(rating.ActivaBackManager, 1.5);
            });
        }
        var later = kit.Button(panel, "Later", "MÁS TARDE", "LATER", new Vector2(360f, 100f), new Vector2(0f, -200f), hint: "Esc");
        later.OnClick(rating.Later);
        ctx.Back.butoonRate = later;
        return window;
    }
}
