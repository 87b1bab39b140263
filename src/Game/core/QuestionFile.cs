using System.Globalization;
using Golazo.Engine.Platform;

namespace Golazo.Game;

/// <summary>
/// Reads the question text file: records cut at every tab, line feed and lone carriage return, fields cut at every
/// comma, nothing trimmed. A broken record is skipped with an error line, so one bad line never costs the player the
/// whole bank; past the first few, only their number is told, so a broken file cannot flood the log.
/// </summary>
internal static class QuestionFile
{
    internal const int LayoutAFields = 7;
    internal const int LayoutBFields = 10;

    /// <summary>The longest field a record may carry; a longer one is a broken file, not a question.</summary>
    internal const int MaxFieldLength = 500;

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

    /// <summary>
    /// The records the layout reads, each cut into fields with its 0-based file position and number; broken records
    /// are reported and left out. Null when the file is missing (reported too).
    /// </summary>
    internal static List<(int Position, int Number, string[] Fields)>? Read(IResources resources, ILog log, string fileName, bool layoutB, int count,
        bool readsExtraFields = true)
    {
        var path = PathOf(fileName);
        var text = resources.LoadText(path);
        if (text is null)
        {
            log.Error(resources.Exists(path)
                ? $"Question file '{path}' could not be read; no questions are loaded."
                : $"Question file '{path}' was not found; no questions are loaded.");
            return null;
        }
        var records = Records(text);
        var take = records.Length;
        var needed = LayoutAFields;
        if (layoutB)
        {
            needed = readsExtraFields ? LayoutBFields : LayoutAFields;
            take = Math.Max(0, count);
            if (records.Length < take)
            {
                log.Error($"Question file '{path}' holds {records.Length} records but {take} questions are expected; the {records.Length} there are read.");
                take = records.Length;
            }
        }
        var result = new List<(int, int, string[])>(take);
        var bad = 0;
        void Skip(int p, string why)
        {
            if (++bad <= NamedBadRecords)
            {
                log.Error($"Question file '{path}', record {p + 1}: {why}; the record is skipped.");
            }
        }
        for (var p = 0; p < take; p++)
        {
            var fields = records[p].Split(',');
            if (fields.Length < needed)
            {
                Skip(p, $"{fields.Length} fields where {needed} are needed");
                continue;
            }
            if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
            {
                Skip(p, $"'{Shorten(fields[0])}' is not a question number");
                continue;
            }
            if (FirstOverlongField(fields) is > 0 and var longField)
            {
                Skip(p, $"field {longField} is longer than {MaxFieldLength} characters");
                continue;
            }
            result.Add((p, n, fields));
        }
        if (bad > NamedBadRecords)
        {
            log.Error($"Question file '{path}': {bad - NamedBadRecords} more broken records were skipped ({bad} in all).");
        }
        if (result.Count == 0 && take > 0)
        {
            log.Error($"Question file '{path}' holds no question that can be played; the bank is empty.");
        }
        return result;
    }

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
