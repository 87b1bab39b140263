namespace Golazo.Game;

/// <summary>A button that opens one fixed address.</summary>
public class AbrirApp : Component
{
    public string direccionUrl = SafeAddress.Placeholder;

    public void AbrirUrl() => SafeAddress.Open(Platform, direccionUrl);
}
