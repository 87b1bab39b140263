using Golazo.Game.Tests.Support;
using static Golazo.Game.AnswerCardLook;

namespace Golazo.Game.Tests.Play;

/// <summary>The answer moment on the real question screen: what each card says, the gold's flight, the heart.</summary>
public class AnswerMomentTests
{
    // Icon-only answers are renamed "1" to "4" by their place in the file, and "1" is the right one.
    private static GameHarness Play(int health = 3, int bombs = 0, int lupa = 0)
    {
        var game = GameHarness.WithQuestions(4);
        game.StartGame();
        game.Manager.health = health;
        game.Manager.bombs = bombs;
        game.Manager.lupa = lupa;
        game.PressWhenReady("Play");
        game.WaitOpen("soccerWindow");
        game.RunFor(0.5);
        return game;
    }

    private static AnswerCardLook Card(GameHarness game, string name) =>
        game.Window("soccerWindow").FindDescendant("Respuestas")!.FindAllInChildren<AnswerCardLook>().Single(l => l.Owner.Name == name);

    private static List<AnswerCardLook> Cards(GameHarness game) =>
        game.Window("soccerWindow").FindDescendant("Respuestas")!.FindAllInChildren<AnswerCardLook>();

    [Fact]
    public void A_wrong_pick_stays_marked_wrong_while_a_bombs_knock_out_stays_a_plain_turned_card()
    {
        using var game = Play(bombs: 1);
        game.PressWhenReady("2");
        game.RunFor(0.3);
        game.PressWhenReady("Bomb");
        game.RunFor(1.0);

        var wrong = Card(game, "2");
        Assert.Equal(Outcome.Wrong, wrong.outcome);
        Assert.True(wrong.cross!.ActiveInHierarchy);
        Assert.True(wrong.tint!.Owner.ActiveInHierarchy);
        var knocked = Assert.Single(Cards(game), c => c.outcome == Outcome.KnockedOut);
        Assert.NotEqual("2", knocked.Owner.Name);
        Assert.False(knocked.overlay!.ActiveInHierarchy);
        // Both are turned the same way underneath: only the marks tell them apart.
        Assert.True(wrong.card!.isPressed);
        Assert.True(knocked.card!.isPressed);
        Assert.All(Cards(game).Where(c => c.Owner.Name is "1"), c => Assert.Equal(Outcome.InPlay, c.outcome));
    }

    [Fact]
    public void The_right_pick_gets_its_tick_and_burst_and_the_next_question_starts_fresh()
    {
        using var game = Play(lupa: 1);
        game.PressWhenReady("3");
        game.RunFor(0.3);
        game.PressWhenReady("1");
        game.Host.Frame();
        var right = Card(game, "1");
        Assert.Equal(Outcome.Right, right.outcome);
        Assert.True(right.tick!.ActiveInHierarchy);
        Assert.False(right.cross!.ActiveInHierarchy);
        Assert.True(right.burst!.IsPlaying);
        Assert.Equal(Outcome.Wrong, Card(game, "3").outcome);

        game.WaitOpen("winWindow");
        game.PressWhenReady("Continue");
        game.WaitOpen("soccerWindow");
        game.RunFor(0.5);
        Assert.All(Cards(game), c =>
        {
            Assert.Equal(Outcome.InPlay, c.outcome);
            Assert.False(c.overlay!.ActiveInHierarchy);
        });
    }

    [Fact]
    public void The_gold_lands_on_the_counter_while_the_question_screen_is_still_open()
    {
        using var game = Play();
        var flight = game.Window("soccerWindow").FindDescendant("VueloOro")!.Get<GoldFlight>()!;
        var counter = game.Window("soccerWindow").FindDescendant("Oro")!.FindInChildren<GoldManager>()!;
        game.PressWhenReady("1");
        game.Host.Frame();
        Assert.True(flight.IsFlying);
        Assert.Equal("+25", flight.amount!.Text);
        var landedWhileOpen = false;
        var counted = false;
        for (var frame = 0; frame < 120 && !landedWhileOpen; frame++)
        {
            game.Host.Frame();
            if (!flight.IsFlying)
            {
                landedWhileOpen = game.Sender("soccerWindow").isOpen && !game.IsOpen("winWindow");
                counted = counter.goldRetard > 0;
            }
        }
        Assert.True(landedWhileOpen, "the gold was still flying when the question screen closed");
        Assert.True(counted, "the counter had not started counting when the gold landed");
    }

    // Three slots, the single heart shown above three lives, and the last heart.
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(1)]
    public void Only_a_lost_life_breaks_a_heart(int health)
    {
        using var game = Play(health: health, bombs: 1);
        var heart = game.Window("soccerWindow").FindDescendant("Rotura")!.Get<HeartBreak>()!;
        game.PressWhenReady("Bomb");
        game.RunFor(0.3);
        Assert.Equal(0, heart.Breaks);
        var wrong = Cards(game).First(c => c.outcome == Outcome.InPlay && c.Owner.Name != "1");
        game.Host.Press(wrong.Owner.Name);
        game.Host.Frame();
        game.Host.Frame();
        Assert.Equal(1, heart.Breaks);
        Assert.True(heart.IsBreaking);
        if (health == 1)
        {
            game.WaitOpen("loseWindow");
        }
    }

    public static TheoryData<string> Moments => ["wrong", "right", "bomb", "last heart"];

    // Every flourish is short: 0.6 s after the moment, nothing a renderer draws is still moving.
    [Theory]
    [MemberData(nameof(Moments))]
    public void Nothing_of_the_moment_still_moves_after_six_tenths_of_a_second(string moment)
    {
        using var game = Play(health: moment == "last heart" ? 1 : 3, bombs: 1);
        switch (moment)
        {
            case "wrong":
            case "last heart":
                game.PressWhenReady("2");
                break;
            case "right":
                game.PressWhenReady("1");
                break;
            default:
                game.PressWhenReady("Bomb");
                break;
        }
        game.Host.Frame();
        game.RunFor(0.6);
        var window = game.Window("soccerWindow");
        Assert.All(Cards(game), c =>
        {
            Assert.False(c.IsMoving, c.Owner.Name + " still moving");
            Assert.Equal(System.Numerics.Vector2.Zero, c.Shake);
            Assert.False(c.burst!.IsPlaying);
        });
        Assert.False(window.FindDescendant("VueloOro")!.Get<GoldFlight>()!.IsFlying);
        Assert.False(window.FindDescendant("Rotura")!.Get<HeartBreak>()!.IsBreaking);
        var gold = window.FindDescendant("Oro")!.FindInChildren<GoldManager>()!;
        Assert.Equal(game.Manager.gold, (int)gold.goldRetard);
    }
}
