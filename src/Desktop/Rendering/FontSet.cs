using System.Numerics;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Raylib_cs;

namespace Golazo.Desktop.Rendering;

/// <summary>
/// The bundled DejaVu Sans faces, loaded with an explicit codepoint list (loading a .ttf without one gives ASCII only)
/// at a large base size and filtered, so every Spanish letter draws crisply at any label size. Any font name a label
/// asks for ("Arial.ttf") maps to these.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 72;
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    private readonly List<Font> _loaded = [];

    /// <summary>Every character the fonts are loaded with.</summary>
    public static int[] Codepoints => [.. TextGlyphs.Codepoints];

    private FontSet(GlyphTable regular, GlyphTable bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public GlyphTable Regular { get; }

    public GlyphTable Bold { get; }

    public GlyphTable For(Label label) => label.Weight == FontWeight.Bold ? Bold : Regular;

    /// <summary>Loads both faces from the fonts folder; a face that fails falls back to raylib's own font with one log line.</summary>
    public static FontSet Load(string fontsFolder, ILog log)
    {
        var loaded = new List<Font>();
        var regular = LoadFace(Path.Combine(fontsFolder, RegularFile), log, loaded);
        var bold = File.Exists(Path.Combine(fontsFolder, BoldFile)) ? LoadFace(Path.Combine(fontsFolder, BoldFile), log, loaded) : regular;
        var set = new FontSet(regular, bold);
        set._loaded.AddRange(loaded);
        return set;
    }

    private static GlyphTable LoadFace(string path, ILog log, List<Font> loaded)
    {
        var codepoints = Codepoints;
        if (File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount >= codepoints.Length / 2)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                loaded.Add(font);
                return ToTable(font);
            }
            log.Error($"The font '{path}' could not be loaded; raylib's default font is used (accented letters may be missing).");
        }
        else
        {
            log.Error($"The font '{path}' is missing; raylib's default font is used (accented letters may be missing).");
        }
        return ToTable(Raylib.GetFontDefault());
    }

    private static unsafe GlyphTable ToTable(Font font)
    {
        var glyphs = new List<Glyph>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var pad = font.GlyphPadding;
            glyphs.Add(new Glyph(
                info.Value,
                new Vector2(rec.X - pad, rec.Y - pad),
                new Vector2(rec.Width + 2 * pad, rec.Height + 2 * pad),
                new Vector2(info.OffsetX, info.OffsetY),
                info.AdvanceX > 0 ? info.AdvanceX : rec.Width));
        }
        return new GlyphTable(glyphs, font.BaseSize, font.GlyphPadding, new Vector2(font.Texture.Width, font.Texture.Height), font.Texture.Id);
    }

    /// <summary>
    /// A face's layout metrics read straight from the font file, with no window and no texture: the same advances the
    /// drawn text uses, so layout checks need no display.
    /// </summary>
    public static unsafe GlyphTable Metrics(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var codepoints = Codepoints;
        GlyphInfo* infos;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            infos = Raylib.LoadFontData(data, bytes.Length, BaseSize, points, codepoints.Length, FontType.Default);
        }
        if (infos is null)
        {
            throw new InvalidDataException($"The font '{path}' could not be read.");
        }
        try
        {
            // Raylib pads every glyph of its atlas by this much; the drawn table counts it in the glyph size.
            const int pad = 4;
            var glyphs = new List<Glyph>(codepoints.Length);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                glyphs.Add(new Glyph(info.Value, Vector2.Zero, new Vector2(info.Image.Width + 2 * pad, info.Image.Height + 2 * pad),
                    new Vector2(info.OffsetX, info.OffsetY), info.AdvanceX > 0 ? info.AdvanceX : info.Image.Width));
            }
            return new GlyphTable(glyphs, BaseSize, pad, new Vector2(1024, 1024));
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    public void Dispose()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            Raylib.UnloadFont(_loaded[i]);
        }
        _loaded.Clear();
    }
}
