namespace Golazo.Game;

/// <summary>The lives display: three heart slots up to three lives, "x " and the count above that.</summary>
public class HearthController : Component
{
    private readonly NumberText _count = new("x ");

    /// <summary>Each slot: entry 0 the full heart, entry 1 the empty heart.</summary>
    public SceneObject?[] corazon1 = new SceneObject?[2];

    public SceneObject?[] corazon2 = new SceneObject?[2];

    public SceneObject?[] corazon3 = new SceneObject?[2];

    public SceneObject? masdetres;

    public SceneObject? menosdetres;

    public Label? cantidadCorazones;

    protected override void OnFrame()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        var h = gm.health;
        if (h > 3)
        {
            menosdetres?.SetActive(false);
            masdetres?.SetActive(true);
            if (cantidadCorazones is not null)
            {
                cantidadCorazones.Text = _count.For(h);
            }
            return;
        }
        menosdetres?.SetActive(true);
        masdetres?.SetActive(false);
        Slot(corazon1, h >= 1);
        Slot(corazon2, h >= 2);
        Slot(corazon3, h >= 3);
    }

    private static void Slot(SceneObject?[] slot, bool full)
    {
        if (slot.Length > 0)
        {
            slot[0]?.SetActive(full);
        }
        if (slot.Length > 1)
        {
            slot[1]?.SetActive(!full);
        }
    }
}
