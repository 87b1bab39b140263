namespace Golazo.Game;

/// <summary>The play/stop button of a sound question, with a fill that runs for the clip's length.</summary>
public class BotonSonido : Component
{
    public Picture? spriteSonando;

    public Picture? spriteParado;

    public Picture? spriteCorrecto;

    public AudioSource? sourcePregunta;

    /// <summary>3 once the face has been refreshed; a press acts only then.</summary>
    public int estadoSonido;

    public Image? objetoFill;

    public bool animandoFill;

    public float tiempoClip;

    protected override void OnSceneStart() => sourcePregunta = World.Unique<GameManager>()?.questionSoundSource;

    protected override void OnFrame()
    {
        cambiarSprite();
        if (objetoFill is null)
        {
            return;
        }
        if (animandoFill && tiempoClip > 0f)
        {
            objetoFill.FillAmount += Clock.Delta / tiempoClip;
        }
        else
        {
            objetoFill.FillAmount = 0f;
        }
    }

    public void PulsarBotonSonido()
    {
        if (sourcePregunta is { } player)
        {
            if (player.IsPlaying && estadoSonido == 3)
            {
                player.Stop();
            }
            else if (!player.IsPlaying && estadoSonido == 3)
            {
                player.Play();
            }
        }
        cambiarSprite();
    }

    public void cambiarSprite()
    {
        var face = Owner.Get<Image>();
        if (sourcePregunta?.Clip is { } clip)
        {
            tiempoClip = clip.Length;
        }
        if (sourcePregunta is { IsPlaying: true })
        {
            animandoFill = true;
            SetFace(face, spriteSonando);
        }
        else
        {
            animandoFill = false;
            SetFace(face, spriteParado);
        }
        estadoSonido = 3;
        if (World.Unique<CorrectasEincorrectas>() is { correcta: true })
        {
            SetFace(face, spriteCorrecto);
        }
    }

    private static void SetFace(Image? face, Picture? picture)
    {
        if (face is not null)
        {
            face.Picture = picture;
        }
    }
}
