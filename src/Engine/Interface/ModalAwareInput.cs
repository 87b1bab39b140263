using System.Numerics;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Interface;

/// <summary>The input components see: the host's input, with keys held back while a modal layer is up.</summary>
internal sealed class ModalAwareInput(World world) : IInput
{
    private IInput Raw => world.RawInput;

    public bool BackPressed => !world.Modals.Any && Raw.BackPressed;

    public bool WentDown(Key key) => !world.Modals.Any && Raw.WentDown(key) && !world.Input.UsedByFocus(key)
        && !(world.Input.TextCapture is not null && TypingInput.Types(key));

    public string TypedText => world.Modals.Any ? "" : Raw.TypedText;

    public Vector2 PointerPosition => Raw.PointerPosition;

    public bool PointerHeld => Raw.PointerHeld;

    public bool PointerWentDown => Raw.PointerWentDown;

    public bool PointerWentUp => Raw.PointerWentUp;

    public float Wheel => world.Modals.Any ? 0f : Raw.Wheel;
}
