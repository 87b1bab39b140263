using System.Numerics;
using Golazo.Engine.Interface;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Rewards;

/// <summary>The wheel as a player reads it: upright labels at any angle, then the winning slice and its banner.</summary>
public class WheelResultTests
{
    [Theory]
    [InlineData("es", "vida")]
    [InlineData("en", "li")]
    public void Labels_stay_upright_while_it_turns_and_the_banner_names_the_prize(string device, string word)
    {
        using var game = GameHarness.WithQuestions(3);
        game.App.SystemLanguage = device;
        game.StartGame();
        game.OpenNow("wheel");
        var window = game.Window("wheel");
        var result = window.FindDescendant("Wheel")!.Get<WheelResult>()!;
        var labels = window.FindDescendant("Face")!.FindAllInChildren<Label>(includeInactive: true);
        Assert.Equal(6, labels.Count);
        game.Manager.health = 3;
        game.PressWhenReady("Spin");
        var angles = new List<float>();
        while (!result.bannerShown && angles.Count < 60 * 30)
        {
            game.Host.Frame();
            angles.Add(window.FindDescendant("Face")!.Transform.LocalEulerAngles.Z);
            foreach (var label in labels)
            {
                var up = Vector3.Transform(Vector3.UnitY, label.Owner.Transform.WorldRotation);
                Assert.True(up.Y > 0.999f, $"{label.Text} leans at face angle {angles[^1]}");
            }
        }
        Assert.True(result.bannerShown);
        Assert.True(angles.Distinct().Count() > 100, "the face did not turn");
        var won = SpinWheelManager.PrizeTable[result.Winner];
        Assert.Equal(3 + won, game.Manager.health);
        var banner = window.FindDescendant("Banner")!.FindInChildren<Label>()!.Text;
        Assert.StartsWith("+" + won + " ", banner, StringComparison.Ordinal);
        Assert.Contains(word, banner, StringComparison.Ordinal);
    }
}
