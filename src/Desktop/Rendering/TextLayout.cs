using System.Numerics;
using Golazo.Engine.Interface;

namespace Golazo.Desktop.Rendering;

/// <summary>One placed glyph: its index in the table and its top-left corner in pixels from the rectangle's top-left.</summary>
public struct PlacedGlyph
{
    public int Index;
    public Vector2 Position;
}

/// <summary>
/// A label's text laid out in its rectangle: wrapped at the width (or overflowing), aligned nine ways, shrunk to fit when
/// asked. Kept per label and laid out again only when the label's version, its rectangle or the font changes.
/// </summary>
public sealed class TextLayout
{
    private PlacedGlyph[] _glyphs = new PlacedGlyph[16];
    private readonly List<(int Start, int End, float Width)> _lines = [];

    public int Version { get; private set; } = -1;

    public Vector2 RectSize { get; private set; }

    public GlyphTable? Table { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<PlacedGlyph> Glyphs => _glyphs.AsSpan(0, Count);

    /// <summary>The size the text was laid out at (smaller than asked when shrunk to fit).</summary>
    public float FontSize { get; private set; }

    /// <summary>Scale from the table's base size to the laid-out size.</summary>
    public float Scale { get; private set; }

    public int LineCount => _lines.Count;

    public Vector2 TextSize { get; private set; }

    /// <summary>Times the text was laid out (tests check it stays put while nothing changes).</summary>
    public int LayoutCount { get; private set; }

    public bool IsCurrent(int version, Vector2 rectSize, GlyphTable table) =>
        version == Version && table == Table && Vector2.DistanceSquared(rectSize, RectSize) < 0.01f;

    /// <summary>The player's text size the layout was made at.</summary>
    public float TextScale { get; private set; } = 1f;

    /// <summary>
    /// Lays the label out at the player's text size. Grown text may shrink back (at most to half the grown size) where
    /// its box needs it, so it wraps or shrinks to fit rather than leaving the box.
    /// </summary>
    public void Update(Label label, Vector2 rectSize, GlyphTable table, float textScale = 1f)
    {
        if (IsCurrent(label.Version, rectSize, table) && textScale == TextScale)
        {
            return;
        }
        Layout(label.Text, label.FontSize * textScale, label.Wrap, label.Alignment, label.LineSpacing, label.ShrinkToFit || textScale > 1f, rectSize, table);
        Version = label.Version;
        TextScale = textScale;
    }

    public void Layout(string text, float fontSize, bool wrap, TextAnchor alignment, float lineSpacing, bool shrinkToFit, Vector2 rectSize, GlyphTable table)
    {
        LayoutCount++;
        Table = table;
        RectSize = rectSize;
        Version = -1;
        var size = Math.Max(fontSize, 1f);
        var smallest = Math.Max(size / 2f, 1f);
        while (true)
        {
            var fits = BreakLines(text, size, wrap, rectSize.X, lineSpacing, table, out var height, out var widest);
            if (!shrinkToFit || size <= smallest || (fits && height <= rectSize.Y + 0.5f && widest <= rectSize.X + 0.5f))
            {
                break;
            }
            size = Math.Max(smallest, size * 0.94f);
        }
        Place(text, size, alignment, lineSpacing, rectSize, table);
    }

    // Cuts the text into lines; false when a single word is wider than the rectangle.
    private bool BreakLines(string text, float size, bool wrap, float width, float lineSpacing, GlyphTable table, out float height, out float widest)
    {
        _lines.Clear();
        var scale = size / table.BaseSize;
        var fits = true;
        widest = 0f;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                AddLine(lineStart, TrimEnd(text, lineStart, i), text, scale, table, ref widest);
                lineStart = i + 1;
                lineWidth = 0f;
                lastBreak = -1;
                continue;
            }
            var c = text[i];
            if (c == '\r')
            {
                continue;
            }
            var advance = (c == ' ' ? table.SpaceAdvance : table.AdvanceOf(table.IndexOf(c))) * scale;
            if (c == ' ')
            {
                lastBreak = i;
                widthAtBreak = lineWidth;
            }
            if (wrap && c != ' ' && lineWidth + advance > width + 0.5f && i > lineStart)
            {
                if (lastBreak >= lineStart)
                {
                    // Break at the last blank; the word moves to the next line.
                    AddLine(lineStart, lastBreak, text, scale, table, ref widest);
                    lineStart = lastBreak + 1;
                    lineWidth = MeasureRange(text, lineStart, i, scale, table);
                }
                else
                {
                    // A word longer than the line is cut where it no longer fits.
                    fits = false;
                    AddLine(lineStart, i, text, scale, table, ref widest);
                    lineStart = i;
                    lineWidth = 0f;
                }
                lastBreak = -1;
            }
            lineWidth += advance;
        }
        height = _lines.Count * size * table.LineHeightFactor * lineSpacing;
        return fits;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r'))
        {
            end--;
        }
        return end;
    }

    private void AddLine(int start, int end, string text, float scale, GlyphTable table, ref float widest)
    {
        end = TrimEnd(text, start, end);
        var w = MeasureRange(text, start, end, scale, table);
        widest = Math.Max(widest, w);
        _lines.Add((start, end, w));
    }

    private static float MeasureRange(string text, int start, int end, float scale, GlyphTable table)
    {
        var w = 0f;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (c == '\r')
            {
                continue;
            }
            w += (c == ' ' ? table.SpaceAdvance : table.AdvanceOf(table.IndexOf(c))) * scale;
        }
        return w;
    }

    private void Place(string text, float size, TextAnchor alignment, float lineSpacing, Vector2 rect, GlyphTable table)
    {
        FontSize = size;
        Scale = size / table.BaseSize;
        var lineHeight = size * table.LineHeightFactor * lineSpacing;
        var blockHeight = _lines.Count * lineHeight;
        var horizontal = (int)alignment % 3;
        var vertical = (int)alignment / 3;
        var top = vertical switch
        {
            0 => 0f,
            1 => (rect.Y - blockHeight) / 2f,
            _ => rect.Y - blockHeight,
        };
        // Lines are placed by their full height; the glyph offsets put the ink where the font wants it.
        top += (lineHeight - size * table.LineHeightFactor) / 2f;
        Count = 0;
        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            widest = Math.Max(widest, width);
            var x = horizontal switch
            {
                0 => 0f,
                1 => (rect.X - width) / 2f,
                _ => rect.X - width,
            };
            var y = top + l * lineHeight;
            for (var i = start; i < end; i++)
            {
                var c = text[i];
                if (c == '\r')
                {
                    continue;
                }
                if (c == ' ')
                {
                    x += table.SpaceAdvance * Scale;
                    continue;
                }
                var index = table.IndexOf(c);
                var g = table.Glyphs[index];
                if (Count == _glyphs.Length)
                {
                    Array.Resize(ref _glyphs, _glyphs.Length * 2);
                }
                _glyphs[Count++] = new PlacedGlyph
                {
                    Index = index,
                    Position = new Vector2(x + (g.Offset.X - table.Padding) * Scale, y + (g.Offset.Y - table.Padding) * Scale),
                };
                x += table.AdvanceOf(index) * Scale;
            }
        }
        TextSize = new Vector2(widest, blockHeight);
    }
}
