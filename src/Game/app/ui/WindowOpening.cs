namespace Golazo.Game.App.Ui;

/// <summary>A part of a window that renews itself each time the window opens (windows stay live while closed).</summary>
public abstract class WindowOpening : Component
{
    private AnimationSender? _window;
    private bool _wasOpen;

    protected AnimationSender? Window => _window;

    protected override void OnCreate() => _window = Owner.FindInParents<AnimationSender>();

    protected override void OnFrame()
    {
        var open = _window is { isOpen: true };
        if (open && !_wasOpen)
        {
            Opened();
        }
        _wasOpen = open;
        WhileLive();
    }

    protected abstract void Opened();

    protected virtual void WhileLive()
    {
    }
}
