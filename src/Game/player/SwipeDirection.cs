namespace DungeonDrift;

/// <summary>The four slide directions on the grid, and <see cref="Start"/> for none yet.</summary>
public enum SwipeDirection
{
    /// <summary>Towards +z, away from the camera.</summary>
    Up = 0,
    /// <summary>Towards -z.</summary>
    Down = 1,
    /// <summary>Towards -x.</summary>
    Left = 2,
    /// <summary>Towards +x.</summary>
    Right = 3,
    /// <summary>No direction.</summary>
    Start = 4,
}
