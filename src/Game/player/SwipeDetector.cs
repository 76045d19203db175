using System.Numerics;
using Engine;
using Engine.Input;

namespace DungeonDrift;

/// <summary>
/// Turns touch drags into swipes while the finger still moves: each stretch of more than
/// <see cref="minDistanceForSwipe"/> pixels from the anchor raises one swipe and moves the anchor. All touches
/// share one anchor; a drag while swipes are not allowed, or one that began on an interface control, does nothing
/// and leaves the anchor where it was.
/// </summary>
public sealed class SwipeDetector : Component
{
    // each source has its own swipe event in a scene
    sealed class TouchSwipes : SwipeEvent;

    public GameController? gameController;

    /// <summary>The anchor: where the gesture began or the last swipe was recognised.</summary>
    public Vector2 fingerUpPosition;

    /// <summary>The latest position of the touch.</summary>
    public Vector2 fingerDownPosition;

    public float minDistanceForSwipe = 20;

    /// <summary>The last swipe recognised.</summary>
    public SwipeDirection direction;

    // a touch that begins on an interface control works that control, not the maze; other fingers still swipe
    readonly HashSet<int> _onInterface = new();

    /// <summary>The touch swipes of a scene.</summary>
    public static SwipeEvent OnSwipe(Scene scene) => scene.Services.GetOrAdd<TouchSwipes>();

    protected override void Update()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began)
            {
                if (Scene.Ui.IsOverUi(touch.Position))
                {
                    _onInterface.Add(touch.FingerId);
                    continue;
                }
                _onInterface.Remove(touch.FingerId);
                fingerUpPosition = fingerDownPosition = touch.Position;
            }
            if (touch.Phase == TouchPhase.Moved && !_onInterface.Contains(touch.FingerId))
            {
                fingerDownPosition = touch.Position;
                DetectSwipe();
            }
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) _onInterface.Remove(touch.FingerId);
        }
    }

    void DetectSwipe()
    {
        if (gameController == null || !gameController.IsSwipeAllowed()) return;
        var dy = fingerDownPosition.Y - fingerUpPosition.Y;
        var dx = fingerDownPosition.X - fingerUpPosition.X;
        var vertical = MathF.Abs(dy);
        var horizontal = MathF.Abs(dx);
        if (!(vertical > minDistanceForSwipe || horizontal > minDistanceForSwipe)) return;
        // a diagonal with both sides equal counts as horizontal
        direction = vertical > horizontal
            ? dy > 0 ? SwipeDirection.Up : SwipeDirection.Down
            : dx > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        SendSwipe(direction);
        fingerUpPosition = fingerDownPosition;
    }

    public void SendSwipe(SwipeDirection swipe) => OnSwipe(Scene).Raise(swipe);
}
