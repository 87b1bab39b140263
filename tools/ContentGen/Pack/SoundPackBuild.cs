using Golazo.ContentGen.Audio;
using Golazo.ContentGen.Content;
using Golazo.ContentGen.Render;

namespace Golazo.ContentGen.Pack;

/// <summary>The sound-question pack: its question file, pictures and one clip per question.</summary>
public static class SoundPackBuild
{
    public static List<ClipReading> Run(Canvas canvas, string source, string root)
    {
        var questions = QuestionBuild.Run(canvas, source, root, "sonido");
        if (QuestionFile.Load(source).Manifest is { } manifest)
        {
            PackManifestFile.Write(canvas, manifest, root, "sonido", Path.GetFileName(source));
        }
        var clips = Path.Combine(root, "AUDIO NIVELES");
        if (Directory.Exists(clips))
        {
            foreach (var f in Directory.GetFiles(clips, "*.wav"))
            {
                File.Delete(f);
            }
        }
        var readings = new List<ClipReading>();
        foreach (var q in questions)
        {
            var where = $"{Path.GetFileName(source)}: question {q.N}";
            var clip = q.Clip ?? new ClipEntry { Kind = "speech", Es = q.Es, En = q.En };
            var samples = Leveller.Level(Wav.Resample(Clips.Make(clip, where), Wav.Rate, Wav.PackRate), Wav.PackRate, where);
            // The clip is named by the number field exactly as the question file writes it.
            var path = Path.Combine(clips, $"AUDIO_{q.N}.wav");
            Wav.WriteMuLaw(path, samples, Wav.PackRate);
            var reading = LevelCheck.Verify(path);
            readings.Add(reading);
            Console.WriteLine(System.FormattableString.Invariant($"  AUDIO_{q.N}.wav {clip.Kind} {reading.Reading.Seconds:0.0} s {reading.Reading.Integrated:0.0} LUFS {reading.Reading.TruePeak:0.0} dBTP"));
        }
        return readings;
    }
}
