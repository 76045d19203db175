using Engine;
using Engine.Input;

namespace DungeonDrift;

/// <summary>
/// Raises a swipe for every direction key pressed this frame, in a fixed order: the arrows, then W/S/D/A, then a
/// gamepad's d-pad. Keys do not ask whether swipes are allowed.
/// </summary>
public sealed class MoveWithKeys : Component
{
    // each source has its own swipe event in a scene
    sealed class KeySwipes : SwipeEvent;

    static readonly (Key key, SwipeDirection direction)[] Keys =
    [
        (Key.Up, SwipeDirection.Up), (Key.Down, SwipeDirection.Down), (Key.Right, SwipeDirection.Right), (Key.Left, SwipeDirection.Left),
        (Key.W, SwipeDirection.Up), (Key.S, SwipeDirection.Down), (Key.D, SwipeDirection.Right), (Key.A, SwipeDirection.Left),
    ];

    static readonly (GamepadButton button, SwipeDirection direction)[] Pad =
    [
        (GamepadButton.DPadUp, SwipeDirection.Up), (GamepadButton.DPadDown, SwipeDirection.Down),
        (GamepadButton.DPadRight, SwipeDirection.Right), (GamepadButton.DPadLeft, SwipeDirection.Left),
    ];

    /// <summary>The key swipes of a scene.</summary>
    public static SwipeEvent OnSwipe(Scene scene) => scene.Services.GetOrAdd<KeySwipes>();

    protected override void Update()
    {
        foreach (var (key, direction) in Keys)
            if (Input.GetKeyDown(key)) Move(direction);
        foreach (var (button, direction) in Pad)
            if (Input.GetGamepadButtonDown(button)) Move(direction);
    }

    public void Move(SwipeDirection direction) => OnSwipe(Scene).Raise(direction);
}
