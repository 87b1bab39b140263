namespace Golazo.Game;

/// <summary>
/// Gold arithmetic that a hostile remote value or a long run cannot break: remote amounts are held to a sane range
/// and sums saturate, so stored gold is never negative and never wraps.
/// </summary>
public static class GoldMath
{
    /// <summary>The most a remote value may pay at once.</summary>
    public const int MaxRemoteAmount = 10_000;

    /// <summary>A remote money or reward value held to 0..<see cref="MaxRemoteAmount"/>.</summary>
    public static int ClampRemote(int value) => Math.Clamp(value, 0, MaxRemoteAmount);

    /// <summary>gold + amount, held to 0..int.MaxValue.</summary>
    public static int Add(int gold, int amount) => (int)Math.Clamp((long)gold + amount, 0, int.MaxValue);
}
