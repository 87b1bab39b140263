using Golazo.ContentGen.Content;

namespace Golazo.ContentGen.Tests;

/// <summary>The editorial rules of content/README.md, held over both shipped sources.</summary>
public sealed class ShippedContentTests
{
    public static TheoryData<string> Sources => new() { "questions.json", "sound-pack.json" };

    private static IReadOnlyList<QuestionEntry> Load(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", name);
            if (File.Exists(Path.Combine(dir.FullName, "Golazo.slnx")))
            {
                return QuestionFile.Load(path).Questions;
            }
        }
        throw new DirectoryNotFoundException("content/ not found");
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Order_topics_and_difficulty_follow_the_rules(string source)
    {
        var q = Load(source);
        for (var i = 1; i < q.Count; i++)
        {
            Assert.True(q[i].Topic != q[i - 1].Topic, $"{source}: questions {i} and {i + 1} share the topic {q[i].Topic}");
            Assert.True(q[i].Difficulty >= q[i - 1].Difficulty, $"{source}: difficulty falls at question {i + 1}");
        }
        foreach (var g in q.GroupBy(x => x.Topic))
        {
            Assert.True(g.Count() <= 0.12 * q.Count, $"{source}: {g.Key} holds {g.Count()} of {q.Count}");
        }
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Texts_fit_and_read_as_written(string source)
    {
        foreach (var x in Load(source))
        {
            var where = $"{source} {x.N}";
            Assert.True(x.Es.Length <= 110 && x.En.Length <= 110, $"{where}: question too long");
            Assert.True(x.ExplainEs.Length <= 170 && x.ExplainEn.Length <= 170, $"{where}: explanation too long");
            Assert.All(x.Wrong.Append(x.Answer), a => Assert.True(a.Length <= 14, $"{where}: answer '{a}' too long"));
            Assert.True(x.Es.Contains('¿') == x.Es.Contains('?') && x.Es.Contains('?'), $"{where}: the Spanish question needs ¿ and ?");
            Assert.False(string.IsNullOrWhiteSpace(x.Check), $"{where}: no reference checked against");
            Assert.DoesNotContain(x.Answer, x.Wrong);
        }
    }

    [Fact]
    public void The_main_bank_is_large_and_its_options_fair()
    {
        var q = Load("questions.json");
        Assert.True(q.Count >= 320, $"{q.Count} questions");
        var balance = Golazo.Game.Content.AnswerBalance.Of([.. q.Select(x => new[] { x.Answer }.Concat(x.Wrong).ToArray())]);
        Assert.All(balance.Ranks, r => Assert.InRange(r, 0.15 * balance.Numeric, 0.35 * balance.Numeric));
        Assert.True(balance.RightIsLongest <= 0.25 * balance.WithOneLongest, balance.Summary());
        Assert.True(Load("sound-pack.json").Count >= 30);
    }
}
