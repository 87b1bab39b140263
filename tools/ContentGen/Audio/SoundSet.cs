namespace Golazo.ContentGen.Audio;

/// <summary>Every sound the game plays, by file name under Audio/.</summary>
public static class SoundSet
{
    public static List<ClipReading> WriteAll(string dir)
    {
        var sounds = new (string Name, Func<float[]> Make)[]
        {
            ("correcto", Effects.Correct),
            ("incorrecto", Effects.Wrong),
            ("bomba", Effects.Bomb),
            ("lupa", Effects.Magnifier),
            ("tick", Effects.Tick),
            ("premio", Effects.Prize),
            ("corazon", Effects.Heart),
            ("monedas", Effects.Coins),
            ("transicion", Effects.Transition),
            ("ventana", Effects.Window),
            ("musica_menu", MusicLoops.Menu),
            ("musica_partida", MusicLoops.Play),
        };
        var readings = new List<ClipReading>();
        foreach (var (name, make) in sounds)
        {
            // The loops are heard round and round: their limiter treats the end as joined to the start.
            var samples = Leveller.Level(make(), Wav.Rate, name, ring: name.StartsWith("musica", StringComparison.Ordinal));
            var path = Path.Combine(dir, name + ".wav");
            Wav.Write(path, samples);
            var reading = LevelCheck.Verify(path);
            readings.Add(reading);
            Console.WriteLine(System.FormattableString.Invariant($"  {name}.wav {reading.Reading.Seconds:0.00} s {reading.Reading.Integrated:0.0} LUFS {reading.Reading.TruePeak:0.0} dBTP"));
        }
        Console.WriteLine($"sounds written to {dir}");
        return readings;
    }
}
