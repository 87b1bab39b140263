using Golazo.Engine.Automation;
using Golazo.Game.App.Overlays;

namespace Golazo.Game.App;

/// <summary>
/// The game's own script commands: "share promo|card|whatsapp" starts a share as its button would, "share state"
/// tells what the share sheet shows, "rate open" opens the rate dialog (nothing in the menus leads to it on its own).
/// </summary>
public static class GameScriptCommands
{
    public static void Register(ScriptRunner runner)
    {
        runner.AddCommand("share", Share);
        runner.AddCommand("rate", Rate);
    }

    private static void Share(ScriptCall call)
    {
        if (call.Args.Length != 1)
        {
            throw new ScriptError("share needs promo, card, whatsapp or state");
        }
        if (call.Args[0] == "state")
        {
            var request = call.World.Unique<ShareSheetWindow>() is { Owner.IsDestroyed: false } sheet ? sheet.Request : null;
            call.Reply(request is null ? "share closed" : $"share open file={request.FilePath} text={request.Text}");
            return;
        }
        var sharer = call.World.FindFirst<ShareScript>() ?? throw new ScriptError("there is no share component in the scene");
        switch (call.Args[0])
        {
            case "promo":
                sharer.ShareNormal();
                break;
            case "card":
                sharer.Test();
                break;
            case "whatsapp":
                sharer.WhatsappShare();
                break;
            default:
                throw new ScriptError($"share: unknown kind '{call.Argument}'");
        }
        call.Reply("share " + call.Argument);
    }

    private static void Rate(ScriptCall call)
    {
        if (call.Argument != "open")
        {
            throw new ScriptError("rate needs 'open'");
        }
        var coordinator = call.World.Unique<AnimationManager>() ?? throw new ScriptError("there is no window coordinator");
        var rate = call.World.FindAnywhere("rate") ?? throw new ScriptError("there is no rate window");
        foreach (var open in GameApp.OpenWindows(call.World))
        {
            call.World.FindAnywhere(open)?.Get<AnimationSender>()?.PlayAnimation("Exit");
        }
        coordinator.OpenWindow(rate);
        call.Reply("rate open");
    }
}
