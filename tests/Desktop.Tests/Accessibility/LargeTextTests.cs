using Golazo.Desktop.Rendering;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Interface;

namespace Golazo.Desktop.Tests.Accessibility;

/// <summary>
/// Every label of every window at 150 % text, laid out with the real font metrics the window draws with: none may
/// leave its box, and the fit must not be bought by shrinking everything back.
/// </summary>
public sealed class LargeTextTests
{
    private static readonly GlyphTable Regular = FontSet.Metrics(Path.Combine(RepoPaths.Resources, "Fonts", FontSet.RegularFile));
    private static readonly GlyphTable Bold = FontSet.Metrics(Path.Combine(RepoPaths.Resources, "Fonts", FontSet.BoldFile));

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
            }
        });
        Assert.True(seen > 100, $"only {seen} labels were seen");
        Assert.True(leaving.Count == 0, $"{leaving.Count} labels leave their box at 150 %:\n" + string.Join("\n", leaving));
        Assert.True(grown * 4 >= seen * 3, $"only {grown} of {seen} labels grew by a fifth or more");
    }
}
