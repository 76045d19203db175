using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// How ghasts and wanderers head for a target: along the axis on which it lies farther away, one frame's step at a
/// time along their own axes, with the figure facing the way it goes.
/// </summary>
public static class FoeSteps
{
    /// <summary>The direction from <paramref name="from"/> towards <paramref name="to"/>; ties go sideways, a target on the spot to the left.</summary>
    public static SwipeDirection Towards(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        if (MathF.Abs(delta.Z) > MathF.Abs(delta.X)) return delta.Z > 0 ? SwipeDirection.Up : SwipeDirection.Down;
        return delta.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
    }

    /// <summary>
    /// Moves <paramref name="foe"/> by <paramref name="distance"/> in <paramref name="direction"/>, tells the animator
    /// the facing and mirrors the figure for the side views: the side clip faces left at an x scale of
    /// <paramref name="figureScale"/>.
    /// </summary>
    public static void Move(Transform foe, SwipeDirection direction, float distance, Animator? anim, GameObject? figure, float figureScale)
    {
        var along = direction switch
        {
            SwipeDirection.Up => foe.Forward,
            SwipeDirection.Down => -foe.Forward,
            SwipeDirection.Right => foe.Right,
            SwipeDirection.Left => -foe.Right,
            _ => Vector3.Zero,
        };
        foe.Position += along * distance;
        anim?.SetInteger("direction", direction switch { SwipeDirection.Up => 0, SwipeDirection.Down => 1, _ => 2 });
        if (figure == null || direction is not (SwipeDirection.Left or SwipeDirection.Right)) return;
        var scale = figure.Transform.LocalScale;
        figure.Transform.LocalScale = scale with { X = direction == SwipeDirection.Left ? figureScale : -figureScale };
    }
}
