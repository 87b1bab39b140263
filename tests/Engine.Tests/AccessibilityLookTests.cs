using System.Numerics;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Mathematics;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Tests;

public sealed class AccessibilityLookTests
{
    public static TheoryData<float, float, float, float, float> Poses => new()
    {
        // scale, rotation, offset, alpha in -> alpha drawn calm
        { 1f, 0f, 0f, 1f, 1f },
        { 0.25f, 0f, 0f, 1f, 0.25f },
        { 0f, 0f, 0f, 1f, 0f },
        { 1.3f, 0f, 0f, 0.8f, 0.8f },
        { 1f, 25f, 40f, 0.5f, 0.5f },
        { -1f, 0f, 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_calm_pose_never_moves_turns_or_grows_and_a_pop_in_becomes_a_fade(float scale, float degrees, float offset, float alpha, float calmAlpha)
    {
        var pose = new VisualPose { Scale = new Vector2(scale), RotationDegrees = degrees, Offset = new Vector2(offset, -offset), Alpha = alpha };
        var calm = pose.Calm;
        Assert.Equal(Matrix4x4.Identity, calm.Matrix);
        Assert.Equal(calmAlpha, calm.Alpha, 4);
    }

    [Theory]
    [InlineData("#000000", "#FFFFFF", 21.0)]
    [InlineData("#FFFFFF", "#FFFFFF", 1.0)]
    [InlineData("#767676", "#FFFFFF", 4.54)]
    [InlineData("#FF0000", "#FFFFFF", 4.0)]
    public void Contrast_is_measured_as_the_guidelines_do(string a, string b, double ratio)
    {
        Assert.Equal(ratio, Contrast.Ratio(Color.FromHex(a), Color.FromHex(b)), 1);
    }

    [Theory]
    [InlineData("#B8C4D9", "#1D3A66")]
    [InlineData("#FFFFFF", "#F5C518")]
    [InlineData("#0B1B36", "#146B3A")]
    [InlineData("#777777", "#777777")]
    public void A_readable_colour_reaches_body_text_contrast_and_keeps_one_that_does(string text, string backdrop)
    {
        var back = Color.FromHex(backdrop);
        var readable = Contrast.Readable(Color.FromHex(text), back);
        Assert.True(Contrast.WorstRatio(readable, back) >= Contrast.BodyText, $"{readable} on {backdrop}");
        var good = Color.FromHex("#FFFFFF");
        Assert.Equal(good, Contrast.Readable(good, Color.FromHex("#0B1B36")));
    }

    [Fact]
    public void The_backdrop_is_the_nearest_opaque_plain_panel_and_a_picture_asks_for_an_outline()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var panel = world.CreateObject("Panel");
        panel.Add<Image>(i => i.Color = Color.FromHex("#1D3A66"));
        var veil = world.CreateObject("Veil", panel);
        veil.Add<Image>(i => i.Color = new Color(0, 0, 0, 0.3f));
        var label = world.CreateObject("Text", veil).Add<Label>(l => l.Color = Color.FromHex("#8899AA"));
        var canvas = Color.FromHex("#0B1B36");
        Assert.Equal(Color.FromHex("#1D3A66"), Contrast.BackdropOf(label.Owner, canvas, out var overPicture));
        Assert.False(overPicture);
        var (text, outlined, _) = Contrast.LabelLook(label, canvas, highContrast: true);
        Assert.False(outlined);
        Assert.True(Contrast.Ratio(text, Color.FromHex("#1D3A66")) >= 4.5f);
        Assert.Equal(label.Color, Contrast.LabelLook(label, canvas, highContrast: false).Text);

        veil.Get<Image>()!.Color = Color.White;
        veil.Get<Image>()!.Picture = new Picture("photo", 4, 4);
        (text, outlined, var outline) = Contrast.LabelLook(label, canvas, highContrast: true);
        Assert.True(outlined);
        Assert.True(Contrast.Ratio(text, outline) >= 4.5f);
    }
}

public sealed class ColourVisionTests
{
    [Theory]
    [InlineData(Vision.Protanopia)]
    [InlineData(Vision.Deuteranopia)]
    public void Greys_stay_grey_and_the_pitch_green_and_coral_red_draw_closer(Vision vision)
    {
        foreach (var grey in new[] { 0f, 0.5f, 1f })
        {
            var seen = ColourVision.Simulate(new Color(grey, grey, grey), vision);
            Assert.Equal(grey, seen.R, 2);
            Assert.Equal(grey, seen.G, 2);
            Assert.Equal(grey, seen.B, 2);
        }
        var green = Color.FromHex("#1F9D55");
        var red = Color.FromHex("#FF4D5A");
        var full = Distance(green, red);
        var simulated = Distance(ColourVision.Simulate(green, vision), ColourVision.Simulate(red, vision));
        Assert.True(simulated < full * 0.8f, $"{vision}: {simulated} against {full}");
    }

    private static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
