using System.Globalization;

namespace Golazo.Game.Record;

/// <summary>How the record's numbers read in each language (0 Spanish, 1 English).</summary>
public static class RecordTexts
{
    // Built by hand: the game runs without culture data.
    private static readonly NumberFormatInfo Spanish = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };

    public static string Number(int value, int language) =>
        value.ToString("N0", language == 0 ? Spanish : CultureInfo.InvariantCulture);

    /// <summary>A share as a whole percentage; a dash when there is nothing to divide.</summary>
    public static string Percent(double? share, int language) => share is { } s
        ? Math.Round(s * 100, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + (language == 0 ? " %" : "%")
        : "–";

    /// <summary>Time played: "45 s", "3 min 20 s", "2 h 5 min".</summary>
    public static string Duration(double seconds)
    {
        var total = (long)Math.Max(0, Math.Floor(seconds));
        var h = total / 3600;
        var m = total % 3600 / 60;
        var s = total % 60;
        return h > 0 ? $"{h} h {m} min" : m > 0 ? $"{m} min {s} s" : $"{s} s";
    }
}
