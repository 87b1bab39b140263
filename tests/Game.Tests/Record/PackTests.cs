using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game.Record;
using Golazo.Game.Record.Ui;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Record;

public sealed class PackTests : IDisposable
{
    private readonly FixtureFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>The real game over the shipped resources, with a data folder on disk for the player's packs.</summary>
    private GameHarness Menu(Action<MemoryPreferences>? prefs = null)
    {
        var game = new GameHarness(adjust: p => p with { Data = new FolderDataFiles(_data.Root, p.Log) }) { DisclaimerAccepted = true };
        prefs?.Invoke(game.Prefs);
        game.StartGame();
        game.WaitOpen("mainMenu");
        return game;
    }

    private static PacksView OpenPacks(GameHarness game)
    {
        game.PressWhenReady("Packs");
        game.WaitOpen("packs");
        game.Host.Frame();
        return game.Window("packs").Get<PacksView>()!;
    }

    /// <summary>Picks the pack by pressing its row, as a player would.</summary>
    private static void Choose(GameHarness game, string id) => game.PressWhenReady(id);

    private void UserPack(string folder, string questions, string? manifest = null)
    {
        _data.Write($"packs/{folder}/TXTs/{folder}.txt", questions);
        if (manifest is not null)
        {
            _data.Write($"packs/{folder}/pack.json", manifest);
        }
    }

    [Fact]
    public void The_sound_pack_after_level_50_of_the_main_bank_starts_at_its_own_level_1_with_the_gold_shared()
    {
        using var game = Menu(p =>
        {
            p.SetInt("preguntaSoccer", 50);
            p.SetInt("gold", 500);
        });
        var view = OpenPacks(game);
        Assert.Equal(["main", "sonido"], view.Packs.Select(p => p.Id));
        Assert.Equal("Level 51 of " + view.Packs[0].Questions, game.Window("packs").FindDescendant("main")!.FindDescendant("Progress")!.Get<Engine.Interface.Label>()!.Text);
        var sound = view.Packs[1];
        Assert.True(sound.Questions > 0);
        Choose(game, "sonido");
        game.WaitOpen("mainMenu");
        var gm = game.Manager;
        Assert.Equal(("sonido", true, sound.Questions, 0), (gm.nombreArchivoTxt, gm.esPreguntaSonido, gm.questionsList.Count, gm.preguntaActual));
        Assert.Equal("preguntaSoccer@sonido", gm.levelKey);
        Assert.Equal(500, gm.gold);
        Assert.Equal("sonido", game.Prefs.GetString(PackSwitch.PreferenceKey));
        Assert.Equal(50, game.Prefs.GetInt("preguntaSoccer"));

        game.PressWhenReady("Play");
        RecordPlay.WaitForAnswers(game);
        RecordPlay.Right(game);
        RecordPlay.Continue(game);
        Assert.Equal((1, 50), (game.Prefs.GetInt("preguntaSoccer@sonido"), game.Prefs.GetInt("preguntaSoccer")));
        Assert.Equal("sonido", RecordPlay.Recorder(game).pack);
        Assert.Equal(1, RecordPlay.Recorder(game).Current.answered);
    }

    [Fact]
    public void A_players_pack_is_found_checked_played_and_remembered_for_the_next_start()
    {
        UserPack("mine", QuestionText.LayoutB(4), """{"name": {"es": "Mío", "en": "Mine"}, "sound": false}""");
        using (var game = Menu())
        {
            var view = OpenPacks(game);
            var pack = Assert.Single(view.Packs, p => p.Id == "user/mine");
            Assert.Equal(("Mío", "Mine", 4, false, true), (pack.Spanish, pack.English, pack.Questions, pack.Sound, pack.IsUser));
            Choose(game, "user/mine");
            game.WaitOpen("mainMenu");
            Assert.Equal(("mine", 4, "preguntaSoccer@user/mine"), (game.Manager.nombreArchivoTxt, game.Manager.questionsList.Count, game.Manager.levelKey));
            game.PressWhenReady("Play");
            RecordPlay.WaitForAnswers(game);
            RecordPlay.Right(game);
            RecordPlay.Continue(game);
            Assert.Equal(1, game.Prefs.GetInt("preguntaSoccer@user/mine"));
            game.Back();
            game.WaitOpen("mainMenu");
            game.PressWhenReady("Statistics");
            game.WaitOpen("statistics");
            game.Host.Frame();
            Assert.Equal("Mine", game.Window("statistics").FindDescendant("Pack")!.Get<Engine.Interface.Label>()!.Text);
        }

        // The next start plays it again; once it is gone, the main bank, with a line.
        using (var again = Menu(p => p.SetString(PackSwitch.PreferenceKey, "user/mine")))
        {
            Assert.Equal("mine", again.Manager.nombreArchivoTxt);
        }
        Directory.Delete(Path.Combine(_data.Root, "packs", "mine"), recursive: true);
        using (var gone = Menu(p => p.SetString(PackSwitch.PreferenceKey, "user/mine")))
        {
            Assert.Equal("preguntas", gone.Manager.nombreArchivoTxt);
            Assert.Contains(gone.Log.Errors, e => e.Contains("'user/mine' played last time is gone", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_broken_pack_is_refused_with_its_first_problems_in_both_languages_and_the_game_stays()
    {
        UserPack("roto", "1,Pregunta,Question,R,A,B,C,Explica,golazo,https://golazo.example/,Explain\nnot a record\n3,,Q,R,R,B,C,E,golazo,x,E\n4,a");
        using var game = Menu();
        OpenPacks(game);
        Choose(game, "user/roto");
        game.Host.Frame();
        var view = game.Window("packs").Get<PacksView>()!;
        Assert.InRange(view.ShownProblems.Count, 1, PackCheck.ProblemsShown);
        var problems = game.Window("packs").FindDescendant("Problems")!;
        Assert.True(problems.ActiveSelf);
        Assert.Equal("“roto” cannot be played:", problems.FindDescendant("Title")!.Get<Engine.Interface.Label>()!.Text);
        Assert.StartsWith("• ", problems.FindDescendant("Text")!.Get<Engine.Interface.Label>()!.Text, StringComparison.Ordinal);
        game.Manager.ChangeLenguage();
        game.Host.Frames(2);
        Assert.Equal("«roto» no se puede jugar:", problems.FindDescendant("Title")!.Get<Engine.Interface.Label>()!.Text);
        Assert.StartsWith("• roto.txt: registro 2 (línea 2): 1 campos; el formato B necesita 10", problems.FindDescendant("Text")!.Get<Engine.Interface.Label>()!.Text, StringComparison.Ordinal);
        Assert.Contains(game.Log.Errors, e => e.StartsWith("The pack 'user/roto' cannot be played:", StringComparison.Ordinal));
        Assert.True(game.IsOpen("packs"));
        Assert.Equal(("preguntas", "main"), (game.Manager.nombreArchivoTxt, RecordPlay.Recorder(game).pack));
        Assert.False(game.Prefs.HasKey(PackSwitch.PreferenceKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_players_pack_has_topics_only_from_its_own_sidecar(bool ownSidecar)
    {
        // Named like the main bank, so the layered resources would find the main bank's sidecar.
        _data.Write("packs/copia/TXTs/preguntas.txt", QuestionText.LayoutB(3));
        if (ownSidecar)
        {
            _data.Write("packs/copia/TXTs/preguntas.meta.json", """{"questions": {"000": {"topic": "mine", "difficulty": 2}}}""");
        }
        using var game = Menu();
        OpenPacks(game);
        Choose(game, "user/copia");
        game.WaitOpen("mainMenu");
        var topics = RecordPlay.Recorder(game).topics;
        Assert.Equal(ownSidecar ? 1 : 0, topics.Count);
        Assert.Equal(ownSidecar ? ("mine", 2) : (null, 0), topics.Of("000"));
    }

    [Fact]
    public void A_players_pack_may_hold_plain_files_only_inside_its_folder()
    {
        UserPack("links", QuestionText.LayoutB(2));
        var outside = Path.Combine(_data.Root, "secret.txt");
        File.WriteAllText(outside, "not the pack's");
        File.CreateSymbolicLink(Path.Combine(_data.Root, "packs", "links", "TXTs", "other.txt"), outside);
        using var game = Menu();
        var pack = PackCatalog.Find(game.World, "user/links")!;
        var problems = PackCheck.Problems(game.World, pack);
        Assert.Contains(problems, p => p.Contains("is a link", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, null, null, null, null, null)]
    [InlineData("""{"name": "Clásicos"}""", "Clásicos", "Clásicos", null, null, null)]
    [InlineData("""{"name": {"en": "Legends"}, "sound": true, "questions": "leyendas", "picture": "UI/portada"}""", "Legends", "Legends", true, "leyendas", "UI/portada")]
    [InlineData("""{"name": {"es": "A", "en": "B"}, "questions": "../../etc/passwd"}""", "A", "B", null, null, null)]
    [InlineData("""{"picture": "/etc/x", "sound": "yes"}""", null, null, null, null, null)]
    [InlineData("""[1]""", null, null, null, null, null)]
    public void The_pack_file_gives_what_it_may_and_ignores_the_rest(string? json, string? es, string? en, bool? sound, string? questions, string? picture)
    {
        var m = PackManifest.Parse(json, out _);
        Assert.Equal((es, en, sound, questions, picture), (m.Spanish, m.English, m.Sound, m.Questions, m.Picture));
    }

    [Theory]
    [InlineData("a.txt: record 3 (line 4): field 2 is empty", "a.txt: registro 3 (línea 4): el campo 2 está vacío")]
    [InlineData("a.txt: record 1 (line 1): missing media 'IMAGENES/FOTO_00000'", "a.txt: registro 1 (línea 1): falta el archivo 'IMAGENES/FOTO_00000'")]
    [InlineData("a.txt: record 2 (line 2): field 3 has 'ẞ' (U+1E9E) and 2 more characters, which the game's font lacks",
        "a.txt: registro 2 (línea 2): el campo 3 tiene 'ẞ' (U+1E9E) y 2 caracteres más que la fuente del juego no tiene")]
    [InlineData("'TXTs/x.txt' is a link; a pack holds plain files only.", "'TXTs/x.txt' es un enlace; un paquete solo lleva archivos normales.")]
    [InlineData("something new", "something new")]
    public void Problems_read_in_Spanish_too(string english, string spanish) => Assert.Equal(spanish, ProblemWords.Spanish(english));
}
