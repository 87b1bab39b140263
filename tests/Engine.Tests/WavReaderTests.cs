using Golazo.Engine.Audio;

namespace Golazo.Engine.Tests;

public sealed class WavReaderTests
{
    private static byte[] Wav(ushort format, ushort bits, byte[] data, int rate = 16000)
    {
        var m = new MemoryStream();
        var w = new BinaryWriter(m);
        w.Write("RIFF"u8);
        w.Write(4 + 24 + 8 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write((ushort)1);
        w.Write(rate);
        w.Write(rate * bits / 8);
        w.Write((ushort)(bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return m.ToArray();
    }

    [Theory]
    [InlineData(0xFF, 0)]
    [InlineData(0x7F, 0)]
    [InlineData(0x80, 32124)]
    [InlineData(0x00, -32124)]
    [InlineData(0xF0, 120)]
    [InlineData(0xCF, 924)]
    public void Mu_law_bytes_decode_to_their_G711_values(byte code, short value) => Assert.Equal(value, WavReader.MuLaw(code));

    [Fact]
    public void A_mu_law_file_reads_at_its_rate_one_sample_a_byte()
    {
        var clip = WavReader.TryRead("u", Wav(7, 8, [0xFF, 0x80, 0x00]), out var error);
        Assert.True(clip is not null, error);
        Assert.Equal(16000, clip.SampleRate);
        Assert.Equal([0f, 32124 / 32768f, -32124 / 32768f], clip.Samples);
    }

    [Fact]
    public void A_mu_law_file_that_claims_16_bits_is_refused()
    {
        Assert.Null(WavReader.TryRead("u", Wav(7, 16, [0, 0]), out var error));
        Assert.Equal("unsupported WAV format", error);
    }
}
