using System.Numerics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Where a camera's view meets the floor (y = 0): the screen's bottom edge and a far row, and the screen's middle
/// row from its left to its right edge, in world x and z.
/// </summary>
public readonly record struct Footprint(float Near, float Far, float MiddleLeft, float MiddleRight)
{
    public float Depth => Far - Near;
    public float MiddleWidth => MiddleRight - MiddleLeft;

    /// <summary>
    /// The footprint of <paramref name="camera"/> now, its far row <paramref name="topInset"/> of the screen's
    /// height below the top edge; a ray that never meets the floor counts as meeting it at <paramref name="farthest"/>.
    /// </summary>
    public static Footprint Of(Camera camera, float topInset, float farthest)
    {
        var size = camera.Engine.ScreenSize;
        Vector3 Floor(float x, float y)
        {
            var ray = camera.ScreenPointToRay(new Vector2(x, y));
            var down = -ray.Direction.Y;
            var distance = down > 0 ? MathF.Min(ray.Origin.Y / down, farthest) : farthest;
            return ray.GetPoint(distance);
        }
        return new Footprint(Floor(size.X / 2, 0).Z, Floor(size.X / 2, size.Y * (1 - topInset)).Z, Floor(0, size.Y / 2).X, Floor(size.X, size.Y / 2).X);
    }
}
