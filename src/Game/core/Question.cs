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

    /// <summary>
    /// The answers' texts in the file's order (the right one first). Icon-only answers are renamed "1" to "4" by
    /// that order, so a report names the answer by its text through this.
    /// </summary>
    public string[] textosSoluciones = new string[4];
    public string correcta = "";
    public Picture?[] iconos = new Picture?[4];
    public Picture? iconoCorrecto;
    public string[] textoExplica = new string[2];
    public Picture? iconoPatrocinio;
    public string urlPatrocinio = "";
}
