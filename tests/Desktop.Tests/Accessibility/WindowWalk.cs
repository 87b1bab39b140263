using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Interface;
using Golazo.Engine.Scene;
using Golazo.Game;
using Golazo.Game.App;

namespace Golazo.Desktop.Tests.Accessibility;

/// <summary>
/// Opens every window of the real game scene in turn, in one language, with a play under way so the question screen
/// has its texts, and hands over the labels a player sees in each once it has settled.
/// </summary>
public static class WindowWalk
{
    public static void Every(int language, Action<World> setUp, Action<string, IReadOnlyList<Label>> visit,
        Action<string, IReadOnlyList<Image>>? visitImages = null)
    {
        using var host = ShippedGame.Host(language);
        setUp(host.World);
        GameApp.Register(host.World, new GameOptions());
        host.World.LoadSceneNow(GameApp.GameIndex);
        host.RunFor(1.5);
        // A play under way, so the question screen shows a question and its answers.
        host.Press("Play");
        host.RunFor(1.5);
        var windows = host.World.FindAll<AnimationSender>(includeInactive: true).Select(s => s.Owner).ToList();
        Assert.True(windows.Count >= 18, $"only {windows.Count} windows");
        foreach (var window in windows)
        {
            var sender = window.Get<AnimationSender>()!;
            var wasOpen = sender.isOpen;
            if (!wasOpen)
            {
                window.SetActive(true);
                sender.PlayAnimation("Entry");
                host.RunFor(1.5);
            }
            var labels = window.FindAllInChildren<Label>()
                .Where(l => l.IsActiveAndEnabled && l.Text.Length > 0 && Raycaster.IsVisible(l.Owner))
                .ToList();
            visit(window.Name, labels);
            visitImages?.Invoke(window.Name, [.. window.FindAllInChildren<Image>().Where(i => i.IsActiveAndEnabled && Raycaster.IsVisible(i.Owner))]);
            if (!wasOpen)
            {
                sender.PlayAnimation("Exit");
                host.RunFor(1);
            }
        }
    }
}
