namespace Golazo.ContentGen.Audio;

/// <summary>
/// Brings a clip to the common loudness: a gain to the target, then a look-ahead limiter that keeps the true peak
/// under the ceiling, repeated until the loudness holds after limiting. A music loop is limited as a ring, so the
/// gain at its seam matches on both sides.
/// </summary>
public static class Leveller
{
    /// <summary>A little under the ceiling, for what 16-bit or µ-law rounding adds back.</summary>
    private const double LimitAt = Loudness.PeakCeiling - 0.4;

    private const double LookAheadSeconds = 0.005;

    public static float[] Level(float[] clip, int rate, string name, bool ring = false)
    {
        var loud = Loudness.Integrated(clip, rate);
        if (double.IsNegativeInfinity(loud))
        {
            throw new InvalidOperationException($"{name}: silent clip, nothing to level");
        }
        var gainDb = Loudness.Target - loud;
        var result = clip;
        for (var pass = 0; pass < 8; pass++)
        {
            var gain = (float)Math.Pow(10, gainDb / 20);
            var scaled = new float[clip.Length];
            for (var i = 0; i < clip.Length; i++)
            {
                scaled[i] = clip[i] * gain;
            }
            result = Limit(scaled, rate, ring);
            var error = Loudness.Target - Loudness.Integrated(result, rate);
            if (Math.Abs(error) < 0.05)
            {
                break;
            }
            gainDb += error;
        }
        return result;
    }

    /// <summary>
    /// Each sample's allowed gain (ceiling over its true peak), the minimum over the look-ahead either side, then
    /// averaged over the same window: the average of values each at most this sample's limit stays under it.
    /// </summary>
    public static float[] Limit(float[] s, int rate, bool ring)
    {
        var ceiling = Math.Pow(10, LimitAt / 20);
        var peaks = Loudness.TruePeaks(s, rate, ring);
        var allowed = new double[s.Length];
        var any = false;
        for (var i = 0; i < s.Length; i++)
        {
            allowed[i] = peaks[i] > ceiling ? ceiling / peaks[i] : 1;
            any |= allowed[i] < 1;
        }
        if (!any)
        {
            return s;
        }
        var w = Math.Max(1, (int)(LookAheadSeconds * rate));
        var floor = Window(allowed, w, ring, min: true);
        var gain = Window(floor, w, ring, min: false);
        var result = new float[s.Length];
        for (var i = 0; i < s.Length; i++)
        {
            result[i] = (float)(s[i] * gain[i]);
        }
        return result;
    }

    private static double[] Window(double[] v, int w, bool ring, bool min)
    {
        var n = v.Length;
        var result = new double[n];
        for (var i = 0; i < n; i++)
        {
            var acc = min ? double.MaxValue : 0;
            var count = 0;
            for (var j = i - w; j <= i + w; j++)
            {
                // A ring wraps; a clip holds its end values, which keeps each average under the limits it spans.
                var k = ring ? ((j % n) + n) % n : Math.Clamp(j, 0, n - 1);
                var x = v[k];
                acc = min ? Math.Min(acc, x) : acc + x;
                count++;
            }
            result[i] = min ? acc : acc / count;
        }
        return result;
    }
}
