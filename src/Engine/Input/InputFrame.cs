using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What a host read from its devices for one frame. Positions are pixels with the origin at the bottom left,
/// y up. <see cref="PressedKeys"/> holds presses that happened during the frame even if the key is already up.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Keys held at the end of the frame.</summary>
    public HashSet<Key> HeldKeys { get; } = new();
    /// <summary>Keys pressed during the frame, even briefly.</summary>
    public HashSet<Key> PressedKeys { get; } = new();
    /// <summary>Mouse buttons held (0 left, 1 right, 2 middle).</summary>
    public bool[] MouseButtons { get; } = new bool[3];
    /// <summary>Mouse buttons pressed during the frame, even briefly.</summary>
    public bool[] MouseButtonsPressed { get; } = new bool[3];
    /// <summary>Pointer position.</summary>
    public Vector2 PointerPosition { get; set; }
    /// <summary>Wheel movement this frame; positive is away from the user.</summary>
    public float Wheel { get; set; }
    /// <summary>Real touches reported by a touch screen; empty on a desktop.</summary>
    public List<(int id, Vector2 position)> Touches { get; } = new();
    /// <summary>Gamepad buttons held.</summary>
    public HashSet<GamepadButton> GamepadHeld { get; } = new();
    /// <summary>The gamepad's left stick, each axis -1 to 1, x to the right and y up.</summary>
    public Vector2 GamepadLeftStick { get; set; }
    /// <summary>Text typed this frame.</summary>
    public string Text { get; set; } = "";
    /// <summary>The user asked to close the window (its close button, the system's quit) during the frame.</summary>
    public bool CloseRequested { get; set; }
}
