using Golazo.Engine.Platform;
using Golazo.Game.Tests.Play;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Structure;

/// <summary>Each World holds its own game: controllers, windows, input and saved values never cross between them.</summary>
public sealed class TwoWorldsTests
{
    private static readonly Key[] AnswerKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    [Fact]
    public void A_right_answer_in_one_world_changes_nothing_in_the_other()
    {
        using var bank = PlaySceneTests.Bank(3);
        using var left = PlaySceneTests.Play(bank);
        using var right = PlaySceneTests.Play(bank);
        Assert.NotSame(left.Manager, right.Manager);
        Assert.NotSame(left.Coordinator, right.Coordinator);
        var lives = right.Manager.health;

        left.Host.Key(AnswerKeys[RightAnswer(left)]);
        for (var i = 0; i < 60; i++)
        {
            left.Host.Frame();
            right.Host.Frame();
        }

        left.WaitOpen("winWindow");
        Assert.Equal(25, left.Manager.gold);
        Assert.Equal(25, left.Prefs.GetInt("gold"));
        Assert.True(right.IsOpen("soccerWindow"));
        Assert.False(right.IsOpen("winWindow"));
        Assert.Equal((0, 0, lives), (right.Manager.gold, right.Manager.preguntaActual, right.Manager.health));
        Assert.Equal(0, right.Prefs.GetInt("gold", 0));
    }

    [Fact]
    public void Games_on_several_threads_at_once_each_reach_their_own_win_window()
    {
        using var bank = PlaySceneTests.Bank(3);
        var golds = new int[4];
        var failures = new List<Exception>();
        var threads = Enumerable.Range(0, golds.Length).Select(n => new Thread(() =>
        {
            try
            {
                using var game = PlaySceneTests.Play(bank);
                game.Host.Key(AnswerKeys[RightAnswer(game)]);
                game.WaitOpen("winWindow");
                golds[n] = game.Manager.gold;
            }
            catch (Exception ex)
            {
                lock (failures)
                {
                    failures.Add(ex);
                }
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Empty(failures);
        Assert.All(golds, gold => Assert.Equal(25, gold));
    }

    private static int RightAnswer(GameHarness game)
    {
        var gm = game.Manager;
        var board = game.World.Unique<CorrectasEincorrectas>()!;
        return Array.FindIndex(board.buttons, b => b.Owner.Name == gm.questionsList[gm.preguntaActual].correcta);
    }
}
