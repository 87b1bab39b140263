using System.Globalization;

namespace Golazo.ContentGen.Content;

/// <summary>How the banks spread over topics and difficulties, as tables for content/README.md.</summary>
public static class ContentCounts
{
    public static string Tables(IReadOnlyList<(string Name, IReadOnlyList<QuestionEntry> Questions)> banks)
    {
        var lines = new List<string>();
        lines.Add("| topic | " + string.Join(" | ", banks.Select(b => b.Name)) + " |");
        lines.Add("|---|" + string.Concat(banks.Select(_ => "---:|")));
        foreach (var (id, es, en) in Topics.All)
        {
            lines.Add($"| {en} (`{id}`) | " + string.Join(" | ", banks.Select(b => Share(b.Questions.Count(q => q.Topic == id), b.Questions.Count))) + " |");
        }
        lines.Add("| **all** | " + string.Join(" | ", banks.Select(b => b.Questions.Count.ToString(CultureInfo.InvariantCulture))) + " |");
        lines.Add("");
        lines.Add("| difficulty | " + string.Join(" | ", banks.Select(b => b.Name)) + " |");
        lines.Add("|---|" + string.Concat(banks.Select(_ => "---:|")));
        for (var d = 1; d <= 5; d++)
        {
            lines.Add($"| {d} | " + string.Join(" | ", banks.Select(b => Share(b.Questions.Count(q => q.Difficulty == d), b.Questions.Count))) + " |");
        }
        lines.Add("");
        var largest = banks.Select(b => (b.Name, Top: b.Questions.GroupBy(q => q.Topic).Select(g => (Topic: g.Key, Count: g.Count())).MaxBy(t => t.Count), b.Questions.Count));
        lines.Add("Largest topic: " + string.Join("; ", largest.Select(l => $"{l.Name} {l.Top.Topic} {Share(l.Top.Count, l.Count)}")) + ".");
        return string.Join('\n', lines);
    }

    private static string Share(int n, int of) =>
        n == 0 ? "–" : string.Create(CultureInfo.InvariantCulture, $"{n} ({100.0 * n / of:0.0} %)");
}
