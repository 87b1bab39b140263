namespace Golazo.Game.App.Ui;

/// <summary>A tick on a button: pressing flips it, and it is off again each time its window opens.</summary>
public sealed class Tick : WindowOpening
{
    public bool on;

    public static Tick Attach(Button button, UiKit kit)
    {
        var tick = button.Owner.Add<Tick>();
        button.OnClick(() => tick.on = !tick.on);
        ToggleLook.Attach(button, "check", "circulo", () => tick.on, kit);
        return tick;
    }

    protected override void Opened() => on = false;
}
