using System.Numerics;

namespace Engine.UI;

/// <summary>Where text sits in its rectangle, or where a layout puts its block of children.</summary>
public enum Alignment
{
    /// <summary>Top left.</summary>
    UpperLeft,
    /// <summary>Top centre.</summary>
    UpperCenter,
    /// <summary>Top right.</summary>
    UpperRight,
    /// <summary>Middle left.</summary>
    MiddleLeft,
    /// <summary>Centre.</summary>
    MiddleCenter,
    /// <summary>Middle right.</summary>
    MiddleRight,
    /// <summary>Bottom left.</summary>
    LowerLeft,
    /// <summary>Bottom centre.</summary>
    LowerCenter,
    /// <summary>Bottom right.</summary>
    LowerRight,
}

static class AlignmentExtensions
{
    /// <summary>Share of the free space left of and above the content: (0, 0) top left, (1, 1) bottom right.</summary>
    public static Vector2 Fraction(this Alignment alignment) =>
        new((int)alignment % 3 * 0.5f, (int)alignment / 3 * 0.5f);
}
