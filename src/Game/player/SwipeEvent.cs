namespace DungeonDrift;

/// <summary>
/// The swipe event of one input source. It starts with one empty handler, so raising it never fails. Each source
/// keeps one per scene, because several engines (and so several scenes) can run side by side in one process.
/// </summary>
public class SwipeEvent
{
    public event Action<SwipeDirection> OnSwipe = delegate { };

    public void Raise(SwipeDirection direction) => OnSwipe(direction);
}
