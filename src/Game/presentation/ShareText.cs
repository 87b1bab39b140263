namespace Golazo.Game;

/// <summary>One answer slot of the question card, refreshed from its answer button each time the question screen opens.</summary>
public class ShareText : Component
{
    public Label? textoRespuestaBoton;
    public SceneObject? iconoJuego;
    public SceneObject? iconoShare;
    public SceneObject? objetoManeger;
    public int estadoPantallaPartida;

    protected override void OnSceneStart() => objetoManeger = World.Find("Manager");

    protected override void OnFrame()
    {
        var gm = objetoManeger?.Get<GameManager>() ?? World.Unique<GameManager>();
        if (gm is null)
        {
            return;
        }
        var open = gm.soccerWindow?.Get<AnimationSender>() is { isOpen: true };
        if (open && estadoPantallaPartida == 0)
        {
            if (!gm.quitarTextosRespuestas && Owner.FindInChildren<Label>() is { } label)
            {
                label.Text = textoRespuestaBoton?.Text ?? "";
            }
            if (iconoShare?.Get<Image>() is { } slotIcon)
            {
                slotIcon.Enabled = !gm.quitarIconosRespuestas;
                slotIcon.Picture = iconoJuego?.Get<Image>()?.Picture;
            }
            estadoPantallaPartida = 1;
        }
        if (!open && estadoPantallaPartida == 1)
        {
            estadoPantallaPartida = 0;
        }
    }
}
