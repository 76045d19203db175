using Engine.Input;

namespace DungeonDrift;

/// <summary>The back input: Escape, which a gamepad's east face button (B) presses as well.</summary>
public static class BackInput
{
    /// <summary>True in the frame the back input went down.</summary>
    public static bool WentDown(InputState input) => input.GetKeyDown(Key.Escape);
}
