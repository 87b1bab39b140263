using System.Text;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

/// <summary>Question files that are broken in bulk or in odd ways: the bank loads what it can and says what it could not.</summary>
public sealed class BrokenQuestionFileTests
{
    private static GameHarness Load(string text, bool layoutB = false, int count = 0)
    {
        var game = new GameHarness(new StubResources().Text("TXTs/preguntas", text));
        game.StartScene(QuestionText.ControllerScene(layoutB, count));
        return game;
    }

    private static string Record(int n, string question = "P") => $"{n},{question},Q{n},R,W1,W2,W3";

    [Fact]
    public void A_flood_of_bad_records_names_twenty_then_counts_the_rest()
    {
        using var game = Load(Record(1) + new string('\n', 501));

        var errors = game.Log.Errors.ToList();
        Assert.Single(game.Manager.questionsList);
        Assert.Equal(21, errors.Count);
        Assert.All(errors.Take(20), e => Assert.Contains("the record is skipped", e, StringComparison.Ordinal));
        Assert.Contains("481 more broken records were skipped (501 in all)", errors[20], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(500, 2)]
    [InlineData(501, 1)]
    public void A_field_may_hold_at_most_five_hundred_characters(int length, int loaded)
    {
        using var game = Load(Record(1) + "\n" + Record(2, new string('x', length)));

        Assert.Equal(loaded, game.Manager.questionsList.Count);
        Assert.Equal(loaded == 1 ? ["Question file 'TXTs/preguntas', record 2: field 2 is longer than 500 characters; the record is skipped."] : [],
            game.Log.Errors);
    }

    [Theory]
    [InlineData("", 0, "the bank is empty")]
    [InlineData("\n", 0, "the bank is empty")]
    [InlineData("1,a,b,c,d,e,f\r2,a,b,c,d,e,f\r3,a,b,c,d,e,f", 3, null)]
    [InlineData("1,a,b,c,d,e,f\r\n2,a,b,c,d,e,f", 2, null)]
    public void Odd_files_load_what_they_hold_and_an_empty_bank_says_so(string text, int loaded, string? error)
    {
        using var game = Load(text);

        Assert.Equal(loaded, game.Manager.questionsList.Count);
        if (error is null)
        {
            Assert.Empty(game.Log.Errors);
            Assert.All(game.Manager.questionsList, q => Assert.DoesNotContain('\r', q.pregunta[1]));
        }
        else
        {
            Assert.Contains(game.Log.Errors, e => e.Contains(error, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_refused_with_where_it_goes_wrong()
    {
        using var fixture = new FixtureFolder();
        var file = Path.Combine(fixture.Root, "TXTs", "preguntas.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Encoding.Latin1.GetBytes("1,¿Quién?,Who?,a,b,c,d"));
        using var game = new GameHarness(fixture.Root);
        game.StartScene(QuestionText.ControllerScene(layoutB: false, 0));

        Assert.Empty(game.Manager.questionsList);
        Assert.Contains(game.Log.Errors, e => e.Contains("it is not UTF-8 (byte 2 ", StringComparison.Ordinal));
        Assert.Contains(game.Log.Errors, e => e.Contains("could not be read; no questions are loaded", StringComparison.Ordinal));
    }
}
