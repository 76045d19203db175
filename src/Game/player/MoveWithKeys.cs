using Engine;
using Engine.Input;

namespace DungeonDrift;

/// <summary>
/// Raises a swipe for every direction key pressed this frame, in a fixed order: the arrows, then W/S/D/A; a
/// gamepad's d-pad and left stick come in as the arrows. Keys do not ask whether swipes are allowed, but they
/// leave a popup over the level to the interface, whose focus they move.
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

    /// <summary>The key swipes of a scene.</summary>
    public static SwipeEvent OnSwipe(Scene scene) => scene.Services.GetOrAdd<KeySwipes>();

    protected override void Update()
    {
        if (!AnyKeyDown() || Scene.Ui.TakesDirections) return;
        foreach (var (key, direction) in Keys)
            if (Input.GetKeyDown(key)) Move(direction);
    }

    bool AnyKeyDown()
    {
        foreach (var (key, _) in Keys)
            if (Input.GetKeyDown(key)) return true;
        return false;
    }

    public void Move(SwipeDirection direction) => OnSwipe(Scene).Raise(direction);
}
