using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Starts the looping animation beside it at a point set by where it stands, so a row of coins does not turn in
/// step and show its thin edge all at once.
/// </summary>
public sealed class StaggeredByPlace : Component
{
    protected override void Start()
    {
        if (GetComponent<Animator>() is not { } animator) return;
        var p = Transform.Position;
        // a fractional hash of the cell: neighbours along a row or a column land far apart in the loop
        var phase = MathF.Abs(p.X * 0.618034f + p.Z * 0.414214f) % 1f;
        animator.Phase = phase;
    }
}
