using System.Globalization;

namespace Golazo.Game;

/// <summary>
/// The question text file's rules: records cut at every tab, line feed and lone carriage return, fields cut at every
/// comma, nothing trimmed. A broken record is skipped with an error line, so one bad line never costs the player the
/// whole bank; past the first few, only their number is told, so a broken file cannot flood the log. Read by
/// <see cref="QuestionBank"/>.
/// </summary>
internal static class QuestionFile
{
    internal const int LayoutAFields = 7;
    internal const int LayoutBFields = 10;

    /// <summary>The longest field a record may carry; a longer one is a broken file, not a question.</summary>
    internal const int MaxFieldLength = 500;

    /// <summary>A question count that means every record of the file but an empty one at its very end.</summary>
    internal const int WholeFile = int.MinValue;

    /// <summary>Broken records named one by one; the rest are counted in one line.</summary>
    internal const int NamedBadRecords = 20;

    /// <summary>The file's resource path.</summary>
    internal static string PathOf(string fileName) => "TXTs/" + fileName;

    internal static string[] Records(string text) => WithLoneCarriageReturnsAsLineFeeds(text).Split('\t', '\n');

    /// <summary>A carriage return not followed by a line feed ends a line (old Mac files); CR LF is left as it is.</summary>
    internal static string WithLoneCarriageReturnsAsLineFeeds(string text)
    {
        var i = text.IndexOf('\r');
        if (i < 0)
        {
            return text;
        }
        var chars = text.ToCharArray();
        for (; i < chars.Length; i++)
        {
            if (chars[i] == '\r' && (i + 1 == chars.Length || chars[i + 1] != '\n'))
            {
                chars[i] = '\n';
            }
        }
        return new string(chars);
    }

    internal static string SponsorPath(string field) => "PATROCINIOS/" + field;

    /// <summary>Whether a resource path climbs out of the resources folder or names a place outside it.</summary>
    internal static bool LeavesFolder(string path)
    {
        if (path.Length == 0 || path[0] is '/' or '\\' || path.Contains(':') || path.Contains('\0'))
        {
            return true;
        }
        var depth = 0;
        foreach (var part in path.Split('/', '\\'))
        {
            if (part == "..")
            {
                if (--depth < 0)
                {
                    return true;
                }
            }
            else if (part is not ("" or "."))
            {
                depth++;
            }
        }
        return false;
    }

    /// <summary>The 1-based number of the first field longer than the limit, or 0.</summary>
    internal static int FirstOverlongField(string[] fields)
    {
        for (var i = 0; i < fields.Length; i++)
        {
            if (fields[i].Length > MaxFieldLength)
            {
                return i + 1;
            }
        }
        return 0;
    }

    /// <summary>The records a scene should read from a shipped bank: all of them but an empty one at the very end.</summary>
    internal static int CountQuestions(string? text)
    {
        if (text is null)
        {
            return 0;
        }
        var records = Records(text);
        return records.Length > 0 && records[^1].Length == 0 ? records.Length - 1 : records.Length;
    }

    /// <summary>n - 1 after the picture prefixes' two zeros: three digits for 1 to 1000, the bare number above.</summary>
    internal static string MakeId(int n)
    {
        var m = (n - 1).ToString(CultureInfo.InvariantCulture);
        return n <= 10 ? "00" + m : n <= 100 ? "0" + m : m;
    }

    internal static string MakeNivel(int position) => (position + 1).ToString("D3", CultureInfo.InvariantCulture);

    /// <summary>A field as a log line shows it: at most 40 characters.</summary>
    internal static string Shorten(string field) => field.Length <= 40 ? field : field[..40] + "...";

    /// <summary>
    /// One question from a record: texts, answers, ID, level and media by the naming convention. The explanation and
    /// sponsor fields are read only when asked (layout B of the controller); the sound is named by soundName.
    /// </summary>
    internal static Question MakeQuestion(IResources resources, int position, int number, string[] f, bool readExtras, string soundName)
    {
        var q = new Question();
        q.pregunta[0] = f[1];
        q.pregunta[1] = f[2];
        q.correcta = f[3];
        q.soluciones = [f[3], f[4], f[5], f[6]];
        q.textosSoluciones = [f[3], f[4], f[5], f[6]];
        var id = MakeId(number);
        q.image = resources.LoadPicture("IMAGENES/FOTO_00" + id);
        q.imageCorrecta = resources.LoadPicture("CORRECTAS/CORRECTO_00" + id);
        if (readExtras)
        {
            q.textoExplica[0] = f[7];
            // An eleventh field carries the English explanation; older files put one text in both languages.
            q.textoExplica[1] = f.Length > 10 ? f[10] : f[7];
            q.iconoPatrocinio = resources.LoadPicture(SponsorPath(f[8]));
            q.urlPatrocinio = f[9];
        }
        q.audioPregunta = resources.LoadClip("AUDIO NIVELES/AUDIO_" + soundName);
        q.ID = id;
        q.nivel = MakeNivel(position);
        for (var k = 0; k < 4; k++)
        {
            q.iconos[k] = resources.LoadPicture("RESPUESTAS NIVELES/NIVEL " + q.nivel + "_0000" + k);
        }
        return q;
    }
}
