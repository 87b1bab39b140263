using Golazo.ContentGen.Content;
using Golazo.ContentGen.Pack;
using Golazo.ContentGen.Render;
using Golazo.ContentGen.Ui;

namespace Golazo.ContentGen;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try
        {
            options = Options.Parse(args, RepoRoot());
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine($"error: {ex.Message}");
            Console.Error.WriteLine("usage: Golazo.ContentGen [--only questions|ui|sounds|pack] [--out Resources] [--content content] [--sheet docs/content-sheet.png]");
            return 2;
        }
        try
        {
            Run(options);
            return 0;
        }
        catch (Exception ex) when (ex is ContentException or IOException or InvalidOperationException)
        {
            Console.Error.WriteLine($"error: {ex.Message}");
            return 1;
        }
    }

    private static void Run(Options o)
    {
        if (o.Runs("ui"))
        {
            Fonts.Bundle(Path.Combine(o.Out, "Fonts"));
        }
        var toolsReadme = Path.Combine(o.Root, "tools", "README.md");
        if (o.Runs("sounds"))
        {
            var readings = Audio.SoundSet.WriteAll(Path.Combine(o.Out, "Audio"));
            if (o.Docs)
            {
                MarkedSection.Replace(toolsReadme, "loudness-sounds", Audio.LevelCheck.Table(readings));
            }
        }
        if (!o.Runs("ui") && !o.Runs("questions") && !o.Runs("pack"))
        {
            return;
        }
        using var canvas = new Canvas(File.Exists(Path.Combine(o.Out, "Fonts", "DejaVuSans.ttf")) ? Path.Combine(o.Out, "Fonts") : o.FontDir);
        if (o.Runs("ui"))
        {
            UiArt.WriteAll(canvas, Path.Combine(o.Out, "UI"));
        }
        if (o.Runs("questions"))
        {
            QuestionBuild.Run(canvas, ContentFile(o, "questions.json"), o.Out, "preguntas");
        }
        if (o.Runs("pack"))
        {
            var readings = SoundPackBuild.Run(canvas, ContentFile(o, "sound-pack.json"), Path.Combine(o.Out, "packs", "sonido"));
            if (o.Docs)
            {
                MarkedSection.Replace(toolsReadme, "loudness-pack", Audio.LevelCheck.Table(readings));
            }
        }
        canvas.Flush();
        if (o.Runs("questions") || o.Runs("pack"))
        {
            var main = Path.Combine(o.Out, "IMAGENES");
            var pack = Path.Combine(o.Out, "packs", "sonido", "IMAGENES");
            // Each bank this run wrote; a bank left alone is checked when its own part runs.
            if (o.Runs("questions"))
            {
                ContactSheet.RequireOwnPictures(main);
            }
            if (o.Runs("pack"))
            {
                ContactSheet.RequireOwnPictures(pack);
            }
            if (o.SheetPath is { } sheet)
            {
                ContactSheet.Write(canvas, [new("", main), new("S", pack)], sheet);
            }
            if (o.Docs)
            {
                MarkedSection.Replace(Path.Combine(o.Content, "README.md"), "counts", ContentCounts.Tables([
                    ("main bank", QuestionFile.Load(ContentFile(o, "questions.json")).Questions),
                    ("sound pack", QuestionFile.Load(ContentFile(o, "sound-pack.json")).Questions)]));
            }
        }
        Console.WriteLine($"{canvas.PicturesWritten} pictures written under {o.Out}");
    }

    /// <summary>The real content file, or the small sample while the real one is not written yet.</summary>
    private static string ContentFile(Options o, string name)
    {
        var real = Path.Combine(o.Content, name);
        if (File.Exists(real))
        {
            return real;
        }
        var sample = Path.Combine(o.Content, "sample.json");
        Console.WriteLine($"{real} not found, using {sample}");
        return sample;
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Golazo.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
