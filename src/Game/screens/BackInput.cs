using Engine.Input;

namespace DungeonDrift;

/// <summary>The back input: Escape on a keyboard, the east face button (B) on a gamepad.</summary>
public static class BackInput
{
    /// <summary>True in the frame the back input went down.</summary>
    public static bool WentDown(InputState input) => input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East);
}
