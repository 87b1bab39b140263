using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Golazo.Engine.Audio;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game;

namespace Golazo.Bench;

/// <summary>
/// The game controller loading a bank of 10,000 or 100,000 records (layout B, eleven fields) when it is created, until
/// the first question is ready to show with its media: with the media lookups answered from memory (the loader's own
/// work), and against the real resource folder (a first start).
/// </summary>
[MemoryDiagnoser]
public class QuestionLoadBenchmarks
{
    private string _text = "";

    [Params(10_000, 100_000)]
    public int Records { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var sb = new StringBuilder();
        for (var n = 1; n <= Records; n++)
        {
            if (n > 1)
            {
                sb.Append('\n');
            }
            var s = n.ToString(CultureInfo.InvariantCulture);
            sb.Append(CultureInfo.InvariantCulture,
                $"{s},¿Qué selección ganó la copa número {s}?,Which team won cup number {s}?,URU,ARG,BRA,ITA,Uruguay ganó la final {s} en Montevideo.,golazo,https://golazo.example/,Uruguay won final {s} in Montevideo.");
        }
        _text = sb.ToString();
    }

    /// <summary>The same host and scene with a controller reading an empty bank: the fixed cost the others include.</summary>
    [Benchmark(Baseline = true)]
    public int EmptyBank() => Load(new BankOnly(""), 0);

    [Benchmark]
    public int BankMediaInMemory() => Load(new BankOnly(_text), Records);

    [Benchmark]
    public int BankRealFolder() => Load(new BankOnly(_text, new FolderResources(Repo.Resources)), Records);

    private static int Load(IResources resources, int count)
    {
        using var host = new HeadlessHost(new PlatformServices { Resources = resources });
        host.World.Scenes.Register(0, "Load", world =>
        {
            var manager = world.CreateObject("Manager");
            var holder = world.CreateObject("Preguntas", manager);
            holder.Add<QuestionPrefab>();
            manager.Add<GameManager>(m =>
            {
                m.nombreArchivoTxt = "preguntas";
                m.maxPreguntas = true;
                m.numerosDePreguntas = count;
                m.preguntas = holder;
            });
        });
        host.World.LoadSceneNow(0);
        var list = host.World.Unique<GameManager>()?.questionsList;
        // Ready for the first question: it is built, with its media, when the play first reads it.
        var loaded = list is { Count: > 0 } ? list.Count + (list[0].image is null ? 0 : 1) : list?.Count ?? -1;
        host.Dispose();
        return loaded;
    }

    /// <summary>The bank's text from memory; media from a folder, or none (every lookup answered "missing").</summary>
    private sealed class BankOnly(string text, IResources? media = null) : IResources
    {
        public string? LoadText(string path) => path == "TXTs/preguntas" ? text : media?.LoadText(path);

        public Picture? LoadPicture(string path) => media?.LoadPicture(path);

        public AudioClip? LoadClip(string path) => media?.LoadClip(path);

        public bool Exists(string path) => media?.Exists(path) ?? false;
    }
}
