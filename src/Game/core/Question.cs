namespace Golazo.Game;

/// <summary>One quiz question with its media.</summary>
public class Question
{
    public string nivel = "";
    public Picture? image;
    public Picture? imageCorrecta;
    public string ID = "";
    public string[] pregunta = new string[2];
    public AudioClip? audioPregunta;
    public string[] soluciones = new string[4];
    public string correcta = "";
    public Picture?[] iconos = new Picture?[4];
    public Picture? iconoCorrecto;
    public string[] textoExplica = new string[2];
    public Picture? iconoPatrocinio;
    public string urlPatrocinio = "";
}
