namespace Golazo.ContentGen.Content;

/// <summary>Rewrites the generated part of a hand-written document, between its begin and end markers.</summary>
public static class MarkedSection
{
    public static void Replace(string path, string name, string body)
    {
        var begin = $"<!-- {name}:begin -->";
        var end = $"<!-- {name}:end -->";
        if (!File.Exists(path))
        {
            Console.WriteLine($"warning: {path} not found, the {name} table is not written");
            return;
        }
        var text = File.ReadAllText(path);
        var a = text.IndexOf(begin, StringComparison.Ordinal);
        var b = text.IndexOf(end, StringComparison.Ordinal);
        if (a < 0 || b < a)
        {
            Console.WriteLine($"warning: {path} has no {begin} ... {end} markers, the {name} table is not written");
            return;
        }
        var updated = text[..(a + begin.Length)] + "\n" + body.TrimEnd('\n') + "\n" + text[b..];
        if (updated != text)
        {
            File.WriteAllText(path, updated);
        }
    }
}
