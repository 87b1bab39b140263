namespace Golazo.Engine.Platform;

/// <summary>Gamepad buttons by position, so every maker's pad reads the same (South is A on most pads).</summary>
[Flags]
public enum PadButton
{
    None = 0,
    Up = 1 << 0,
    Down = 1 << 1,
    Left = 1 << 2,
    Right = 1 << 3,
    South = 1 << 4,
    East = 1 << 5,
    West = 1 << 6,
    North = 1 << 7,
    Start = 1 << 8,
    Select = 1 << 9,
    LeftShoulder = 1 << 10,
    RightShoulder = 1 << 11,
}

/// <summary>One frame of a gamepad: the buttons held, those that went down in this frame, and the left stick (Y down).</summary>
public readonly record struct PadState(bool Connected, PadButton Held, PadButton Pressed, float LeftX, float LeftY, string Name = "")
{
    public static readonly PadState None = default;

    /// <summary>The pad did something this frame: a button went down or the stick left its dead zone.</summary>
    public bool Active => Pressed != PadButton.None || MathF.Abs(LeftX) >= PadBindings.StickThreshold || MathF.Abs(LeftY) >= PadBindings.StickThreshold;
}

/// <summary>What the pad's buttons mean to the game, and the glyphs its hint chips show.</summary>
public static class PadBindings
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    private static readonly (PadButton Button, Key Key, string Glyph)[] Map =
    [
        (PadButton.South, Key.Enter, "A"),
        (PadButton.East, Key.Back, "B"),
        (PadButton.West, Key.B, "X"),
        (PadButton.North, Key.M, "Y"),
        (PadButton.Start, Key.Pause, "START"),
        (PadButton.LeftShoulder, Key.PageUp, "LB"),
        (PadButton.RightShoulder, Key.PageDown, "RB"),
    ];

    /// <summary>Most keys one frame of pad presses can stand for.</summary>
    public static int MaxKeys => Map.Length;

    /// <summary>Writes the keys the pad's presses of this frame stand for; how many.</summary>
    public static int KeysOf(PadButton pressed, Span<Key> into)
    {
        var count = 0;
        foreach (var (button, key, _) in Map)
        {
            if ((pressed & button) != 0 && count < into.Length)
            {
                into[count++] = key;
            }
        }
        return count;
    }

    /// <summary>The pad glyph for a game key, or null when no pad button stands for it.</summary>
    public static string? GlyphFor(Key key)
    {
        foreach (var (_, k, glyph) in Map)
        {
            if (k == key)
            {
                return glyph;
            }
        }
        return null;
    }

    /// <summary>The direction the D-pad or the stick points to (the D-pad first, then the stick's stronger axis).</summary>
    public static PadButton DirectionOf(in PadState pad)
    {
        foreach (var direction in (ReadOnlySpan<PadButton>)[PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right])
        {
            if ((pad.Held & direction) != 0)
            {
                return direction;
            }
        }
        var x = float.IsFinite(pad.LeftX) ? pad.LeftX : 0f;
        var y = float.IsFinite(pad.LeftY) ? pad.LeftY : 0f;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold)
        {
            return PadButton.None;
        }
        return MathF.Abs(x) > MathF.Abs(y) ? (x < 0 ? PadButton.Left : PadButton.Right) : (y < 0 ? PadButton.Up : PadButton.Down);
    }
}
