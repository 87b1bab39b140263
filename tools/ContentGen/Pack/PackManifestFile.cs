using System.Text;
using System.Text.Json;
using Golazo.ContentGen.Content;
using Golazo.ContentGen.Pictures;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Pack;

/// <summary>A pack's pack.json (its names, its cover, whether its questions are heard, its question file) and the cover picture.</summary>
public static class PackManifestFile
{
    /// <summary>The cover's resource path inside the pack, as pack.json names it: without its extension.</summary>
    public const string Cover = "portada";

    public static void Write(Canvas canvas, PackManifest manifest, string root, string questions, string where)
    {
        if (!manifest.Name.ContainsKey("es") || !manifest.Name.ContainsKey("en"))
        {
            throw new ContentException($"{where}: the manifest needs a name in es and en");
        }
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "pack.json"), Json(manifest, questions), new UTF8Encoding(false));
        var cover = manifest.Cover ?? new PictureEntry { Kind = "ball" };
        canvas.Save(Path.Combine(root, Cover + ".png"), 256, 256, p => PictureArt.Art(p, cover, new Rectangle(40, 40, 176, 176), null, badge: false),
            Finish.Media, backdrop: p => Badges.PictureCard(p, false));
    }

    /// <summary>The game's pack.json: names, cover, whether its questions are heard, and its question file under TXTs/.</summary>
    public static string Json(PackManifest manifest, string questions)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteStartObject("name");
            w.WriteString("es", manifest.Name["es"]);
            w.WriteString("en", manifest.Name["en"]);
            w.WriteEndObject();
            w.WriteString("picture", Cover);
            w.WriteBoolean("sound", manifest.SoundQuestions);
            w.WriteString("questions", questions);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
    }
}
