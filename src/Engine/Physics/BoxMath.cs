using System.Numerics;

namespace Engine.Physics;

/// <summary>Exact tests between axis-aligned boxes, still or moving along a straight line.</summary>
internal static class BoxMath
{
    /// <summary>
    /// When box <paramref name="a"/>, moved by t × <paramref name="move"/>, overlaps <paramref name="b"/> by more
    /// than <paramref name="margin"/> on every axis: the open interval (tIn, tOut), and the axis that is entered
    /// last. False when that never happens for t in (-∞, 1).
    /// </summary>
    public static bool OverlapInterval(Bounds a, Vector3 move, Bounds b, float margin, out float tIn, out float tOut, out int entryAxis)
    {
        tIn = float.NegativeInfinity;
        tOut = float.PositiveInfinity;
        entryAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = move[axis];
            float enter, exit;
            if (d == 0)
            {
                if (MathF.Min(a.Max[axis], b.Max[axis]) - MathF.Max(a.Min[axis], b.Min[axis]) <= margin) return false;
                continue;
            }
            if (d > 0)
            {
                enter = (b.Min[axis] + margin - a.Max[axis]) / d;
                exit = (b.Max[axis] - margin - a.Min[axis]) / d;
            }
            else
            {
                enter = (b.Max[axis] - margin - a.Min[axis]) / d;
                exit = (b.Min[axis] + margin - a.Max[axis]) / d;
            }
            if (enter > tIn)
            {
                tIn = enter;
                entryAxis = axis;
            }
            tOut = MathF.Min(tOut, exit);
        }
        return tIn < tOut && tIn < 1 && tOut > 0;
    }

    /// <summary>
    /// Where a moving box must stop so that it rests against <paramref name="b"/> instead of entering it: the move
    /// fraction in [0, 1] and the axis of the face it meets. Boxes that already overlap deeply at the start do not
    /// block, so a body pushed into something can move out of it; overlaps within <paramref name="skin"/> count
    /// as resting against the face.
    /// </summary>
    public static bool BlockingTime(Bounds a, Vector3 move, Bounds b, float skin, out float stop, out int axis)
    {
        stop = 1;
        if (!OverlapInterval(a, move, b, skin, out var tIn, out _, out axis) || tIn < 0 || axis < 0) return false;
        var d = move[axis];
        var gap = d > 0 ? b.Min[axis] - a.Max[axis] : b.Max[axis] - a.Min[axis];
        stop = Math.Clamp(gap / d, 0, 1);
        return true;
    }

    /// <summary>True when the boxes overlap by more than <paramref name="margin"/> on every axis.</summary>
    public static bool Overlaps(Bounds a, Bounds b, float margin) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > margin &&
        MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > margin &&
        MathF.Min(a.Max.Z, b.Max.Z) - MathF.Max(a.Min.Z, b.Min.Z) > margin;

    /// <summary>
    /// True when the boxes overlap, or two faces lie within <paramref name="offset"/> of each other while the boxes
    /// share more than <paramref name="margin"/> across both other axes (edges and corners alone do not touch).
    /// The contact point is the middle of the shared region; the normal points from <paramref name="b"/> to
    /// <paramref name="a"/> along the axis of least overlap.
    /// </summary>
    public static bool Touching(Bounds a, Bounds b, float offset, float margin, out Vector3 point, out Vector3 normal)
    {
        point = normal = default;
        var lo = Vector3.Max(a.Min, b.Min);
        var hi = Vector3.Min(a.Max, b.Max);
        var overlap = hi - lo;
        var axis = overlap.X <= overlap.Y ? (overlap.X <= overlap.Z ? 0 : 2) : (overlap.Y <= overlap.Z ? 1 : 2);
        if (overlap[axis] < -offset) return false;
        for (var other = 0; other < 3; other++)
            if (other != axis && overlap[other] <= margin) return false;
        point = (lo + hi) / 2;
        var side = a.Center[axis] >= b.Center[axis] ? 1f : -1f;
        normal = axis switch { 0 => new Vector3(side, 0, 0), 1 => new Vector3(0, side, 0), _ => new Vector3(0, 0, side) };
        return true;
    }

    /// <summary>Distance along a unit ray to where it enters the box; false when it misses or starts inside.</summary>
    public static bool RayEntry(Bounds box, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0;
        var tIn = float.NegativeInfinity;
        var tOut = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (d == 0)
            {
                if (o < box.Min[axis] || o > box.Max[axis]) return false;
                continue;
            }
            var t1 = (box.Min[axis] - o) / d;
            var t2 = (box.Max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tIn = MathF.Max(tIn, t1);
            tOut = MathF.Min(tOut, t2);
        }
        if (tIn < 0 || tIn > tOut) return false;
        distance = tIn;
        return true;
    }
}
