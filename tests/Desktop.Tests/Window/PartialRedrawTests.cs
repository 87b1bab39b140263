using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PartialRedrawTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [XvfbFact]
    public void A_canvas_drawn_only_where_it_changed_matches_one_drawn_from_scratch_through_menus_and_a_question()
    {
        // At each point: the canvas as the frames left it, then the same moment drawn whole.
        string[] moments = ["menu", "settings", "question", "answered"];
        string Pair(string name) => $"screenshot {_data.File(name + "-kept.png")}\nredraw\nscreenshot {_data.File(name + "-whole.png")}\n";
        var script = _data.File("script.txt");
        File.WriteAllText(script,
            "wait 3\npress Accept\nwait 2.3\n" + Pair("menu") +
            "press Settings\nwait 0.4\n" + Pair("settings") +
            "key back\nwait 1.5\npress Play\nwait 1.7\n" + Pair("question") +
            "key 1\nwait 0.3\n" + Pair("answered") + "quit\n");
        var result = GolazoProcess.Run(["--script", script, "--data-dir", _data.Path, "--lang", "es", "--seed", "4"], timeout: TimeSpan.FromMinutes(3),
            wrapper: "xvfb-run", wrapperArgs: Xvfb.Arguments);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stdout}\n{result.Stderr}");

        foreach (var moment in moments)
        {
            var kept = PngImage.Read(_data.File(moment + "-kept.png"));
            var whole = PngImage.Read(_data.File(moment + "-whole.png"));
            var differing = 0;
            for (var y = 0; y < kept.Height; y++)
            {
                for (var x = 0; x < kept.Width; x++)
                {
                    differing += kept.At(x, y) == whole.At(x, y) ? 0 : 1;
                }
            }
            Assert.True(differing == 0, $"{moment}: {differing} pixels differ from the canvas drawn whole");
        }
    }
}
