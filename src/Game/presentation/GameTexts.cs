namespace Golazo.Game;

/// <summary>
/// The texts the game writes from code rather than from a fixed two-language label, each in Spanish (0) and English
/// (anything else, like every other label). Number texts are prefixes: the number follows.
/// </summary>
public static class GameTexts
{
    public static readonly (string Spanish, string English) Level = ("NIVEL ", "LEVEL ");
    public static readonly (string Spanish, string English) Soccer = ("FÚTBOL", "SOCCER");
    public static readonly (string Spanish, string English) ReachedLevel = ("Has llegado al nivel ", "You have reached level ");
    public static readonly (string Spanish, string English) EmptyAlbum =
        ("Responde preguntas para llenar tu álbum de datos.", "Answer questions to fill your facts album.");
    public static readonly (string Spanish, string English) On = ("SÍ", "ON");
    public static readonly (string Spanish, string English) Off = ("NO", "OFF");
    public static readonly (string Spanish, string English) Champion = ("¡CAMPEÓN!", "CHAMPION!");
    public static readonly (string Spanish, string English) AllAnswered =
        ("¡Has respondido todas las preguntas! Vuelve pronto: llegarán más.", "You have answered every question! Come back soon: more are on the way.");
    public static readonly (string Spanish, string English) ComingSoonTitle = ("¡MUY PRONTO!", "COMING SOON!");
    public static readonly (string Spanish, string English) ComingSoonMessage =
        ("Las preguntas de {0} están en camino. Mientras tanto, ¡sigue con el fútbol!",
         "{0} questions are on the way. Meanwhile, keep going with soccer!");
    public static readonly (string Spanish, string English) Earned = ("+{0} oro", "+{0} gold");

    public static readonly (string Spanish, string English) VideoSlogan = ("¡Demuestra cuánto sabes de fútbol!", "Prove how much you know about soccer!");
    public static readonly (string Spanish, string English) VideoBadge = ("ANUNCIO", "AD");
    public static readonly (string Spanish, string English) TestVideoBadge = ("ANUNCIO DE PRUEBA", "TEST AD");
    public static readonly (string Spanish, string English) RewardIn = ("Recompensa en {0} s", "Reward in {0} s");
    public static readonly (string Spanish, string English) ShareTitle = ("COMPARTIR", "SHARE");
    public static readonly (string Spanish, string English) CopyMessage = ("COPIAR MENSAJE", "COPY MESSAGE");
    public static readonly (string Spanish, string English) OpenPicture = ("ABRIR IMAGEN", "OPEN PICTURE");
    public static readonly (string Spanish, string English) OpenFolder = ("ABRIR CARPETA", "OPEN FOLDER");
    public static readonly (string Spanish, string English) Close = ("CERRAR", "CLOSE");
    public static readonly (string Spanish, string English) MessageCopied = ("Mensaje copiado", "Message copied");
    public static readonly (string Spanish, string English) NoClipboard = ("No hay portapapeles", "There is no clipboard");
    public static readonly (string Spanish, string English) CouldNotOpen = ("No se pudo abrir", "Could not open it");

    /// <summary>What a wheel prize gave: "+2 vidas" / "+2 lives", one life in the singular.</summary>
    public static (string Spanish, string English) LivesWon(int lives)
    {
        var n = lives.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return lives == 1 ? ("+1 vida", "+1 life") : ("+" + n + " vidas", "+" + n + " lives");
    }

    /// <summary>Every pair above, for checks that no screen shows the other language's wording.</summary>
    public static IReadOnlyList<(string Spanish, string English)> All { get; } =
        [Level, Soccer, ReachedLevel, EmptyAlbum, On, Off, Champion, AllAnswered, ComingSoonTitle, ComingSoonMessage, Earned, LivesWon(1), LivesWon(2),
         VideoSlogan, VideoBadge, TestVideoBadge, RewardIn, ShareTitle, CopyMessage, OpenPicture, OpenFolder, Close, MessageCopied, NoClipboard,
         CouldNotOpen];

    public static string In(int language, (string Spanish, string English) text) => language == 0 ? text.Spanish : text.English;
}

/// <summary>A number after a two-language prefix, built only when the number or the language changes.</summary>
public sealed class NumberInLanguage((string Spanish, string English) prefix)
{
    private readonly Golazo.Engine.Interface.NumberText _spanish = new(prefix.Spanish);
    private readonly Golazo.Engine.Interface.NumberText _english = new(prefix.English);

    public string For(int language, long value) => language == 0 ? _spanish.For(value) : _english.For(value);
}
