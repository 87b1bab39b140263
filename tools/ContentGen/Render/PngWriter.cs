using System.Buffers.Binary;
using System.IO.Compression;
using Raylib_cs;

namespace Golazo.ContentGen.Render;

/// <summary>
/// Writes pictures as 8-bit palette PNGs (with per-entry alpha) when they allow it, which keeps the flat art a
/// fraction of the size of full-colour files. Colours beyond 256 are reduced by median cut; flat art with
/// anti-aliased edges loses nothing visible.
/// </summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Copies the pixels out of a raylib image, so the encoding can run off the drawing thread.</summary>
    public static unsafe byte[] Pixels(Image img)
    {
        var bytes = new byte[img.Width * img.Height * 4];
        new ReadOnlySpan<byte>((byte*)img.Data, bytes.Length).CopyTo(bytes);
        return bytes;
    }

    public static void WriteIndexed(byte[] src, int width, int height, string path, int colours = 256)
    {
        var n = width * height;
        var px = new uint[n];
        for (var i = 0; i < n; i++)
        {
            var a = src[(i * 4) + 3];
            // Every fully transparent pixel is the same colour, whatever its stale RGB.
            px[i] = a == 0 ? 0u : src[i * 4] | ((uint)src[(i * 4) + 1] << 8) | ((uint)src[(i * 4) + 2] << 16) | ((uint)a << 24);
        }
        var palette = Quantize(px, Math.Clamp(colours, 2, 256));
        var map = new Dictionary<uint, byte>();
        var indices = new byte[n];
        for (var i = 0; i < n; i++)
        {
            if (!map.TryGetValue(px[i], out var idx))
            {
                idx = Nearest(palette, px[i]);
                map[px[i]] = idx;
            }
            indices[i] = idx;
        }
        using var fs = File.Create(path);
        fs.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        ihdr[9] = 3;
        Chunk(fs, "IHDR", ihdr);
        var plte = new byte[palette.Length * 3];
        var trns = new byte[palette.Length];
        for (var i = 0; i < palette.Length; i++)
        {
            plte[i * 3] = (byte)palette[i];
            plte[(i * 3) + 1] = (byte)(palette[i] >> 8);
            plte[(i * 3) + 2] = (byte)(palette[i] >> 16);
            trns[i] = (byte)(palette[i] >> 24);
        }
        Chunk(fs, "PLTE", plte);
        var lastTranslucent = Array.FindLastIndex(trns, a => a != 255);
        if (lastTranslucent >= 0)
        {
            Chunk(fs, "tRNS", trns.AsSpan(0, lastTranslucent + 1).ToArray());
        }
        using (var raw = new MemoryStream())
        {
            using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    z.WriteByte(0);
                    z.Write(indices, y * width, width);
                }
            }
            Chunk(fs, "IDAT", raw.ToArray());
        }
        Chunk(fs, "IEND", []);
    }

    /// <summary>Median cut over the distinct colours, weighted by how often each appears.</summary>
    private static uint[] Quantize(uint[] px, int max)
    {
        var counts = new Dictionary<uint, int>();
        foreach (var c in px)
        {
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        if (counts.Count <= max)
        {
            // Transparent first so the alpha chunk stays short.
            return [.. counts.Keys.OrderBy(c => c >> 24 == 255 ? 1 : 0)];
        }
        var colours = counts.Select(kv => (Colour: kv.Key, Count: kv.Value)).ToArray();
        var boxes = new List<(int Start, int Length)> { (0, colours.Length) };
        while (boxes.Count < max)
        {
            var best = -1;
            var bestScore = 0L;
            var bestChannel = 0;
            for (var b = 0; b < boxes.Count; b++)
            {
                var (start, len) = boxes[b];
                if (len < 2)
                {
                    continue;
                }
                var (channel, range) = WidestChannel(colours, start, len);
                var weight = 0L;
                for (var i = start; i < start + len; i++)
                {
                    weight += colours[i].Count;
                }
                var score = range * (long)Math.Sqrt(weight);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = b;
                    bestChannel = channel;
                }
            }
            if (best < 0)
            {
                break;
            }
            var (s, l) = boxes[best];
            var shift = bestChannel * 8;
            Array.Sort(colours, s, l, Comparer<(uint Colour, int Count)>.Create((x, y) => ((x.Colour >> shift) & 0xFF).CompareTo((y.Colour >> shift) & 0xFF)));
            var total = 0L;
            for (var i = s; i < s + l; i++)
            {
                total += colours[i].Count;
            }
            var acc = 0L;
            var cut = s + 1;
            for (var i = s; i < s + l - 1; i++)
            {
                acc += colours[i].Count;
                cut = i + 1;
                if (acc * 2 >= total)
                {
                    break;
                }
            }
            boxes[best] = (s, cut - s);
            boxes.Add((cut, s + l - cut));
        }
        var palette = new List<uint>();
        foreach (var (start, len) in boxes)
        {
            double r = 0, g = 0, b = 0, a = 0, w = 0;
            for (var i = start; i < start + len; i++)
            {
                var (c, k) = colours[i];
                r += (c & 0xFF) * k;
                g += ((c >> 8) & 0xFF) * k;
                b += ((c >> 16) & 0xFF) * k;
                a += (c >> 24) * k;
                w += k;
            }
            palette.Add((uint)Math.Round(r / w) | ((uint)Math.Round(g / w) << 8) | ((uint)Math.Round(b / w) << 16) | ((uint)Math.Round(a / w) << 24));
        }
        return [.. palette.Distinct().OrderBy(c => c >> 24 == 255 ? 1 : 0)];
    }

    private static (int Channel, int Range) WidestChannel((uint Colour, int Count)[] colours, int start, int len)
    {
        Span<int> lo = [255, 255, 255, 255];
        Span<int> hi = [0, 0, 0, 0];
        for (var i = start; i < start + len; i++)
        {
            var c = colours[i].Colour;
            for (var ch = 0; ch < 4; ch++)
            {
                var v = (int)((c >> (ch * 8)) & 0xFF);
                lo[ch] = Math.Min(lo[ch], v);
                hi[ch] = Math.Max(hi[ch], v);
            }
        }
        var best = 0;
        for (var ch = 1; ch < 4; ch++)
        {
            if (hi[ch] - lo[ch] > hi[best] - lo[best])
            {
                best = ch;
            }
        }
        return (best, hi[best] - lo[best]);
    }

    private static byte Nearest(uint[] palette, uint c)
    {
        var best = 0;
        var bestD = long.MaxValue;
        for (var i = 0; i < palette.Length; i++)
        {
            long d = 0;
            for (var ch = 0; ch < 4; ch++)
            {
                long diff = (int)((c >> (ch * 8)) & 0xFF) - (int)((palette[i] >> (ch * 8)) & 0xFF);
                d += diff * diff * (ch == 3 ? 2 : 1);
            }
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return (byte)best;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        Span<byte> crcBytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        s.Write(crcBytes);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            t[n] = c;
        }
        return t;
    }
}
