using System.Numerics;

namespace Golazo.Engine.Audio;

/// <summary>Spectrum of a playing source, from its clip's samples at the playback position.</summary>
internal static class Spectrum
{
    /// <summary>
    /// Fills output with |X[k]| / N for k = 0..n-1, where X is the FFT of the N = 2n samples starting at the playback
    /// position (rectangular window). A full-scale sine puts 0.5 into its bin. Silence, or a stopped source, gives zeros.
    /// The caller keeps the scratch buffer, so a source reuses its own from call to call.
    /// </summary>
    public static void Compute(AudioSource source, float[] output, ref Complex[]? scratch)
    {
        Array.Clear(output);
        var n = output.Length;
        if (n == 0 || !source.IsPlaying || source.Clip is not { } clip || clip.Samples.Length == 0)
        {
            return;
        }
        var size = 1;
        while (size < 2 * n)
        {
            size <<= 1;
        }
        if (scratch is null || scratch.Length != size)
        {
            scratch = new Complex[size];
        }
        var work = scratch;
        var start = (int)(source.Time * clip.SampleRate);
        var samples = clip.Samples;
        for (var i = 0; i < size; i++)
        {
            var index = start + i;
            work[i] = index < samples.Length ? new Complex(samples[index], 0) : Complex.Zero;
        }
        Transform(work);
        for (var k = 0; k < n; k++)
        {
            output[k] = (float)(work[k].Magnitude / size);
        }
    }

    /// <summary>In-place iterative radix-2 FFT.</summary>
    private static void Transform(Complex[] data)
    {
        var size = data.Length;
        for (int i = 1, j = 0; i < size; i++)
        {
            var bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (var len = 2; len <= size; len <<= 1)
        {
            var angle = -2 * Math.PI / len;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < size; i += len)
            {
                var w = Complex.One;
                for (var k = 0; k < len / 2; k++)
                {
                    var u = data[i + k];
                    var v = data[i + k + len / 2] * w;
                    data[i + k] = u + v;
                    data[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
