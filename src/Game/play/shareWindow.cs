namespace Golazo.Game;

/// <summary>The share card: a copy of the current question (picture and text) for the question-card share.</summary>
public class shareWindow : Component
{
    public Label? nombre;

    public SceneObject? camiseta;

    protected override void OnCreate() => World.Uniques.Set(this);

    public void SiguientePregunta() => SetUp();

    public void SetUp()
    {
        var gm = World.Unique<GameManager>();
        if (gm is null || gm.preguntaActual < 0 || gm.preguntaActual >= gm.questionsList.Count)
        {
            return;
        }
        var q = gm.questionsList[gm.preguntaActual];
        if (camiseta is not null && (camiseta.Get<Image>() ?? camiseta.FindInChildren<Image>(true)) is { } image)
        {
            image.Picture = Platform.Resources.LoadPicture("IMAGENES/FOTO_00" + q.ID);
        }
        if (nombre is not null && gm.Lenguage is 0 or 1)
        {
            nombre.Text = q.pregunta[gm.Lenguage] ?? "";
        }
    }
}
