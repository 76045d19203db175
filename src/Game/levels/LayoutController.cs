using Engine;

namespace DungeonDrift;

/// <summary>
/// A layout piece of an endless level: how far it reaches along +z, and the columns (relative to the piece) where
/// the path comes in from the previous piece and goes out to the next.
/// </summary>
public sealed class LayoutController : Component
{
    public int depth;
    public int xIn;
    public int xOut;
    /// <summary>How far the path moves sideways across the piece.</summary>
    public int xDelta;

    protected override void Awake()
    {
        xDelta = xOut - xIn;
        // a piece whose children reach further than it says is as deep as they reach
        foreach (var child in Transform.Children)
        {
            var z = child.Position.Z;
            if (z > depth) depth = (int)z;
        }
    }
}
