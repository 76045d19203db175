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
        return Slab(0, a.Min.X, a.Max.X, b.Min.X, b.Max.X, move.X, margin, ref tIn, ref tOut, ref entryAxis) &&
               Slab(1, a.Min.Y, a.Max.Y, b.Min.Y, b.Max.Y, move.Y, margin, ref tIn, ref tOut, ref entryAxis) &&
               Slab(2, a.Min.Z, a.Max.Z, b.Min.Z, b.Max.Z, move.Z, margin, ref tIn, ref tOut, ref entryAxis) &&
               tIn < tOut && tIn < 1 && tOut > 0;
    }

    // narrows (tIn, tOut) to the times this axis overlaps by more than the margin; false when it never does
    static bool Slab(int axis, float aMin, float aMax, float bMin, float bMax, float d, float margin,
        ref float tIn, ref float tOut, ref int entryAxis)
    {
        if (d == 0) return MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin) > margin;
        float enter, exit;
        if (d > 0)
        {
            enter = (bMin + margin - aMax) / d;
            exit = (bMax - margin - aMin) / d;
        }
        else
        {
            enter = (bMax - margin - aMin) / d;
            exit = (bMin + margin - aMax) / d;
        }
        if (enter > tIn)
        {
            tIn = enter;
            entryAxis = axis;
        }
        if (exit < tOut) tOut = exit;
        return true;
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
        var thin = (overlap.X <= margin ? 1 : 0) + (overlap.Y <= margin ? 1 : 0) + (overlap.Z <= margin ? 1 : 0);
        if (thin > 1 || MathF.Min(overlap.X, MathF.Min(overlap.Y, overlap.Z)) < -offset) return false;
        point = (lo + hi) / 2;
        var toA = a.Center - b.Center;
        if (overlap.X <= overlap.Y && overlap.X <= overlap.Z) normal = new Vector3(toA.X >= 0 ? 1 : -1, 0, 0);
        else if (overlap.Y <= overlap.Z) normal = new Vector3(0, toA.Y >= 0 ? 1 : -1, 0);
        else normal = new Vector3(0, 0, toA.Z >= 0 ? 1 : -1);
        return true;
    }

    /// <summary>Distance along a unit ray to where it enters the box; false when it misses or starts inside.</summary>
    public static bool RayEntry(Bounds box, Vector3 origin, Vector3 direction, out float distance)
    {
        var tIn = float.NegativeInfinity;
        var tOut = float.PositiveInfinity;
        var hits = RaySlab(box.Min.X, box.Max.X, origin.X, direction.X, ref tIn, ref tOut) &&
                   RaySlab(box.Min.Y, box.Max.Y, origin.Y, direction.Y, ref tIn, ref tOut) &&
                   RaySlab(box.Min.Z, box.Max.Z, origin.Z, direction.Z, ref tIn, ref tOut) &&
                   tIn >= 0 && tIn <= tOut;
        distance = hits ? tIn : 0;
        return hits;
    }

    static bool RaySlab(float min, float max, float o, float d, ref float tIn, ref float tOut)
    {
        if (d == 0) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tIn) tIn = t1;
        if (t2 < tOut) tOut = t2;
        return true;
    }
}
