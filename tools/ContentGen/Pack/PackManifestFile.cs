using System.Text;
using System.Text.Json;
using Golazo.ContentGen.Content;
using Golazo.ContentGen.Pictures;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Pack;

/// <summary>A pack's pack.json (its names, its cover, whether its questions are heard) and the cover picture.</summary>
public static class PackManifestFile
{
    public const string CoverName = "portada.png";

    public static void Write(Canvas canvas, PackManifest manifest, string root, string where)
    {
        if (!manifest.Name.ContainsKey("es") || !manifest.Name.ContainsKey("en"))
        {
            throw new ContentException($"{where}: the manifest needs a name in es and en");
        }
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "pack.json"), Json(manifest), new UTF8Encoding(false));
        var cover = manifest.Cover ?? new PictureEntry { Kind = "ball" };
        canvas.Save(Path.Combine(root, CoverName), 256, 256, p => PictureArt.Art(p, cover, new Rectangle(40, 40, 176, 176), null, badge: false),
            Finish.Media, backdrop: p => Badges.PictureCard(p, false));
    }

    public static string Json(PackManifest manifest)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteStartObject("name");
            w.WriteString("es", manifest.Name["es"]);
            w.WriteString("en", manifest.Name["en"]);
            w.WriteEndObject();
            w.WriteString("picture", CoverName);
            w.WriteBoolean("soundQuestions", manifest.SoundQuestions);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
    }
}
