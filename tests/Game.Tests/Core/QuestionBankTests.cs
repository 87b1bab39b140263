using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class QuestionBankTests
{
    private static GameHarness Load(string text, bool layoutB, int count = 0, StubResources? resources = null)
    {
        resources ??= new StubResources();
        resources.Text("TXTs/preguntas", text);
        var game = new GameHarness(resources);
        game.StartScene(QuestionText.ControllerScene(layoutB, count));
        return game;
    }

    private static string Record(int n) => $"{n},P{n},Q{n},R,W1,W2,W3";

    [Theory]
    [InlineData(1, "000")]
    [InlineData(10, "009")]
    [InlineData(11, "010")]
    [InlineData(100, "099")]
    [InlineData(101, "100")]
    [InlineData(1000, "999")]
    public void Number_gives_id_and_media_paths(int n, string id)
    {
        // Two records before it, so the level (file position 3) differs from the number.
        using var game = Load(string.Join("\n", Record(5), Record(6), Record(n)), layoutB: false);
        var q = game.Manager.questionsList[2];
        Assert.Equal(id, q.ID);
        Assert.Equal("003", q.nivel);
        Assert.Equal("IMAGENES/FOTO_00" + id, q.image?.ResourcePath);
        Assert.Equal("CORRECTAS/CORRECTO_00" + id, q.imageCorrecta?.ResourcePath);
        Assert.Equal($"AUDIO NIVELES/AUDIO_{n}", q.audioPregunta?.ResourcePath);
        Assert.Equal(
            ["RESPUESTAS NIVELES/NIVEL 003_00000", "RESPUESTAS NIVELES/NIVEL 003_00001", "RESPUESTAS NIVELES/NIVEL 003_00002", "RESPUESTAS NIVELES/NIVEL 003_00003"],
            q.iconos.Select(i => i?.ResourcePath));
    }

    [Fact]
    public void Layout_a_worked_example_with_windows_line_ends()
    {
        var text = "1,a,b,c,d,e,f\r\n2,a,b,c,d,e,f\r\n12,Quien gano la copa,Who won the cup,Rojos,Azules,Verdes,Blancos\r\n";
        using var game = Load(text, layoutB: false);
        var list = game.Manager.questionsList;
        Assert.Equal(3, list.Count);
        var q = list[2];
        Assert.Equal(["Quien gano la copa", "Who won the cup"], q.pregunta);
        Assert.Equal("Rojos", q.correcta);
        // The carriage return stays in the last field.
        Assert.Equal(["Rojos", "Azules", "Verdes", "Blancos\r"], q.soluciones);
        Assert.Equal("AUDIO NIVELES/AUDIO_12", q.audioPregunta?.ResourcePath);
        Assert.Equal("RESPUESTAS NIVELES/NIVEL 003_00000", q.iconos[0]?.ResourcePath);
        // The trailing line feed makes a last empty record, reported with its position.
        var error = Assert.Single(game.Log.Errors);
        Assert.Contains("TXTs/preguntas", error);
        Assert.Contains("record 4", error);
        Assert.Same(list, game.Manager.preguntas!.Get<QuestionPrefab>()!.questions);
    }

    [Fact]
    public void Layout_b_worked_example_with_windows_line_ends()
    {
        var text = "1,Cuantos jugadores hay,How many players are there,Once,Diez,Doce,Nueve,Un equipo tiene once,marca01,enlace01\r\n" +
                   "2,a,b,c,d,e,f,Explica,marca02,enlace02,Explains\r\n3,x";
        using var game = Load(text, layoutB: true, count: 2);
        var list = game.Manager.questionsList;
        Assert.Equal(2, list.Count);
        var first = list[0];
        Assert.Equal(("000", "001"), (first.ID, first.nivel));
        Assert.Equal(["Un equipo tiene once", "Un equipo tiene once"], first.textoExplica);
        Assert.Equal("PATROCINIOS/marca01", first.iconoPatrocinio?.ResourcePath);
        Assert.Equal("enlace01\r", first.urlPatrocinio);
        // An eleventh field is the English explanation; the line end then stays with it.
        Assert.Equal(["Explica", "Explains\r"], list[1].textoExplica);
        Assert.Equal("enlace02", list[1].urlPatrocinio);
        // Only the first two records are read: the broken third one is never looked at.
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Malformed_records_are_skipped_with_one_line_each()
    {
        var text = string.Join("\n", Record(1), "2,too,few", Record(3), "x4,P,Q,R,W1,W2,W3", "\t" + Record(5));
        using var game = Load(text, layoutB: false);
        Assert.Equal(["000", "002", "004"], game.Manager.questionsList.Select(q => q.ID));
        // Levels keep the file position of every record, skipped or not.
        Assert.Equal(["001", "003", "006"], game.Manager.questionsList.Select(q => q.nivel));
        var errors = game.Log.Errors.ToList();
        Assert.Equal(3, errors.Count);
        Assert.Contains("record 2", errors[0]);
        Assert.Contains("record 4", errors[1]);
        Assert.Contains("record 5", errors[2]);
        Assert.All(errors, e => Assert.Contains("TXTs/preguntas", e));
    }

    [Fact]
    public void Missing_file_gives_empty_list_and_one_error_and_the_game_goes_on()
    {
        using var game = new GameHarness(new StubResources());
        game.StartScene(QuestionText.ControllerScene(layoutB: true, count: 10));
        game.RunFor(0.5);
        Assert.Empty(game.Manager.questionsList);
        Assert.Contains("TXTs/preguntas", Assert.Single(game.Log.Errors));
    }

    [Theory]
    [InlineData(8, 5, 5)]
    [InlineData(3, 5, 3)]
    [InlineData(3, 0, 0)]
    [InlineData(3, -1, 0)]
    public void Layout_b_reads_at_most_the_scene_count(int inFile, int count, int loaded)
    {
        using var game = Load(QuestionText.LayoutB(inFile), layoutB: true, count: count);
        Assert.Equal(loaded, game.Manager.questionsList.Count);
        if (inFile < count)
        {
            var error = Assert.Single(game.Log.Errors);
            Assert.Contains($"{inFile} records", error);
            Assert.Contains($"{count} questions", error);
        }
        else
        {
            Assert.Empty(game.Log.Errors);
        }
    }

    [Fact]
    public void Stand_alone_loader_names_sounds_by_id_and_needs_seven_fields()
    {
        var resources = new StubResources().Text("TXTs/extra", "12,P,Q,R,W1,W2,W3\n3,P,Q,R,W1,W2,W3,E,s,u");
        using var game = new GameHarness(resources);
        GeneradorPreguntas? loader = null;
        game.StartScene(world =>
        {
            var holder = world.CreateObject("Holder");
            holder.Add<QuestionPrefab>();
            loader = world.CreateObject("Loader").Add<GeneradorPreguntas>(g =>
            {
                g.preguntas = holder;
                g.nombreArchivoTxt = "extra";
                g.maxPreguntas = true;
                g.numerosDePreguntas = 2;
            });
        });
        game.Host.Frame();
        Assert.Equal(["AUDIO NIVELES/AUDIO_011", "AUDIO NIVELES/AUDIO_002"], loader!.questionsList.Select(q => q.audioPregunta?.ResourcePath));
        Assert.Equal([null, null], loader.questionsList.Select(q => q.textoExplica[0]));
        Assert.Same(loader.questionsList, game.World.FindAnywhere("Holder")!.Get<QuestionPrefab>()!.questions);
    }

    [Fact]
    public void Missing_media_leave_fields_empty()
    {
        using var game = Load(Record(1), layoutB: false, resources: new StubResources { EverythingExists = false });
        var q = Assert.Single(game.Manager.questionsList);
        Assert.Null(q.image);
        Assert.All(q.iconos, Assert.Null);
        Assert.Empty(game.Log.Errors);
    }
}
