using Golazo.Engine.Automation;
using Golazo.Game.App;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class FirstRunScriptTests
{
    [Fact]
    public void Documented_first_run_script_walks_through_the_screens()
    {
        using var game = GameHarness.WithQuestions(3, disclaimerAccepted: false);
        game.App.SystemLanguage = "es";
        game.StartSplash();
        var output = new StringWriter();
        var runner = new ScriptRunner(new HeadlessScriptTarget(game.Host), output) { OpenWindows = () => GameApp.OpenWindows(game.World) };
        var script = Path.Combine(GameHarness.RepoRoot, "docs", "scripts", "first-run.txt");
        Assert.Equal(ScriptRunner.ExitOk, runner.Run(new StringReader(File.ReadAllText(script))));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string After(string heading, int offset) => lines[Array.IndexOf(lines, "== " + heading) + offset];
        Assert.Equal("""["disclaimerFirstTime"]""", After("first-time disclaimer", 1));
        Assert.Equal("""["mainMenu"]""", After("main menu", 1));
        Assert.Contains("\"Lenguage\":1", After("language changed", 2));
        Assert.Equal("""["settings"]""", After("settings", 1));
        Assert.Equal("""["mainMenu"]""", After("back on the main menu", 1));
        Assert.Contains("\"Disclaimer\":1", After("back on the main menu", 2));
    }
}
