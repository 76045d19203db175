using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The keys a gamepad stands in for, so every screen and the game read one set of inputs: the d-pad and the
/// left stick are the arrow keys, A (south) is Enter, B (east) is Escape, the back key; the right shoulder is
/// Tab and the left one Shift+Tab. The stick counts once it is pushed past <see cref="StickOn"/> along one axis
/// and lets go below <see cref="StickOff"/>, so a stick resting near the edge does not flicker.
/// </summary>
static class GamepadKeys
{
    public const float StickOn = 0.5f, StickOff = 0.3f;

    static readonly (GamepadButton pad, Key key)[] Buttons =
    {
        (GamepadButton.DPadUp, Key.Up),
        (GamepadButton.DPadDown, Key.Down),
        (GamepadButton.DPadLeft, Key.Left),
        (GamepadButton.DPadRight, Key.Right),
        (GamepadButton.South, Key.Enter),
        (GamepadButton.East, Key.Escape),
        (GamepadButton.RightShoulder, Key.Tab),
        (GamepadButton.LeftShoulder, Key.Tab),
    };

    /// <summary>Adds the keys the held buttons stand for to <paramref name="held"/>.</summary>
    public static void AddHeld(IReadOnlySet<GamepadButton> pad, HashSet<Key> held)
    {
        foreach (var (button, key) in Buttons)
            if (pad.Contains(button)) held.Add(key);
        if (pad.Contains(GamepadButton.LeftShoulder)) held.Add(Key.LeftShift);
    }

    /// <summary>The arrow the stick holds this frame, given the one it held the frame before.</summary>
    public static Key StickKey(Vector2 stick, Key previous)
    {
        var along = previous switch
        {
            Key.Up => stick.Y,
            Key.Down => -stick.Y,
            Key.Right => stick.X,
            Key.Left => -stick.X,
            _ => 0,
        };
        if (previous != Key.None && along >= StickOff) return previous;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickOn) return Key.None;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? (stick.X > 0 ? Key.Right : Key.Left) : (stick.Y > 0 ? Key.Up : Key.Down);
    }
}
