using Golazo.Game.Content;

namespace Golazo.Game.Tests.Content;

public sealed class AnswerBalanceTests
{
    [Theory]
    [InlineData("11", 11.0)]
    [InlineData("1930", 1930.0)]
    [InlineData("9.15 m", 9.15)]
    [InlineData("732 cm", 732.0)]
    [InlineData("222 M€", 222.0)]
    [InlineData("517'", 517.0)]
    [InlineData("7-1", null)]
    [InlineData("0-0", null)]
    [InlineData("URU", null)]
    [InlineData("C. Ronaldo", null)]
    public void Numbers_are_counts_years_and_measures_but_not_scores(string text, double? expected) =>
        Assert.Equal(expected, AnswerBalance.Number(text));

    [Fact]
    public void The_right_answer_is_ranked_among_its_options_and_ties_or_words_are_left_out()
    {
        var b = AnswerBalance.Of([
            ["1", "2", "3", "4"],          // lowest
            ["2", "1", "3", "4"],          // second
            ["3", "4", "1", "2"],          // third
            ["1930", "1904", "1920", "1910"], // highest
            ["11 m", "9 m", "13 m", "7 m"],   // third
            ["5", "5", "6", "7"],          // a tie ranks nothing
            ["7-1", "5-0", "6-1", "4-1"],  // scores rank nothing
            ["URU", "ARG", "BRA", "ITA"],
        ]);
        Assert.Equal([1, 1, 2, 1], b.Ranks);
        Assert.Equal(8, b.Questions);
    }

    [Fact]
    public void Only_a_single_longest_option_counts_towards_the_longest_text_share()
    {
        var b = AnswerBalance.Of([
            ["Real Madrid", "Milan", "Bayern", "Ajax"],     // right is the one longest
            ["Ajax", "Real Madrid", "Milan", "Bayern"],     // a wrong one is
            ["Milan", "Inter", "Lazio", "Roma"],            // two share the longest: left out
        ]);
        Assert.Equal(2, b.WithOneLongest);
        Assert.Equal(1, b.RightIsLongest);
    }

    [Fact]
    public void The_summary_gives_every_share_and_names_the_ranks_outside_the_fair_band()
    {
        var even = new AnswerBalance(40, [10, 10, 10, 10], 20, 5).Summary();
        Assert.Equal("balance of 40 questions: numeric right answer lowest 25 % · second 25 % · third 25 % · highest 25 % of 40, right answer the longest text 25 % of 20 with one longest", even);
        var skewed = new AnswerBalance(20, [1, 4, 10, 5], 0, 0).Summary();
        Assert.Contains("(uneven: lowest · third)", skewed);
        Assert.Contains("longest text – of 0", skewed);
    }
}
