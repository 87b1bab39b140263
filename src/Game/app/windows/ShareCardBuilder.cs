namespace Golazo.Game.App.Windows;

/// <summary>
/// The question card that the question-card shares capture (picture, question and the four answer slots, drawn into
/// a 512 x 512 target off screen) and the share component every share button calls.
/// </summary>
public static class ShareCardBuilder
{
    public const string CardName = "ShareCard";

    private static readonly Vector2 CardSize = new(640f, 640f);

    /// <summary>The one share component of the scene, with its card; built on first use.</summary>
    public static ShareScript Sharer(GameSceneContext ctx) =>
        ctx.World.FindAnywhere(CardName)?.Get<ShareScript>() ?? Build(ctx);

    /// <summary>
    /// Adds the two question-card share buttons (to a messaging app when it is there, and to the plain sheet) to a
    /// window of the play, side by side around the position given.
    /// </summary>
    public static (Button Messaging, Button Card) AddShareButtons(SceneObject parent, GameSceneContext ctx, Vector2? position = null)
    {
        var sharer = Sharer(ctx);
        var at = position ?? Vector2.Zero;
        // Told apart by icon and word: one sends to a messaging app, the other opens the share sheet.
        var messaging = ctx.Kit.Button(parent, "ShareWhatsapp", "ENVIAR", "SEND", new Vector2(250f, 84f), at + new Vector2(-135f, 0f),
            ButtonStyle.Primary, icon: "play");
        messaging.OnClick(sharer.WhatsappShare);
        var card = ctx.Kit.Button(parent, "ShareCard", "COMPARTIR", "SHARE", new Vector2(250f, 84f), at + new Vector2(135f, 0f),
            ButtonStyle.Secondary, icon: "compartir");
        card.OnClick(sharer.Test);
        return (messaging, card);
    }

    private static ShareScript Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        // Far to the right of the screen: only the render target shows it.
        var card = kit.Panel(ctx.Canvas, CardName, CardSize, new Vector2(2000f, 0f), Palette.Night, animated: false);
        kit.Label(card, "Marca", "GOLAZO TRIVIA", TextSize.Heading, new Vector2(600f, 60f), new Vector2(0f, 280f), Palette.Gold, FontWeight.Bold);
        var picture = kit.Icon(card, "Camiseta", "logo", new Vector2(300f, 200f), new Vector2(0f, 140f), Palette.PanelLight);
        var question = kit.Label(card, "Pregunta", "", TextSize.Body, new Vector2(600f, 90f), new Vector2(0f, -10f), Palette.Text, FontWeight.Bold);
        // The play's share card component fills the picture and the question for each question set up.
        card.Add<shareWindow>(s =>
        {
            s.nombre = question;
            s.camiseta = picture.Owner;
        });

        var slots = new ShareText[4];
        for (var k = 0; k < 4; k++)
        {
            var position = new Vector2(k % 2 == 0 ? -150f : 150f, k < 2 ? -110f : -220f);
            var slot = kit.Panel(card, "Respuesta" + (k + 1), new Vector2(280f, 90f), position, Palette.PanelLight, animated: false);
            kit.Label(slot, "Texto", "", TextSize.Button, new Vector2(170f, 70f), new Vector2(40f, 0f), Palette.Text, FontWeight.Bold);
            var icon = kit.Icon(slot, "Icono", "pin", new Vector2(70f, 70f), new Vector2(-95f, 0f), Palette.Panel);
            icon.Picture = null;
            icon.Color = Engine.Mathematics.Color.White;
            // Shown once the slot has mirrored an answer icon.
            icon.Enabled = false;
            slots[k] = slot.Add<ShareText>(t => t.iconoShare = icon.Owner);
        }
        card.Add<ShareCardSlots>(s => s.slots = slots);
        kit.Text(card, "Reto", "¿Sabes la respuesta?", "Do you know the answer?", TextSize.Small, new Vector2(600f, 40f), new Vector2(0f, -295f),
            Palette.MutedText);

        var target = card.Add<RenderTarget>(t =>
        {
            t.Width = 512;
            t.Height = 512;
            t.Source = card;
        });
        return card.Add<ShareScript>(s =>
        {
            s.spanish = "¡Juega Golazo Trivia conmigo! ";
            s.english = "Play Golazo Trivia with me! ";
            s.imageToShare = kit.UiPicture("promo");
            s.rt = target;
        });
    }
}
