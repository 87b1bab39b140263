namespace Golazo.Game;

/// <summary>Fills the win screen (revealed picture, right answer, explanation) and leaves it for the next question.</summary>
public class WinManager : Component
{
    public bool correctaEsIcono;

    public bool correctaEsSolucion;

    public bool quitarObjetoResplandor;

    public bool quitarExplicacion;

    public SceneObject? padreResplandor;

    public SceneObject? padreExplicacion;

    public Label? numero;

    public Image? iconoVerdadero;

    public Label? textoExplicacion;

    public SceneObject? camiseta;

    public SceneObject? soccer;

    public SceneObject? wheel;

    public int frecuenciaPremio = 10;

    public int ChivatoPremio = 9;

    protected override void OnSceneStart()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        // Windows built after the win screen are taken from the controller when the scene left them unset.
        soccer ??= gm.soccerWindow;
        wheel ??= gm.wheel;
        // The prize check divides by the period, so a period below 1 (a bad scene or remote value) falls back to 1.
        if (gm.frecuenciaRegalo < 1)
        {
            Log.Error($"Prize period {gm.frecuenciaRegalo} is below 1; using 1.");
        }
        frecuenciaPremio = Math.Max(1, gm.frecuenciaRegalo);
        ChivatoPremio = frecuenciaPremio - 1;
    }

    public void SetUp()
    {
        var gm = World.Unique<GameManager>();
        if (gm is null || gm.preguntaActual < 0 || gm.preguntaActual >= gm.questionsList.Count)
        {
            return;
        }
        padreExplicacion?.SetActive(!quitarExplicacion);
        var q = gm.questionsList[gm.preguntaActual];
        var resources = Platform.Resources;
        var p = resources.LoadPicture("IMAGENES/FOTO_00" + q.ID);
        var a = resources.LoadPicture("CORRECTAS/CORRECTO_00" + q.ID);
        var i = resources.LoadPicture("RESPUESTAS NIVELES/NIVEL " + q.nivel + "_00000");
        if (numero is not null)
        {
            numero.Text = q.correcta;
        }
        var main = camiseta?.Get<Image>();
        switch (correctaEsIcono, correctaEsSolucion)
        {
            case (false, false):
                SetPicture(main, p);
                SetPicture(iconoVerdadero, i);
                break;
            case (false, true):
                SetPicture(main, a);
                SetPicture(iconoVerdadero, a);
                break;
            case (true, false):
                SetPicture(main, i);
                SetPicture(iconoVerdadero, p);
                break;
        }
        padreResplandor?.SetActive(!quitarObjetoResplandor);
        var language = Platform.Preferences.GetInt("Lenguage", 0);
        if (textoExplicacion is not null && language is 0 or 1)
        {
            textoExplicacion.Text = q.textoExplica[language] ?? "";
        }
    }

    private static void SetPicture(Image? image, Picture? picture)
    {
        if (image is not null)
        {
            image.Picture = picture;
        }
    }

    /// <summary>The continue button: close, open the question screen or the prize wheel, then advance 0.3 s later.</summary>
    public void SiguientePregunta()
    {
        Owner.FindInParents<AnimationSender>()?.PlayAnimation("Exit");
        var gm = World.Unique<GameManager>();
        if (gm is null)
        {
            return;
        }
        if (gm.preguntaActual == gm.questionsList.Count - 1)
        {
            // The controller opens the final window itself when it advances past the last question.
        }
        else if (gm.preguntaActual % frecuenciaPremio == ChivatoPremio)
        {
            wheel?.FindInChildren<WheelHelper>(true)?.ResetScales();
            Open(wheel);
        }
        else
        {
            Open(soccer);
        }
        StartRoutine(nextPhase());
    }

    private void Open(SceneObject? window)
    {
        if (window is not null)
        {
            World.Unique<AnimationManager>()?.OpenWindow(window);
        }
    }

    public IEnumerator<Wait> nextPhase()
    {
        yield return Wait.Seconds(0.3);
        World.Unique<GameManager>()?.NextPhase();
    }
}
