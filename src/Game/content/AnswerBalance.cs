using System.Globalization;
using System.Text.RegularExpressions;

namespace Golazo.Game.Content;

/// <summary>
/// How fair a file's options are: where a numeric right answer ranks among its four options (a player who learns
/// "never the lowest" should learn nothing), and how often the right answer is the one longest text.
/// </summary>
public sealed partial record AnswerBalance(int Questions, int[] Ranks, int WithOneLongest, int RightIsLongest)
{
    /// <summary>Each rank should hold this share of the numeric questions, give or take; outside it the summary says so.</summary>
    public const double LowShare = 0.15;
    public const double HighShare = 0.35;

    private static readonly string[] RankNames = ["lowest", "second", "third", "highest"];

    [GeneratedRegex(@"^\s*(\d+(?:\.\d+)?)\s*[^\d\s\-]{0,3}\s*$")]
    private static partial Regex NumberWithUnit();

    /// <summary>Options as [right, wrong, wrong, wrong] per question.</summary>
    public static AnswerBalance Of(IReadOnlyList<string[]> options)
    {
        var ranks = new int[4];
        int oneLongest = 0, rightLongest = 0;
        foreach (var o in options)
        {
            if (o.Length != 4)
            {
                continue;
            }
            var values = o.Select(Number).ToArray();
            if (values.All(v => v is not null) && values.Distinct().Count() == 4)
            {
                ranks[values.Count(v => v < values[0])]++;
            }
            var lengths = o.Select(s => s.Trim().Length).ToArray();
            var max = lengths.Max();
            if (lengths.Count(l => l == max) == 1)
            {
                oneLongest++;
                if (lengths[0] == max)
                {
                    rightLongest++;
                }
            }
        }
        return new AnswerBalance(options.Count, ranks, oneLongest, rightLongest);
    }

    /// <summary>A count, a year or a measure with a short unit ("11", "1930", "9.15 m", "732 cm"); scores are not numbers here.</summary>
    public static double? Number(string text)
    {
        var m = NumberWithUnit().Match(text);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    public int Numeric => Ranks.Sum();

    public string Summary()
    {
        var numeric = Numeric;
        string Pct(int n, int of) => of == 0 ? "–" : (100.0 * n / of).ToString("0", CultureInfo.InvariantCulture) + " %";
        var ranks = string.Join(" · ", RankNames.Select((name, r) => $"{name} {Pct(Ranks[r], numeric)}"));
        var uneven = numeric == 0 ? [] : RankNames.Where((_, r) => Ranks[r] < LowShare * numeric || Ranks[r] > HighShare * numeric).ToArray();
        var note = uneven.Length == 0 ? "" : $" (uneven: {string.Join(" · ", uneven)})";
        return $"balance of {Questions} questions: numeric right answer {ranks} of {numeric}{note}, " +
            $"right answer the longest text {Pct(RightIsLongest, WithOneLongest)} of {WithOneLongest} with one longest";
    }
}
