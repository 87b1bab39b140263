using System.Text.Json;

namespace Golazo.Desktop.Tests.Proof;

/// <summary>Plays the real game through its script commands the way a player would: waits for windows, reads the state, answers.</summary>
public sealed class PlayDriver(GameChild game)
{
    /// <summary>Game time for a window's entry and its buttons to settle before they are pressed.</summary>
    public const string Settle = "wait 1.2";

    public GameChild Game => game;

    public List<string> Windows() => [.. game.Ask("windows").EnumerateArray().Select(w => w.GetString()!)];

    public JsonElement Manager() => game.Ask("dump GameManager");

    public int Counter(string field) => Manager().GetProperty(field).GetInt32();

    public (int Health, int Gold, int Bombs, int Lupa, int Question) Counters()
    {
        var m = Manager();
        return (m.GetProperty("health").GetInt32(), m.GetProperty("gold").GetInt32(), m.GetProperty("bombs").GetInt32(),
            m.GetProperty("lupa").GetInt32(), m.GetProperty("preguntaActual").GetInt32());
    }

    /// <summary>Runs game time until the window is open (and alone, when asked), then lets it settle.</summary>
    public void WaitFor(string window, double maxSeconds = 10, bool alone = false)
    {
        for (var t = 0.0; t < maxSeconds; t += 0.1)
        {
            var open = Windows();
            if (open.Contains(window) && (!alone || open.Count == 1))
            {
                game.Send(Settle);
                return;
            }
            game.Send("wait 0.1");
        }
        throw new InvalidOperationException($"'{window}' did not open within {maxSeconds} s; open: {string.Join(", ", Windows())}. stderr: {game.Stderr}");
    }

    public void Press(string button) => game.Send("press " + button + "\nframes 2");

    /// <summary>The answer buttons by object name, with whether each is knocked out.</summary>
    public List<(string Name, bool Out)> Answers() =>
        [.. game.Ask("dump ButtonAnimation isPressed").EnumerateArray()
            .Where(b => b.GetProperty("active").GetBoolean() && b.GetProperty("enabled").GetBoolean())
            .Select(b => (b.GetProperty("$object").GetString()!, b.GetProperty("isPressed").GetBoolean()))];

    public string RightAnswer()
    {
        var m = Manager();
        return m.GetProperty("questionsList")[m.GetProperty("preguntaActual").GetInt32()].GetProperty("correcta").GetString()!;
    }

    /// <summary>A wrong answer still in play, or null when all three are out.</summary>
    public string? WrongAnswerLeft()
    {
        var right = RightAnswer();
        return Answers().Where(a => !a.Out && a.Name != right).Select(a => a.Name).FirstOrDefault();
    }

    /// <summary>The right answer, the win window, continue; the wheel (spun) when it comes; back on the next question or the final window.</summary>
    public string AnswerRightAndGoOn(Action? onWheel = null)
    {
        Press(RightAnswer());
        WaitFor("winWindow");
        Press("Continue");
        for (var t = 0.0; t < 15; t += 0.1)
        {
            var open = Windows();
            if (open.Contains("wheel"))
            {
                game.Send(Settle);
                onWheel?.Invoke();
                Press("Spin");
                WaitFor("soccerWindow", 30, alone: true);
                return "wheel";
            }
            if (open.Contains("soccerWindow"))
            {
                game.Send(Settle);
                return "soccerWindow";
            }
            if (open.Contains("winFinalWindow"))
            {
                game.Send(Settle);
                return "winFinalWindow";
            }
            game.Send("wait 0.1");
        }
        throw new InvalidOperationException("nothing opened after the win window; open: " + string.Join(", ", Windows()));
    }
}
