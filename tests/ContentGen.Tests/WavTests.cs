using Golazo.ContentGen.Audio;
using Golazo.Engine.Audio;

namespace Golazo.ContentGen.Tests;

public sealed class WavTests
{
    [Fact]
    public void A_mu_law_clip_reads_back_through_the_games_reader_within_its_step()
    {
        var path = Path.Combine(Path.GetTempPath(), $"golazo-mulaw-{Guid.NewGuid():N}.wav");
        try
        {
            var samples = Enumerable.Range(0, 2001).Select(i => (float)Math.Sin(i * 0.01) * (i / 2000f)).ToArray();
            Wav.WriteMuLaw(path, samples, Wav.PackRate);
            var clip = WavReader.TryRead("x", File.ReadAllBytes(path), out var error);
            Assert.True(clip is not null, error);
            Assert.Equal(Wav.PackRate, clip.SampleRate);
            Assert.Equal(samples.Length, clip.Samples.Length);
            for (var i = 0; i < samples.Length; i++)
            {
                // µ-law steps grow with the level: about 3 % of the value, never under a few counts near zero.
                Assert.True(Math.Abs(clip.Samples[i] - samples[i]) <= (Math.Abs(samples[i]) * 0.035) + 0.0005, $"sample {i}: {samples[i]} read {clip.Samples[i]}");
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(false)] // a quiet tone: far under the loudness target
    [InlineData(true)]  // at the target, but one full-scale sample over the peak ceiling
    public void A_written_clip_off_the_target_stops_the_run(bool spike)
    {
        var path = Path.Combine(Path.GetTempPath(), $"golazo-level-{Guid.NewGuid():N}.wav");
        try
        {
            var tone = Enumerable.Range(0, Wav.Rate * 2).Select(i => (float)(0.02 * Math.Sin(2 * Math.PI * 440 * i / Wav.Rate))).ToArray();
            var levelled = Leveller.Level(tone, Wav.Rate, "tone");
            Wav.Write(path, levelled);
            Assert.InRange(LevelCheck.Verify(path).Reading.Integrated, Loudness.Target - 0.1, Loudness.Target + 0.1);
            var off = spike ? [.. levelled] : tone;
            if (spike)
            {
                off[Wav.Rate] = 1f;
            }
            Wav.Write(path, off);
            var ex = Assert.Throws<Golazo.ContentGen.Content.ContentException>(() => LevelCheck.Verify(path));
            Assert.Contains("outside -16 ± 1 LUFS under -1 dBTP", ex.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Resampling_keeps_what_fits_under_the_new_rate_and_drops_what_does_not()
    {
        static float[] Tone(double hz) => [.. Enumerable.Range(0, Wav.Rate).Select(i => (float)(0.5 * Math.Sin(2 * Math.PI * hz * i / Wav.Rate)))];
        static double Rms(float[] s) => Math.Sqrt(s.Skip(400).Take(s.Length - 800).Average(v => v * (double)v));
        var kept = Wav.Resample(Tone(1000), Wav.Rate, Wav.PackRate);
        var dropped = Wav.Resample(Tone(9500), Wav.Rate, Wav.PackRate);
        Assert.Equal(Wav.PackRate, kept.Length);
        Assert.Equal(0.5 / Math.Sqrt(2), Rms(kept), 2);
        Assert.True(20 * Math.Log10(Rms(dropped) / (0.5 / Math.Sqrt(2))) < -40, "a tone over 8 kHz must not fold back");
    }
}
