namespace Golazo.ContentGen.Audio;

/// <summary>16-bit PCM mono WAV files and the finishing steps every sound gets.</summary>
public static class Wav
{
    public const int Rate = 22050;

    /// <summary>-1 dBFS: where a clip's peak is set while it is made, before it is levelled to the common loudness.</summary>
    public const float PeakTarget = 0.891f;

    /// <summary>The sound pack's rate: speech and whistles keep everything under 8 kHz, at under three quarters the bytes.</summary>
    public const int PackRate = 16000;

    public static void Write(string path, float[] samples)
    {
        using var w = Open(path, 1, Rate, 16, samples.Length * 2);
        foreach (var s in samples)
        {
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        }
    }

    /// <summary>
    /// G.711 µ-law: one byte a sample on a logarithmic scale, half the size of 16-bit PCM with about 38 dB of
    /// signal to error, ample for spoken clues and whistles under a game's music.
    /// </summary>
    public static void WriteMuLaw(string path, float[] samples, int rate)
    {
        using var w = Open(path, 7, rate, 8, samples.Length, sampleCount: samples.Length);
        foreach (var s in samples)
        {
            w.Write(MuLaw((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f)));
        }
        if ((samples.Length & 1) == 1)
        {
            w.Write((byte)0);
        }
    }

    /// <summary>
    /// A mono file's RIFF header up to its data: PCM has the plain 16-byte format chunk, other formats the 18-byte
    /// one and the fact chunk with the sample count.
    /// </summary>
    private static BinaryWriter Open(string path, short format, int rate, short bits, int dataBytes, int? sampleCount = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var w = new BinaryWriter(File.Create(path));
        var fmtSize = format == 1 ? 16 : 18;
        var factSize = sampleCount is null ? 0 : 12;
        w.Write("RIFF"u8);
        w.Write(4 + 8 + fmtSize + factSize + 8 + dataBytes + (dataBytes & 1));
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(fmtSize);
        w.Write(format);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * bits / 8);
        w.Write((short)(bits / 8));
        w.Write(bits);
        if (fmtSize == 18)
        {
            w.Write((short)0);
        }
        if (sampleCount is { } n)
        {
            w.Write("fact"u8);
            w.Write(4);
            w.Write(n);
        }
        w.Write("data"u8);
        w.Write(dataBytes);
        return w;
    }

    /// <summary>One 16-bit sample as its µ-law byte (the G.711 encoder with its bias of 0x84).</summary>
    public static byte MuLaw(short sample)
    {
        const int Bias = 0x84;
        const int Clip = 32635;
        var v = (int)sample;
        var sign = v < 0 ? 0x80 : 0;
        if (v < 0)
        {
            v = -v;
        }
        v = Math.Min(v, Clip) + Bias;
        var exponent = 7;
        for (var mask = 0x4000; (v & mask) == 0 && exponent > 0; mask >>= 1)
        {
            exponent--;
        }
        var mantissa = (v >> (exponent + 3)) & 0x0F;
        return (byte)~(sign | (exponent << 4) | mantissa);
    }

    /// <summary>Windowed-sinc resampling, low-passed under the new Nyquist so nothing folds back.</summary>
    public static float[] Resample(float[] s, int from, int to)
    {
        if (from == to)
        {
            return s;
        }
        var ratio = (double)to / from;
        var cutoff = Math.Min(1, ratio) * 0.94;
        const int Zeros = 16;
        var half = Zeros / cutoff;
        var result = new float[(int)Math.Floor(s.Length * ratio)];
        for (var m = 0; m < result.Length; m++)
        {
            var t = m / ratio;
            var lo = (int)Math.Ceiling(t - half);
            var hi = (int)Math.Floor(t + half);
            double acc = 0;
            for (var i = Math.Max(0, lo); i <= Math.Min(s.Length - 1, hi); i++)
            {
                var x = (i - t) * cutoff;
                var sinc = Math.Abs(x) < 1e-12 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                var u = (i - t) / half;
                var window = 0.5 + (0.5 * Math.Cos(Math.PI * u));
                acc += s[i] * cutoff * sinc * window;
            }
            result[m] = (float)acc;
        }
        return result;
    }

    /// <summary>Reads the first channel of a 16-bit PCM file (what espeak-ng and sox write).</summary>
    public static float[] Read(string path, out int rate)
    {
        var bytes = File.ReadAllBytes(path);
        rate = Rate;
        var channels = 1;
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            var size = BitConverter.ToInt32(bytes, pos + 4);
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes, pos + 10);
                rate = BitConverter.ToInt32(bytes, pos + 12);
            }
            else if (id == "data")
            {
                // espeak-ng writes its data size as a placeholder when it streams; trust the file length then.
                var len = size <= 0 || pos + 8 + size > bytes.Length ? bytes.Length - pos - 8 : size;
                var n = len / (2 * channels);
                var result = new float[n];
                for (var i = 0; i < n; i++)
                {
                    result[i] = BitConverter.ToInt16(bytes, pos + 8 + (i * 2 * channels)) / 32768f;
                }
                return result;
            }
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no audio data");
    }

    public static float[] Normalise(float[] s, float peak = PeakTarget)
    {
        var max = 0f;
        foreach (var v in s)
        {
            max = Math.Max(max, Math.Abs(v));
        }
        if (max < 1e-6f)
        {
            return s;
        }
        var k = peak / max;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] *= k;
        }
        return s;
    }

    /// <summary>Short fades at both ends so a clip never starts or stops on a jump.</summary>
    public static float[] FadeEdges(float[] s, float inSeconds = 0.003f, float outSeconds = 0.02f)
    {
        var fin = Math.Min(s.Length / 2, (int)(inSeconds * Rate));
        var fout = Math.Min(s.Length / 2, (int)(outSeconds * Rate));
        for (var i = 0; i < fin; i++)
        {
            s[i] *= (float)i / fin;
        }
        for (var i = 0; i < fout; i++)
        {
            s[s.Length - 1 - i] *= (float)i / fout;
        }
        return s;
    }

    /// <summary>A finished effect: faded edges, then normalised.</summary>
    public static float[] Finish(float[] s) => Normalise(FadeEdges(s));
}
