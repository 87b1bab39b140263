namespace Golazo.Game;

/// <summary>Writes the question screen's picture, level, question text and gold every frame.</summary>
public class TextController : Component
{
    public SceneObject? camiseta;

    public Label? nivel;

    public Label? equipo;

    public Label? gold;

    // The picture is looked up by path every frame; the path and the texts are built only when they change.
    private readonly NumberInLanguage _level = new(GameTexts.Level);
    private readonly NumberText _gold = new();
    private Question? _pathOf;
    private string _picturePath = "";

    protected override void OnFrame()
    {
        var gm = World.Unique<GameManager>();
        if (gm is null || !gm.canStart || gm.preguntaActual < 0 || gm.preguntaActual >= gm.questionsList.Count)
        {
            return;
        }
        var q = gm.questionsList[gm.preguntaActual];
        if (camiseta?.Get<Image>() is { } image)
        {
            if (!ReferenceEquals(q, _pathOf))
            {
                _pathOf = q;
                _picturePath = "IMAGENES/FOTO_00" + q.ID;
            }
            image.Picture = Platform.Resources.LoadPicture(_picturePath);
        }
        if (nivel is not null)
        {
            nivel.Text = _level.For(gm.Lenguage, gm.preguntaActual + 1);
        }
        if (equipo is not null && gm.Lenguage is 0 or 1)
        {
            equipo.Text = q.pregunta[gm.Lenguage] ?? "";
        }
        if (gold is not null)
        {
            gold.Text = _gold.For(gm.gold);
        }
    }
}
