using System.Globalization;

namespace Golazo.Game;

/// <summary>
/// The face of a power-up button: its gold price, the stock, and which of three faces shows (entry 2 use from stock,
/// entry 0 pay with gold, entry 1 video offer), matching what a press will do.
/// </summary>
public class ManagerPowerUp : Component
{
    private readonly NumberText _stock = new();

    /// <summary>True: the bomb button; false: the magnifier button.</summary>
    public bool comprarUno = true;

    public SceneObject?[] botones = new SceneObject?[3];

    public int price;

    public Label? precio;

    public Label? cantidad;

    protected override void OnSceneStart()
    {
        if (World.Unique<GameManager>() is { } gm)
        {
            price = comprarUno ? gm.comprarUnoPrecio : gm.quitarTodos;
        }
        if (precio is not null)
        {
            precio.Text = price.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnFrame()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        var c = comprarUno ? gm.bombs : gm.lupa;
        if (cantidad is not null)
        {
            cantidad.Text = _stock.For(c);
        }
        var shown = c >= 1 ? 2 : gm.gold >= price ? 0 : 1;
        for (var k = 0; k < botones.Length; k++)
        {
            botones[k]?.SetActive(k == shown);
        }
    }
}
