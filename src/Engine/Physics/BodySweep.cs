using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Sweeps one body's colliders along its move: finds where the first solid face stops it and queues the trigger
/// volumes it enters and leaves before that point, in the order they are met.
/// </summary>
internal sealed class BodySweep(PhysicsWorld world)
{
    readonly record struct Crossing(ColliderProxy Mover, ColliderProxy Other, float In, float Out);

    // hits this close in time stop the body together, as at a corner
    const float SameTime = 1e-6f;

    readonly List<ColliderProxy> _candidates = new();
    readonly List<Crossing> _crossings = new();

    /// <summary>The fraction of the move the body can make, and the axes (bits x, y, z) on which a face stopped it.</summary>
    public (float Fraction, int BlockedAxes) Run(Rigidbody body, Vector3 move, int stamp)
    {
        var fraction = 1f;
        var blockedAxes = 0;
        _crossings.Clear();
        foreach (var a in body.Colliders)
        {
            _candidates.Clear();
            world.Grid.Query(a.Bounds.Union(a.Bounds.Offset(move)).Expand(PhysicsWorld.ContactOffset), _candidates);
            foreach (var b in _candidates)
            {
                if (b.Body == body || world.IsIgnored(a, b)) continue;
                if (a.IsTrigger || b.IsTrigger)
                {
                    if (BoxMath.OverlapInterval(a.Bounds, move, b.Bounds, PhysicsWorld.Skin, out var tIn, out var tOut, out _))
                        _crossings.Add(new Crossing(a, b, tIn, tOut));
                }
                else if (BoxMath.BlockingTime(a.Bounds, move, b.Bounds, PhysicsWorld.Skin, out var stop, out var axis))
                {
                    if (stop < fraction - SameTime)
                    {
                        fraction = stop;
                        blockedAxes = 1 << axis;
                    }
                    else if (stop <= fraction + SameTime) blockedAxes |= 1 << axis;
                }
            }
        }
        QueueCrossings(fraction, stamp);
        return (fraction, blockedAxes);
    }

    void QueueCrossings(float fraction, int stamp)
    {
        var events = world.Events;
        var first = events.Count;
        foreach (var c in _crossings)
        {
            var key = PairTable.Key(c.Mover, c.Other);
            var wasInside = world.Triggers.Contains(key);
            var inside = wasInside;
            if (c.In >= fraction) continue;
            if (!inside)
            {
                events.Add(ContactEvent.Trigger(ContactKind.TriggerEnter, c.Mover, c.Other, MathF.Max(c.In, 0)));
                inside = true;
            }
            if (c.Out < fraction)
            {
                events.Add(ContactEvent.Trigger(ContactKind.TriggerExit, c.Mover, c.Other, c.Out));
                inside = false;
            }
            // the contact scan after the move confirms a pair still inside, or ends it
            if (inside && !wasInside) world.Triggers.Add(key, c.Mover, c.Other, stamp - 1);
            else if (!inside && wasInside) world.Triggers.Remove(key);
        }
        SortByTime(CollectionsMarshal.AsSpan(events)[first..]);
    }

    // insertion sort: a handful of events, and equal times keep the order they were found in
    static void SortByTime(Span<ContactEvent> events)
    {
        for (var i = 1; i < events.Length; i++)
        {
            var e = events[i];
            var j = i - 1;
            for (; j >= 0 && events[j].Time > e.Time; j--) events[j + 1] = events[j];
            events[j + 1] = e;
        }
    }
}
