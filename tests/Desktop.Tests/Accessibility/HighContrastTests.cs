using Golazo.Desktop.Rendering;
using Golazo.Engine.Interface;

namespace Golazo.Desktop.Tests.Accessibility;

/// <summary>
/// Every label's drawn colour against the panel behind it, in every window and both languages, as seen with full
/// colour vision and with protanopia and deuteranopia.
/// </summary>
public sealed class HighContrastTests
{
    private static List<string> WeakPairs(int language, bool highContrast)
    {
        var weak = new List<string>();
        var checkedLabels = 0;
        WindowWalk.Every(language, world => world.Accessibility.HighContrast = highContrast, (window, labels) =>
        {
            foreach (var label in labels)
            {
                checkedLabels++;
                var (text, outlined, outline) = Contrast.LabelLook(label, SceneRenderer.Background, highContrast);
                var backdrop = Contrast.BackdropOf(label.Owner, SceneRenderer.Background, out var overPicture);
                // Over a picture only the outline stands between the text and whatever the picture shows.
                var ratio = overPicture && outlined ? Contrast.WorstRatio(text, outline) : Contrast.WorstRatio(text, backdrop);
                if (overPicture && !outlined)
                {
                    ratio = 0f;
                }
                if (ratio < Contrast.BodyText)
                {
                    weak.Add($"{window}/{label.Owner.Parent?.Name}/{label.Owner.Name} '{label.Text}': {ratio:F2}");
                }
            }
        });
        Assert.True(checkedLabels > 100, $"only {checkedLabels} labels were seen");
        return weak;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_high_contrast_every_label_reaches_body_text_contrast_against_its_panel(int language)
    {
        var weak = WeakPairs(language, highContrast: true);
        Assert.True(weak.Count == 0, "labels under 4.5:1:\n" + string.Join("\n", weak));
    }

    [Fact]
    public void With_high_contrast_every_outlined_shape_has_an_edge_of_3_to_1_against_its_fill()
    {
        var weak = new List<string>();
        WindowWalk.Every(1, world => world.Accessibility.HighContrast = true, (window, _) => { }, (window, images) =>
        {
            foreach (var image in images.Where(i => i.OutlineWidth > 0f && i.Picture is null && i.Color.A >= 0.9f))
            {
                var (edge, width) = Contrast.OutlineLook(image, highContrast: true);
                if (Contrast.WorstRatio(edge, image.Color) < Contrast.Outline || width < 3f)
                {
                    weak.Add($"{window}/{image.Owner.Name}: {Contrast.WorstRatio(edge, image.Color):F2}");
                }
            }
        });
        Assert.True(weak.Count == 0, "edges under 3:1:\n" + string.Join("\n", weak));
    }

    /// <summary>With the option off, coral buttons with dark text fall to 3.7:1 for a protanope and green ON labels to 3.2:1.</summary>
    [Fact]
    public void Without_it_the_same_check_finds_the_weak_pairs_the_option_mends()
    {
        Assert.NotEmpty(WeakPairs(1, highContrast: false));
    }
}
