namespace Golazo.Game;

/// <summary>
/// Points the question card's answer slots at the answer buttons of the question screen once the whole scene is
/// built (the card may be assembled before the question screen).
/// </summary>
public class ShareCardSlots : Component
{
    internal ShareText[] slots = [];

    protected override void OnSceneStart()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        for (var k = 0; k < slots.Length; k++)
        {
            if (k < gm.textosRespuestas.Length && gm.textosRespuestas[k] is { } text)
            {
                slots[k].textoRespuestaBoton ??= text.Get<Label>() ?? text.FindInChildren<Label>(includeInactive: true);
            }
            if (k < gm.iconosrespuestas.Length)
            {
                slots[k].iconoJuego ??= gm.iconosrespuestas[k];
            }
        }
    }
}
