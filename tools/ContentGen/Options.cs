namespace Golazo.ContentGen;

/// <summary>Command line: <c>[--only questions|ui|sounds|pack] [--out DIR] [--content DIR] [--sheet FILE]</c>.</summary>
public sealed record Options(string? Only, string Out, string Content, string FontDir, string? Sheet, string Root)
{
    public static readonly string[] Parts = ["questions", "ui", "sounds", "pack"];

    public bool Runs(string part) => Only is null || Only == part;

    /// <summary>The generated tables in the READMEs follow the shipped files only, never a trial run elsewhere.</summary>
    /// <summary>The contact sheet: where --sheet says, else docs/content-sheet.png for the shipped files.</summary>
    public string? SheetPath => Sheet ?? (Docs ? Path.Combine(Root, "docs", "content-sheet.png") : null);

    public bool Docs => Out == Path.Combine(Root, "Resources") && Content == Path.Combine(Root, "content");

    public static Options Parse(string[] args, string repoRoot)
    {
        string? only = null;
        var output = Path.Combine(repoRoot, "Resources");
        var content = Path.Combine(repoRoot, "content");
        string? sheet = null;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--only":
                    only = Next();
                    if (!Parts.Contains(only))
                    {
                        throw new ArgumentException($"--only takes one of: {string.Join(", ", Parts)}");
                    }
                    break;
                case "--out":
                    output = Path.GetFullPath(Next());
                    break;
                case "--content":
                    content = Path.GetFullPath(Next());
                    break;
                case "--sheet":
                    sheet = Path.GetFullPath(Next());
                    break;
                default:
                    throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }
        return new Options(only, output, content, Path.Combine(repoRoot, "Resources", "Fonts"), sheet, repoRoot);
    }
}
