namespace Golazo.Game.Record.Ui;

/// <summary>The back key on one of the record's windows: while the window is open it does what the window's own way back does.</summary>
public sealed class BackKey : Component
{
    public Action? back;
    private AnimationSender? _sender;

    protected override void OnCreate() => _sender = Owner.Get<AnimationSender>();

    protected override void OnFrame()
    {
        if (_sender is { isOpen: true } && Input.BackPressed)
        {
            back?.Invoke();
        }
    }
}
