using System.Collections;
using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The one way hazards move a part: straight to a target over a duration, a step at the end of every frame,
/// ending exactly on the target.
/// </summary>
public static class TimedMoves
{
    /// <summary>Moves <paramref name="part"/> to the local position <paramref name="end"/> over <paramref name="seconds"/>; at once for 0 or less.</summary>
    public static IEnumerator MoveOverSeconds(FrameTime time, Engine.Transform part, Vector3 end, float seconds)
    {
        var start = part.LocalPosition;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            part.LocalPosition = Vector3.Lerp(start, end, MathF.Min(1, elapsed / seconds));
            elapsed += time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        part.LocalPosition = end;
    }
}
