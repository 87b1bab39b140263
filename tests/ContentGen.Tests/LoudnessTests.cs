using Golazo.ContentGen.Audio;

namespace Golazo.ContentGen.Tests;

public sealed class LoudnessTests
{
    private static float[] Tone(double hz, double amplitude, double seconds, int rate, double phase = 0)
    {
        var s = new float[(int)(seconds * rate)];
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = (float)(amplitude * Math.Sin((2 * Math.PI * hz * i / rate) + phase));
        }
        return s;
    }

    [Theory]
    [InlineData(48000, 1.0, -3.01)]
    [InlineData(48000, 0.1, -23.01)]
    [InlineData(22050, 0.5, -9.03)]
    [InlineData(16000, 0.5, -9.03)]
    public void A_1_kHz_sine_reads_as_the_standard_says_at_any_rate(int rate, double amplitude, double lufs)
    {
        // BS.1770: a full-scale 997 Hz sine in one channel reads -3.01 LKFS.
        Assert.Equal(lufs, Loudness.Integrated(Tone(997, amplitude, 3, rate), rate), 1);
    }

    [Fact]
    public void Silence_and_passages_far_under_the_rest_are_gated_out()
    {
        const int Rate = 22050;
        var loud = Tone(997, 0.5, 20, Rate);
        var withSilence = loud.Concat(new float[Rate * 4]).ToArray();
        var withQuiet = loud.Concat(Tone(997, 0.02, 4, Rate)).ToArray();
        var reference = Loudness.Integrated(loud, Rate);
        Assert.Equal(reference, Loudness.Integrated(withSilence, Rate), 1);
        Assert.Equal(reference, Loudness.Integrated(withQuiet, Rate), 1);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[Rate], Rate));
    }

    [Fact]
    public void A_clip_shorter_than_one_block_is_read_as_one_block()
    {
        const int Rate = 22050;
        Assert.Equal(-9.03, Loudness.Integrated(Tone(997, 0.5, 0.1, Rate), Rate), 0);
    }

    [Fact]
    public void The_true_peak_finds_the_crest_between_samples()
    {
        // A quarter-rate sine sampled 45 degrees off its crest: every sample is at 0.707, the wave reaches 1.
        const int Rate = 16000;
        var s = Tone(Rate / 4.0, 1.0, 1, Rate, Math.PI / 4);
        Assert.Equal(-3.01, 20 * Math.Log10(s.Max(v => Math.Abs(v))), 1);
        Assert.Equal(0, Loudness.TruePeak(s, Rate), 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spiky_clip_is_levelled_to_the_target_under_the_ceiling(bool ring)
    {
        const int Rate = 16000;
        var s = Tone(440, 0.05, 3, Rate);
        // Sharp full-scale clicks, one of them across the end of a loop.
        foreach (var at in new[] { 0, Rate, (2 * Rate) + 7, s.Length - 3 })
        {
            s[at] = 1;
        }
        var levelled = Leveller.Level(s, Rate, "spiky", ring);
        var r = Loudness.Measure(levelled, Rate);
        Assert.InRange(r.Integrated, Loudness.Target - 0.1, Loudness.Target + 0.1);
        Assert.True(r.TruePeak <= Loudness.PeakCeiling, $"true peak {r.TruePeak:0.00} dBTP");
        if (ring)
        {
            Assert.True(Loudness.TruePeaks(levelled, Rate, ring: true).Max() <= Math.Pow(10, Loudness.PeakCeiling / 20));
        }
    }

    [Fact]
    public void A_silent_clip_cannot_be_levelled() =>
        Assert.Throws<InvalidOperationException>(() => Leveller.Level(new float[1000], 16000, "silent"));
}
