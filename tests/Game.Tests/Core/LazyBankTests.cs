using System.Text.Json;
using Golazo.Engine.Automation;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

/// <summary>The bank is read once and indexed; a question and its media are looked up only when it is read.</summary>
public class LazyBankTests
{
    private const int Questions = 300;

    private static (GameHarness Game, StubResources Resources) Start()
    {
        var resources = new StubResources().Text("TXTs/preguntas", QuestionText.LayoutB(Questions));
        var game = new GameHarness(resources) { DisclaimerAccepted = true };
        game.StartGame();
        return (game, resources);
    }

    // Distinct paths: the screens ask again for a picture they show, which a real folder answers from its cache.
    private static int QuestionMediaLookups(StubResources resources) =>
        resources.Requested.Distinct().Count(p => p.StartsWith("IMAGENES/", StringComparison.Ordinal) || p.StartsWith("CORRECTAS/", StringComparison.Ordinal)
            || p.StartsWith("RESPUESTAS NIVELES/", StringComparison.Ordinal) || p.StartsWith("AUDIO NIVELES/", StringComparison.Ordinal)
            || p.StartsWith("PATROCINIOS/", StringComparison.Ordinal));

    [Fact]
    public void The_game_reads_the_file_once_and_playing_a_question_looks_up_only_that_questions_media()
    {
        var (game, resources) = Start();
        using var _ = game;
        Assert.Equal(1, resources.Requested.Count(p => p == "TXTs/preguntas"));
        Assert.Equal(Questions, game.Manager.numerosDePreguntas);
        Assert.Equal(Questions, game.Manager.questionsList.Count);
        Assert.Equal(Questions, game.Manager.order.Count);

        game.PressWhenReady("Play");
        game.RunFor(1.5);

        Assert.True(game.IsOpen("soccerWindow"));
        // The question on screen (and perhaps the next): eight lookups each, never the whole bank's.
        Assert.InRange(QuestionMediaLookups(resources), 1, 16);
        Assert.Equal("IMAGENES/FOTO_00000", game.Manager.questionsList[0].image?.ResourcePath);
    }

    [Fact]
    public void A_question_is_built_once_and_the_dump_still_lists_every_question_with_its_paths()
    {
        var (game, resources) = Start();
        using var _ = game;
        var list = game.Manager.questionsList;
        Assert.Same(list[7], list[7]);
        Assert.Equal("007", list.IdAt(7));

        using var dump = JsonDocument.Parse(ComponentDump.WriteValue(list));
        Assert.Equal(Questions, dump.RootElement.GetArrayLength());
        var last = dump.RootElement[Questions - 1];
        Assert.Equal("299", last.GetProperty("ID").GetString());
        Assert.Equal("IMAGENES/FOTO_00299", last.GetProperty("image").GetString());
        Assert.Equal("RESPUESTAS NIVELES/NIVEL 300_00003", last.GetProperty("iconos")[3].GetString());
        // Seven paths of its own per question, and the one sponsor picture they all share.
        Assert.Equal(Questions * 7 + 1, QuestionMediaLookups(resources));
    }
}
