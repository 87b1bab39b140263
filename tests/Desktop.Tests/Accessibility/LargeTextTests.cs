using Golazo.Desktop.Rendering;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Interface;
using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game;
using Golazo.Game.App;

namespace Golazo.Desktop.Tests.Accessibility;

/// <summary>
/// Every label of every window at 150 % text, laid out with the real font metrics the window draws with: none may
/// leave its box, and the fit must not be bought by shrinking everything back.
/// </summary>
public sealed class LargeTextTests
{
    private static readonly GlyphTable Regular = FontSet.Metrics(Path.Combine(RepoPaths.Resources, "Fonts", FontSet.RegularFile));
    private static readonly GlyphTable Bold = FontSet.Metrics(Path.Combine(RepoPaths.Resources, "Fonts", FontSet.BoldFile));

    // The ink of the laid-out lines: whole line boxes but for the first line's space above the capitals and the last
    // line's below the baseline, which may lie over a neighbour without any letter touching it.
    private static IEnumerable<string> Overlapped(Label label, TextLayout layout)
    {
        var lineHeight = layout.LineCount > 0 ? layout.TextSize.Y / layout.LineCount : 0f;
        var textSize = new System.Numerics.Vector2(layout.TextSize.X, Math.Max(0f, layout.TextSize.Y - lineHeight + layout.FontSize * 0.75f));
        if (label.Owner.Parent is not { } parent)
        {
            yield break;
        }
        var (min, max) = FocusGeometry.CanvasRect(label.Owner);
        var scale = (max.X - min.X) / Math.Max(1f, label.Owner.Transform.LocalRect.Max.X - label.Owner.Transform.LocalRect.Min.X);
        var (left, right) = TextSpan(label, textSize.X * scale);
        var vertical = (int)label.Alignment / 3;
        var height = textSize.Y * scale;
        var top = vertical switch
        {
            0 => min.Y,
            1 => (min.Y + max.Y - height) / 2f,
            _ => max.Y - height,
        };
        // Only what is drawn over the text: things before it in the element are its backdrop (a pill, a glow).
        var children = parent.Children;
        for (var i = label.Owner.SiblingIndex + 1; i < children.Count; i++)
        {
            var sibling = children[i];
            if (!sibling.ActiveInHierarchy || !Raycaster.IsVisible(sibling)
                || (sibling.Get<Image>() is not { Enabled: true } && sibling.Get<Label>() is not { Enabled: true, Text.Length: > 0 }))
            {
                continue;
            }
            var (smin, smax) = FocusGeometry.CanvasRect(sibling);
            var overlapX = Math.Min(right, smax.X) - Math.Max(left, smin.X);
            var overlapY = Math.Min(top + height, smax.Y) - Math.Max(top, smin.Y);
            if (overlapX > 2f && overlapY > 2f)
            {
                yield return sibling.Name;
            }
        }
    }

    // Where the laid-out text sits across the canvas, by the label's alignment in its drawn box.
    private static (float Left, float Right) TextSpan(Label label, float width)
    {
        var (min, max) = FocusGeometry.CanvasRect(label.Owner);
        var horizontal = (int)label.Alignment % 3;
        var left = horizontal switch
        {
            0 => min.X,
            1 => (min.X + max.X - width) / 2f,
            _ => max.X - width,
        };
        return (left, left + width);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void At_150_percent_every_label_still_fits_its_box_in_every_window(int language)
    {
        var leaving = new List<string>();
        var seen = 0;
        var grown = 0;
        WindowWalk.Every(language, world => world.Accessibility.TextPercent = 150, (window, labels) =>
        {
            foreach (var label in labels)
            {
                var (min, max) = label.Owner.Transform.LocalRect;
                var box = max - min;
                // The wheel's slice numbers hang on a point of the face by its own construction: no box to leave.
                if (!label.Wrap && box.X < 2f && box.Y < 2f)
                {
                    continue;
                }
                var layout = new TextLayout();
                layout.Update(label, box, label.Weight == FontWeight.Bold ? Bold : Regular, label.World.Accessibility.TextScale);
                seen++;
                if (layout.FontSize >= label.FontSize * 1.2f)
                {
                    grown++;
                }
                // Half a pixel of slack, as the layout itself allows.
                if (layout.TextSize.X > box.X + 0.5f || layout.TextSize.Y > box.Y + 0.5f)
                {
                    leaving.Add($"{window}/{label.Owner.Parent?.Name}/{label.Owner.Name} '{label.Text}': {layout.TextSize.X:F0} x {layout.TextSize.Y:F0} in {box.X:F0} x {box.Y:F0}");
                }
                // Nor may growing run it under what is drawn after it in the same element (a state badge, another
                // text); what the layout already overlaps at 100 % is the design's, not the text size's.
                var normal = new TextLayout();
                normal.Update(label, box, label.Weight == FontWeight.Bold ? Bold : Regular, 1f);
                var before = Overlapped(label, normal).ToHashSet();
                foreach (var other in Overlapped(label, layout).Where(o => !before.Contains(o)))
                {
                    leaving.Add($"{window}/{label.Owner.Parent?.Name}/{label.Owner.Name} '{label.Text}': runs into {other}");
                }
                // A box may hang off the canvas; the text drawn in it may not.
                var (left, right) = TextSpan(label, layout.TextSize.X);
                if (left < -0.5f || right > label.World.CanvasSize.X + 0.5f)
                {
                    leaving.Add($"{window}/{label.Owner.Parent?.Name}/{label.Owner.Name} '{label.Text}': off the canvas from x {left:F0} to {right:F0}");
                }
            }
        });
        Assert.True(seen > 100, $"only {seen} labels were seen");
        Assert.True(leaving.Count == 0, $"{leaving.Count} labels leave their box at 150 %:\n" + string.Join("\n", leaving));
        Assert.True(grown * 4 >= seen * 3, $"only {grown} of {seen} labels grew by a fifth or more");
    }
}

/// <summary>Every question and explanation of the main bank and the sound pack, at 150 %, in the boxes that show them.</summary>
public sealed class LargeQuestionTextTests
{
    private static readonly GlyphTable Regular = FontSet.Metrics(Path.Combine(RepoPaths.Resources, "Fonts", FontSet.RegularFile));
    private static readonly GlyphTable Bold = FontSet.Metrics(Path.Combine(RepoPaths.Resources, "Fonts", FontSet.BoldFile));

    [Theory]
    [InlineData(null)]
    [InlineData("sonido")]
    public void Every_question_and_explanation_fits_its_box_at_150_percent(string? pack)
    {
        var log = new CapturedLog();
        var platform = new PlatformServices
        {
            Preferences = new MemoryPreferences(),
            Log = log,
            Resources = new FolderResources(Golazo.Desktop.GameSession.ResourceFolders(pack, log), log),
        };
        using var host = new HeadlessHost(platform);
        GameApp.Register(host.World, new GameOptions { Pack = pack });
        host.World.LoadSceneNow(GameApp.GameIndex);
        host.Frames(3);
        var questions = host.World.Unique<GameManager>()!.questionsList;
        Assert.True(questions.Count >= 10, $"only {questions.Count} questions");
        var question = host.World.FindAll<TextController>(includeInactive: true).Single().equipo!;
        var explanation = host.World.FindAll<WinManager>(includeInactive: true).Single().textoExplicacion!;
        var leaving = new List<string>();
        foreach (var q in questions)
        {
            for (var language = 0; language < 2; language++)
            {
                Check(question, q.pregunta[language], $"{q.ID} question ({language})", leaving);
                Check(explanation, q.textoExplica[language], $"{q.ID} explanation ({language})", leaving);
            }
        }
        Assert.True(leaving.Count == 0, $"{leaving.Count} texts leave their box at 150 %:\n" + string.Join("\n", leaving));
    }

    private static void Check(Label label, string? text, string what, List<string> leaving)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        var (min, max) = label.Owner.Transform.LocalRect;
        var box = max - min;
        var layout = new TextLayout();
        layout.Layout(text, label.FontSize * 1.5f, label.Wrap, label.Alignment, label.LineSpacing, shrinkToFit: true, box,
            label.Weight == FontWeight.Bold ? Bold : Regular);
        if (layout.TextSize.X > box.X + 0.5f || layout.TextSize.Y > box.Y + 0.5f)
        {
            leaving.Add($"{what}: {layout.TextSize.X:F0} x {layout.TextSize.Y:F0} in {box.X:F0} x {box.Y:F0} at {layout.FontSize:F0} px");
        }
    }
}
