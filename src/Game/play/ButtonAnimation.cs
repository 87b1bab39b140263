namespace Golazo.Game;

/// <summary>
/// One answer button: turns its back while knocked out and faces front again in play, keeps its text or picture
/// style, and replays the question's sound a moment after a knock-out.
/// </summary>
public class ButtonAnimation : Component
{
    public enum TIPO_RESPUESTA
    {
        TEXTO = 0,
        IMAGEN = 1,
    }

    private static readonly Quaternion Back = Rotation.FromEuler(0f, 180f, 0f);

    public Button? boton;

    public SceneObject? icono;

    public Label? text;

    public SceneObject? objetoborde;

    public SceneObject? objetoMascara;

    public float velocity;

    /// <summary>Knocked out: set and cleared by the board and the power-ups.</summary>
    public bool isPressed;

    public Quaternion initRot = Quaternion.Identity;

    public TIPO_RESPUESTA respuestaTipo = TIPO_RESPUESTA.IMAGEN;

    protected override void OnSceneStart()
    {
        // Found first, so that a picture answer's own label is cleared below even when the scene left it unset.
        text ??= Owner.FindInChildren<Label>(true);
        boton ??= Owner.Get<Button>();
        if (World.Unique<GameManager>() is { quitarIconosRespuestas: true })
        {
            respuestaTipo = TIPO_RESPUESTA.TEXTO;
            objetoMascara?.SetActive(false);
            objetoborde?.SetActive(false);
        }
        else
        {
            respuestaTipo = TIPO_RESPUESTA.IMAGEN;
            if (text is not null)
            {
                text.Text = "";
            }
            objetoMascara?.SetActive(true);
            objetoborde?.SetActive(true);
        }
        velocity = Platform.Random.Range(3, 6);
        initRot = Transform.LocalRotation;
    }

    protected override void OnFrame()
    {
        var t = velocity * Clock.Delta;
        if (isPressed)
        {
            Transform.LocalRotation = VectorMath.Slerp(Transform.LocalRotation, Back, t);
            if (boton is not null)
            {
                boton.Interactable = false;
            }
            objetoMascara?.SetActive(false);
            objetoborde?.SetActive(false);
            if (icono is { ActiveSelf: true })
            {
                icono.SetActive(false);
                objetoMascara?.SetActive(false);
                objetoborde?.SetActive(false);
                if (text is not null)
                {
                    text.Text = "";
                }
                CallLater(CambiaBoton, 0.25);
            }
            icono?.SetActive(false);
        }
        else
        {
            Transform.LocalRotation = VectorMath.Slerp(Transform.LocalRotation, initRot, t);
            if (boton is not null)
            {
                boton.Interactable = true;
            }
            if (icono is { ActiveSelf: false })
            {
                icono.SetActive(true);
                if (respuestaTipo == TIPO_RESPUESTA.TEXTO)
                {
                    objetoMascara?.SetActive(false);
                    objetoborde?.SetActive(false);
                }
                else
                {
                    if (text is not null)
                    {
                        text.Text = "";
                    }
                    objetoMascara?.SetActive(true);
                    objetoborde?.SetActive(true);
                }
            }
        }
    }

    /// <summary>Stops the question clip a moment after a knock-out and replays it shortly after.</summary>
    public void CambiaBoton()
    {
        World.Unique<GameManager>()?.questionSoundSource?.Stop();
        CallLater(SuenaOtraVez, 0.5);
    }

    public void SuenaOtraVez()
    {
        var gm = World.Unique<GameManager>();
        if (gm?.questionSoundSource is not { } player)
        {
            return;
        }
        if (gm.estadoPantallaPartida != 0)
        {
            player.Play();
        }
        else
        {
            player.Stop();
        }
    }
}
