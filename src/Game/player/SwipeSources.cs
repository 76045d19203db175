using Engine;

namespace DungeonDrift;

/// <summary>Both swipe sources of a scene, touch and keys, listened to as one.</summary>
public static class SwipeSources
{
    /// <summary>
    /// Sends the swipes of both sources to <paramref name="handler"/>; never twice, because a doubled handler would
    /// see every swipe twice.
    /// </summary>
    public static void Listen(Scene scene, Action<SwipeDirection> handler)
    {
        StopListening(scene, handler);
        SwipeDetector.OnSwipe(scene).OnSwipe += handler;
        MoveWithKeys.OnSwipe(scene).OnSwipe += handler;
    }

    /// <summary>Stops sending the swipes of both sources to <paramref name="handler"/>.</summary>
    public static void StopListening(Scene scene, Action<SwipeDirection> handler)
    {
        SwipeDetector.OnSwipe(scene).OnSwipe -= handler;
        MoveWithKeys.OnSwipe(scene).OnSwipe -= handler;
    }
}
