using Golazo.Engine.Interface;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Presentation;

/// <summary>Every window, in either language, shows no text that only the other language uses.</summary>
public class OneLanguageTests
{
    /// <summary>Whole texts and number prefixes that one language uses and the other does not.</summary>
    private sealed class Wording
    {
        public readonly HashSet<string>[] Texts = [[], []];
        public readonly HashSet<string>[] Prefixes = [[], []];

        public void Add(string spanish, string english, bool prefix = false)
        {
            var sets = prefix ? Prefixes : Texts;
            sets[0].Add(spanish);
            sets[1].Add(english);
        }

        /// <summary>What only language <paramref name="other"/> says: words both share (NBA, OK) belong to neither.</summary>
        public (HashSet<string> Texts, HashSet<string> Prefixes) OnlyIn(int other)
        {
            var texts = new HashSet<string>(Texts[other]);
            texts.ExceptWith(Texts[1 - other]);
            var prefixes = new HashSet<string>(Prefixes[other]);
            prefixes.ExceptWith(Prefixes[1 - other]);
            return (texts, prefixes);
        }
    }

    private static Wording Gather(GameHarness game)
    {
        var wording = new Wording();
        foreach (var changer in game.World.FindAll<LenguageChanger>(includeInactive: true))
        {
            wording.Add(changer.spanish, changer.english);
        }
        foreach (var (spanish, english) in GameTexts.All)
        {
            var numbered = spanish.EndsWith(' ') || spanish.Contains("{0}");
            wording.Add(spanish.Split("{0}")[0], english.Split("{0}")[0], prefix: numbered);
            wording.Add(spanish, english);
        }
        foreach (var (spanish, english, _, _) in App.Windows.EntranceBuilder.Recommended)
        {
            wording.Add(spanish, english);
        }
        return wording;
    }

    private static List<string> Strays(GameHarness game, Wording wording, int language)
    {
        var (texts, prefixes) = wording.OnlyIn(1 - language);
        var strays = new List<string>();
        foreach (var label in game.World.FindAll<Label>())
        {
            var text = label.Text;
            if (text.Length == 0)
            {
                continue;
            }
            if (texts.Contains(text) || prefixes.Any(p => p.Trim().Length > 0 && text.StartsWith(p, StringComparison.Ordinal))
                || text.Contains("Subject goes here", StringComparison.Ordinal))
            {
                strays.Add($"{label.Owner.Name}: \"{text}\"");
            }
        }
        return strays;
    }

    [Theory]
    [InlineData("es")]
    [InlineData("en")]
    public void Every_window_speaks_only_the_players_language_and_switches_within_a_frame(string device)
    {
        using var game = GameHarness.WithQuestions(12);
        game.App.SystemLanguage = device;
        game.StartGame();
        var language = game.Manager.Lenguage;
        Assert.Equal(device == "es" ? 0 : 1, language);
        var wording = Gather(game);
        Assert.Contains("NIVEL ", wording.Prefixes[0]);

        // Into play first, so the question screen, its level and the win window have texts to show.
        game.PressWhenReady("Play");
        game.WaitOpen("soccerWindow");
        var windows = game.World.FindAll<AnimationSender>(includeInactive: true)
            .Select(s => s.Owner.Name).Distinct().ToList();
        Assert.True(windows.Count >= 16, string.Join(", ", windows));
        var problems = new List<string>();
        foreach (var window in windows)
        {
            game.OpenNow(window);
            game.RunFor(1.0);
            problems.AddRange(Strays(game, wording, language).Select(s => $"{window} ({language}): {s}"));
            game.Manager.ChangeLenguage();
            game.Host.Frame();
            problems.AddRange(Strays(game, wording, 1 - language).Select(s => $"{window} after the switch ({1 - language}): {s}"));
            game.Manager.ChangeLenguage();
            game.Host.Frame();
            game.CloseNow(window);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void The_check_catches_a_label_left_in_the_other_language()
    {
        using var game = GameHarness.WithQuestions(3);
        game.App.SystemLanguage = "es";
        game.StartGame();
        var wording = Gather(game);
        var stray = game.World.CreateObject("Stray").Add<Label>();
        foreach (var text in new[] { "LEVEL 3", "SOCCER", "World Album", "BACK" })
        {
            stray.Text = text;
            game.Host.Frame();
            Assert.Contains("Stray: \"" + text + "\"", Strays(game, wording, 0));
        }
        stray.Text = "NIVEL 3";
        game.Host.Frame();
        Assert.Empty(Strays(game, wording, 0));
    }
}
