using System.Text;
using Golazo.ContentGen.Render;

namespace Golazo.ContentGen.Content;

/// <summary>From a content source to the game's question file and every picture it names.</summary>
public static class QuestionBuild
{
    public static IReadOnlyList<QuestionEntry> Run(Canvas canvas, string source, string root, string txtName)
    {
        var questions = QuestionFile.Load(source).Questions;
        var text = QuestionText.Build(source, [.. questions.Select((q, i) => FoldTexts(source, q, i + 1))]);
        var txt = Path.Combine(root, "TXTs", txtName + ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(txt)!);
        File.WriteAllText(txt, text, new UTF8Encoding(false));
        File.WriteAllText(Path.ChangeExtension(txt, ".meta.json"), QuestionMeta.Build(questions), new UTF8Encoding(false));
        Console.WriteLine($"{txt}: {questions.Length} questions");
        QuestionMedia.Write(canvas, questions, root);
        return questions;
    }

    /// <summary>The texts of one question as the game's font can draw them; the pictures keep every letter.</summary>
    private static QuestionEntry FoldTexts(string source, QuestionEntry q, int position)
    {
        void Warn(string m) => Console.WriteLine($"warning: {Path.GetFileName(source)}: question {position}: {m}");
        return q with
        {
            Es = GlyphFolding.Fold(q.Es, Warn),
            En = GlyphFolding.Fold(q.En, Warn),
            Answer = GlyphFolding.Fold(q.Answer, Warn),
            Wrong = [.. q.Wrong.Select(w => GlyphFolding.Fold(w, Warn))],
            ExplainEs = GlyphFolding.Fold(q.ExplainEs, Warn),
            ExplainEn = GlyphFolding.Fold(q.ExplainEn, Warn),
        };
    }
}
