using System.Globalization;
using Golazo.ContentGen.Content;
using Golazo.Engine.Audio;

namespace Golazo.ContentGen.Audio;

/// <summary>One written clip, read back as the game reads it and measured.</summary>
public sealed record ClipReading(string Name, LoudnessReading Reading);

public static class LevelCheck
{
    /// <summary>Reads the file through the game's own WAV reader and stops the run when it is off the target.</summary>
    public static ClipReading Verify(string path)
    {
        var name = Path.GetFileName(path);
        var clip = WavReader.TryRead(name, File.ReadAllBytes(path), out var error)
            ?? throw new ContentException($"{path}: the game cannot read it ({error})");
        var r = Loudness.Measure(clip.Samples, clip.SampleRate);
        if (Math.Abs(r.Integrated - Loudness.Target) > Loudness.Tolerance || r.TruePeak > Loudness.PeakCeiling + 0.005)
        {
            throw new ContentException(string.Create(CultureInfo.InvariantCulture,
                $"{path}: {r.Integrated:0.0} LUFS and {r.TruePeak:0.0} dBTP, outside {Loudness.Target} ± {Loudness.Tolerance} LUFS under {Loudness.PeakCeiling} dBTP"));
        }
        return new ClipReading(name, r);
    }

    /// <summary>The readings as a Markdown table.</summary>
    public static string Table(IEnumerable<ClipReading> readings)
    {
        var lines = new List<string> { "| clip | seconds | integrated (LUFS) | true peak (dBTP) |", "|---|---:|---:|---:|" };
        lines.AddRange(readings.Select(r => string.Create(CultureInfo.InvariantCulture,
            $"| `{r.Name}` | {r.Reading.Seconds:0.00} | {r.Reading.Integrated:0.0} | {r.Reading.TruePeak:0.0} |")));
        return string.Join('\n', lines);
    }
}
