namespace Golazo.ContentGen.Audio;

/// <summary>One clip's loudness: integrated (LUFS) and true peak (dBTP), as ITU-R BS.1770-4 measures them.</summary>
public readonly record struct LoudnessReading(double Integrated, double TruePeak, double Seconds);

/// <summary>
/// ITU-R BS.1770-4 for a mono clip at any rate: K-weighting (a high shelf and a high-pass, designed for the clip's
/// rate), mean square over 400 ms blocks every 100 ms, the absolute gate at -70 LUFS and the relative gate 10 LU
/// under the first pass, and the true peak on a signal oversampled past 176 kHz. A clip shorter than one block is
/// measured as one block over its length, where the standard gives no reading.
/// </summary>
public static class Loudness
{
    public const double Target = -16;
    public const double Tolerance = 1;
    public const double PeakCeiling = -1;

    public static LoudnessReading Measure(float[] s, int rate) => new(Integrated(s, rate), TruePeak(s, rate), s.Length / (double)rate);

    /// <summary>Integrated loudness in LUFS; negative infinity for silence.</summary>
    public static double Integrated(float[] s, int rate)
    {
        var k = KWeighted(s, rate);
        var block = (int)Math.Round(0.4 * rate);
        var step = (int)Math.Round(0.1 * rate);
        var blocks = new List<double>();
        if (k.Length < block)
        {
            blocks.Add(MeanSquare(k, 0, k.Length));
        }
        for (var start = 0; start + block <= k.Length; start += step)
        {
            blocks.Add(MeanSquare(k, start, block));
        }
        var absolute = blocks.Where(z => Lufs(z) > -70).ToList();
        if (absolute.Count == 0)
        {
            return double.NegativeInfinity;
        }
        var relative = Lufs(absolute.Average()) - 10;
        var gated = absolute.Where(z => Lufs(z) > relative).ToList();
        return Lufs(gated.Average());
    }

    /// <summary>The highest absolute value of the clip oversampled past 176 kHz, in dB relative to full scale.</summary>
    public static double TruePeak(float[] s, int rate)
    {
        var peaks = TruePeaks(s, rate);
        var max = 0.0;
        foreach (var v in peaks)
        {
            max = Math.Max(max, v);
        }
        return max > 0 ? 20 * Math.Log10(max) : double.NegativeInfinity;
    }

    /// <summary>Per sample, the highest absolute value of the oversampled signal from that sample to the next.</summary>
    public static double[] TruePeaks(float[] s, int rate, bool ring = false)
    {
        var factor = Math.Max(4, (int)Math.Ceiling(176400.0 / rate));
        var taps = Interpolator(factor);
        const int Half = InterpolatorHalf;
        var result = new double[s.Length];
        for (var n = 0; n < s.Length; n++)
        {
            var peak = Math.Abs((double)s[n]);
            for (var phase = 1; phase < factor; phase++)
            {
                var h = taps[phase];
                var acc = 0.0;
                for (var j = -Half + 1; j <= Half; j++)
                {
                    var i = n + j;
                    if (ring)
                    {
                        i = ((i % s.Length) + s.Length) % s.Length;
                    }
                    else if (i < 0 || i >= s.Length)
                    {
                        continue;
                    }
                    acc += s[i] * h[j + Half - 1];
                }
                peak = Math.Max(peak, Math.Abs(acc));
            }
            result[n] = peak;
        }
        return result;
    }

    private const int InterpolatorHalf = 12;

    /// <summary>Windowed-sinc taps that put a value between samples, one row per fraction of a sample.</summary>
    private static double[][] Interpolator(int factor)
    {
        var rows = new double[factor][];
        for (var phase = 0; phase < factor; phase++)
        {
            var frac = phase / (double)factor;
            var row = new double[2 * InterpolatorHalf];
            for (var j = -InterpolatorHalf + 1; j <= InterpolatorHalf; j++)
            {
                // The tap for sample n+j when the point sits at n+frac.
                var t = j - frac;
                var sinc = Math.Abs(t) < 1e-12 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t);
                var x = (t / InterpolatorHalf) + 1;
                var window = x is < 0 or > 2 ? 0 : 0.42 - (0.5 * Math.Cos(Math.PI * x)) + (0.08 * Math.Cos(2 * Math.PI * x));
                row[j + InterpolatorHalf - 1] = sinc * window;
            }
            rows[phase] = row;
        }
        return rows;
    }

    private static double Lufs(double meanSquare) => meanSquare > 0 ? -0.691 + (10 * Math.Log10(meanSquare)) : double.NegativeInfinity;

    private static double MeanSquare(double[] k, int start, int length)
    {
        var sum = 0.0;
        for (var i = start; i < start + length; i++)
        {
            sum += k[i] * k[i];
        }
        return sum / Math.Max(1, length);
    }

    /// <summary>The two K-weighting stages, their coefficients derived for this rate from the standard's 48 kHz filters.</summary>
    public static double[] KWeighted(float[] s, int rate)
    {
        // Stage 1: a high shelf of about +4 dB above 1.5 kHz, for the acoustic effect of the head.
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        const double Q1 = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + (k / Q1) + (k * k);
        double[] shelfB = [(vh + (vb * k / Q1) + (k * k)) / a0, 2 * ((k * k) - vh) / a0, (vh - (vb * k / Q1) + (k * k)) / a0];
        double[] shelfA = [2 * ((k * k) - 1) / a0, (1 - (k / Q1) + (k * k)) / a0];
        // Stage 2: the RLB high-pass at about 38 Hz.
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double Q2 = 0.5003270373238773;
        a0 = 1 + (k / Q2) + (k * k);
        double[] passB = [1, -2, 1];
        double[] passA = [2 * ((k * k) - 1) / a0, (1 - (k / Q2) + (k * k)) / a0];
        var x = new double[s.Length];
        for (var i = 0; i < s.Length; i++)
        {
            x[i] = s[i];
        }
        return Biquad(Biquad(x, shelfB, shelfA), passB, passA);
    }

    private static double[] Biquad(double[] x, double[] b, double[] a)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var v = (b[0] * x[i]) + (b[1] * x1) + (b[2] * x2) - (a[0] * y1) - (a[1] * y2);
            x2 = x1;
            x1 = x[i];
            y2 = y1;
            y1 = v;
            y[i] = v;
        }
        return y;
    }
}
