namespace Golazo.Game;

/// <summary>A menu option that opens its window only once a rewarded video has unlocked it (kept under its object name).</summary>
public class EstadoBoton : Component
{
    public bool botonActivado;

    public SceneObject? pantallaActivada;

    public SceneObject? objetoBloqueo;

    public string nombreBotonReward = "";

    public SceneObject? objetoMenuPrincipal;

    public SceneObject? objetoAnimationManager;

    public SceneObject? objetoSoundSource;

    protected override void OnCreate()
    {
        nombreBotonReward = Owner.Name;
        var prefs = Platform.Preferences;
        if (prefs.HasKey(nombreBotonReward))
        {
            var value = prefs.GetInt(nombreBotonReward, 0);
            botonActivado = value != 0;
            objetoBloqueo?.SetActive(value == 0);
        }
        else
        {
            prefs.SetInt(nombreBotonReward, 0);
            prefs.Save();
        }
    }

    public void CombruebaEstado()
    {
        switch (Platform.Preferences.GetInt(nombreBotonReward, 0))
        {
            case 0:
                botonActivado = false;
                objetoBloqueo?.SetActive(true);
                Log.Info("has pulsado el boton : " + nombreBotonReward + " pero está bloqueado");
                break;
            case 1:
                objetoMenuPrincipal?.Get<AnimationSender>()?.PlayAnimation("Exit");
                if (objetoAnimationManager?.Get<AnimationManager>() is { } coordinator && pantallaActivada is not null)
                {
                    coordinator.OpenWindow(pantallaActivada, 0.6);
                }
                objetoSoundSource?.Get<AudioSource>()?.Play();
                Log.Info("has pulsado el boton : " + nombreBotonReward + " y está desbloqueado");
                break;
        }
    }
}
