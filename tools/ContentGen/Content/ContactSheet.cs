using System.Numerics;
using System.Security.Cryptography;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Content;

/// <summary>
/// Every question picture of the shipped banks on one sheet of small numbered tiles, for a reviewer's eye; and
/// the check that no two questions share a picture, in full size or as a tile.
/// </summary>
public static class ContactSheet
{
    public const int Tile = 96;
    private const int Label = 18;
    private const int Gap = 4;
    private const int Columns = 20;

    /// <summary>The question pictures of one bank, in question order, under the tile label's prefix.</summary>
    public sealed record Bank(string Prefix, string PictureFolder);

    /// <summary>Fails when two questions of one bank have byte-identical pictures, naming every pair.</summary>
    public static void RequireOwnPictures(string pictureFolder)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var shared = new List<string>();
        foreach (var file in Pictures(pictureFolder))
        {
            var hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));
            if (seen.TryGetValue(hash, out var first))
            {
                shared.Add($"{Path.GetFileName(file)} is the same picture as {Path.GetFileName(first)}");
            }
            else
            {
                seen[hash] = file;
            }
        }
        if (shared.Count > 0)
        {
            throw new ContentException($"{pictureFolder}: questions share a picture: {string.Join("; ", shared)}");
        }
    }

    public static void Write(Canvas canvas, IReadOnlyList<Bank> banks, string path)
    {
        var tiles = banks.SelectMany(b => Pictures(b.PictureFolder).Select((f, i) => (Label: $"{b.Prefix}{i + 1}", File: f))).ToList();
        if (tiles.Count == 0)
        {
            return;
        }
        var rows = (tiles.Count + Columns - 1) / Columns;
        var width = Gap + (Columns * (Tile + Gap));
        var height = Gap + (rows * (Tile + Label + Gap));
        var sheet = Raylib.GenImageColor(width, height, Palette.Night);
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var equal = new List<string>();
        for (var i = 0; i < tiles.Count; i++)
        {
            var img = Raylib.LoadImage(tiles[i].File);
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageResize(ref img, Tile, Tile);
            var hash = Convert.ToHexString(SHA256.HashData(PngWriter.Pixels(img)));
            if (!seen.TryAdd(hash, tiles[i].Label))
            {
                equal.Add($"{tiles[i].Label} = {seen[hash]}");
            }
            var x = Gap + ((i % Columns) * (Tile + Gap));
            var y = Gap + ((i / Columns) * (Tile + Label + Gap));
            Raylib.ImageDraw(ref sheet, img, new Rectangle(0, 0, Tile, Tile), new Rectangle(x, y, Tile, Tile), Color.White);
            Raylib.UnloadImage(img);
            var size = 15f;
            var m = Raylib.MeasureTextEx(canvas.Fonts.Bold, tiles[i].Label, size, 1);
            Raylib.ImageDrawTextEx(ref sheet, canvas.Fonts.Bold, tiles[i].Label, new Vector2(x + ((Tile - m.X) / 2), y + Tile + 1), (int)size, 1, Palette.White);
        }
        if (equal.Count > 0)
        {
            Raylib.UnloadImage(sheet);
            throw new ContentException($"contact sheet: tiles that look the same: {string.Join("; ", equal)}");
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        PngWriter.WriteIndexed(PngWriter.Pixels(sheet), width, height, path);
        Raylib.UnloadImage(sheet);
        Console.WriteLine($"{path}: {tiles.Count} question pictures");
    }

    private static IEnumerable<string> Pictures(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "FOTO_*.png").Order(StringComparer.Ordinal) : [];
}
