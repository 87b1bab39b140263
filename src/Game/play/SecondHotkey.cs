namespace Golazo.Game;

/// <summary>A second key for a button (Space beside Enter); the press takes the same reachability rules as its own key.</summary>
public sealed class SecondHotkey : Component
{
    public Key key = Key.Space;

    protected override void OnFrame()
    {
        if (key != Key.None && Input.WentDown(key) && Owner.Get<Button>() is { } button && World.Input.CanReach(button))
        {
            button.Press();
        }
    }
}
