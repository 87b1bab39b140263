using Golazo.ContentGen.Pictures;
using Golazo.ContentGen.Render;

namespace Golazo.ContentGen.Content;

/// <summary>The pictures of a question bank, named as the game loads them.</summary>
public static class QuestionMedia
{
    public const int PictureSize = 384;
    public const int IconSize = 192;
    public static readonly string[] Folders = ["IMAGENES", "CORRECTAS", "RESPUESTAS NIVELES", "PATROCINIOS"];

    public static void Write(Canvas canvas, IReadOnlyList<QuestionEntry> questions, string root)
    {
        // Start clean so pictures of removed questions do not linger.
        foreach (var folder in Folders)
        {
            var dir = Path.Combine(root, folder);
            if (Directory.Exists(dir))
            {
                foreach (var f in Directory.GetFiles(dir, "*.png"))
                {
                    File.Delete(f);
                }
            }
        }
        for (var i = 0; i < questions.Count; i++)
        {
            var q = questions[i];
            var id = QuestionText.Id(q.N);
            var nivel = QuestionText.Nivel(i + 1);
            var picture = q.Picture ?? new PictureEntry { Kind = "ball" };
            var answerIcon = IconFor(q, 0);
            var revealed = q.Revealed;
            canvas.Save(Path.Combine(root, "IMAGENES", $"FOTO_00{id}.png"), PictureSize, PictureSize,
                p => PictureArt.Picture(p, picture, null, revealed: false), Finish.Media, backdrop: p => Badges.PictureCard(p, false));
            Action<Painter> shown = revealed is null || PictureArt.SameArt(revealed, answerIcon)
                ? p => PictureArt.Medallion(p, picture, answerIcon, q.Answer)
                : p => PictureArt.Picture(p, revealed, q.Answer, revealed: true);
            canvas.Save(Path.Combine(root, "CORRECTAS", $"CORRECTO_00{id}.png"), PictureSize, PictureSize, shown, Finish.Media, backdrop: p => Badges.PictureCard(p, true));
            string[] answers = [q.Answer, .. q.Wrong];
            for (var k = 0; k < 4; k++)
            {
                var icon = IconFor(q, k);
                var answer = answers[k];
                canvas.Save(Path.Combine(root, "RESPUESTAS NIVELES", $"NIVEL {nivel}_0000{k}.png"), IconSize, IconSize,
                    p => PictureArt.Icon(p, icon, answer), Finish.Media);
            }
        }
        canvas.Save(Path.Combine(root, "PATROCINIOS", QuestionText.Sponsor + ".png"), 256, 128, Badges.Sponsor);
    }

    /// <summary>The icon of answer k as written, else a flag for a country code and a badge for anything else.</summary>
    public static PictureEntry IconFor(QuestionEntry q, int k)
    {
        if (q.Icons is { Length: 4 } icons)
        {
            return icons[k];
        }
        var answer = k == 0 ? q.Answer : q.Wrong[k - 1];
        return FlagDesigns.Has(answer) && answer.Length == 3
            ? new PictureEntry { Kind = "flag", Code = answer }
            : new PictureEntry { Kind = "number", Text = answer };
    }
}
