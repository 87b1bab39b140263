namespace Golazo.Engine.Audio;

/// <summary>Reads RIFF WAVE files (PCM 8/16/24/32-bit, 32-bit float and 8-bit G.711 µ-law) into channel-0 samples.</summary>
public static class WavReader
{
    public static AudioClip? TryRead(string name, byte[] bytes, out string? error)
    {
        error = null;
        try
        {
            return Read(name, bytes, out error);
        }
        catch (Exception ex) when (ex is ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            error = "malformed WAV: " + ex.Message;
            return null;
        }
    }

    private static AudioClip? Read(string name, byte[] b, out string? error)
    {
        error = null;
        if (b.Length < 12 || b[0] != 'R' || b[1] != 'I' || b[2] != 'F' || b[3] != 'F' || b[8] != 'W' || b[9] != 'A' || b[10] != 'V' || b[11] != 'E')
        {
            error = "not a WAV file";
            return null;
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= b.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(b, pos, 4);
            var size = BitConverter.ToInt32(b, pos + 4);
            var body = pos + 8;
            if (size < 0 || body + size > b.Length)
            {
                size = b.Length - body;
            }
            if (id == "fmt " && size >= 16)
            {
                format = BitConverter.ToUInt16(b, body);
                channels = BitConverter.ToUInt16(b, body + 2);
                rate = BitConverter.ToInt32(b, body + 4);
                bits = BitConverter.ToUInt16(b, body + 14);
                if (format == 0xFFFE && size >= 26)
                {
                    format = BitConverter.ToUInt16(b, body + 24);
                }
            }
            else if (id == "data")
            {
                if (channels <= 0 || rate <= 0 || bits is not (8 or 16 or 24 or 32) || format is not (1 or 3 or MuLawFormat) || (format == MuLawFormat && bits != 8))
                {
                    error = "unsupported WAV format";
                    return null;
                }
                var bytesPerSample = bits / 8;
                var frame = bytesPerSample * channels;
                var frames = size / frame;
                var samples = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    samples[i] = format == MuLawFormat ? MuLaw(b[body + i * frame]) / 32768f : Sample(b, body + i * frame, bits, format == 3);
                }
                return new AudioClip(name, samples, rate, channels);
            }
            pos = body + size + (size & 1);
        }
        error = "WAV file without data";
        return null;
    }

    private const int MuLawFormat = 7;

    /// <summary>The G.711 µ-law decoder: one byte to its 16-bit value.</summary>
    public static short MuLaw(byte code)
    {
        var u = ~code & 0xFF;
        var magnitude = ((((u & 0x0F) << 3) + 0x84) << ((u >> 4) & 7)) - 0x84;
        return (short)((u & 0x80) != 0 ? -magnitude : magnitude);
    }

    private static float Sample(byte[] b, int at, int bits, bool isFloat) => bits switch
    {
        8 => (b[at] - 128) / 128f,
        16 => BitConverter.ToInt16(b, at) / 32768f,
        24 => ((b[at] | (b[at + 1] << 8) | ((sbyte)b[at + 2] << 16)) / 8388608f),
        _ => isFloat ? BitConverter.ToSingle(b, at) : BitConverter.ToInt32(b, at) / 2147483648f,
    };
}
