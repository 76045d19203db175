using System.Collections;
using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>
/// A wall tile: its ordinary and see-through looks, and a short shove of its look away from the player when the
/// player's wall sensor comes near.
/// </summary>
public sealed class WallController : Foe
{
    public GameObject? regular;
    public GameObject? translucent;
    public float pushSpeed = 0.2f;
    public float pushWaitSeconds = 0.3f;
    public float pushIncrement = 0.02f;
    public Vector3 pushDirection;

    public void SetRegular()
    {
        regular?.SetActive(true);
        translucent?.SetActive(false);
    }

    public void SetTranslucent()
    {
        regular?.SetActive(false);
        translucent?.SetActive(true);
    }

    /// <summary>Shoves the look a little away from <paramref name="playerPosition"/> and back.</summary>
    public void Push(Vector3 playerPosition)
    {
        if (regular == null) return;
        var wall = regular.Transform.Position;
        var dx = playerPosition.X - wall.X;
        var dz = playerPosition.Z - wall.Z;
        pushDirection = MathF.Abs(dz) > MathF.Abs(dx)
            ? new Vector3(0, 0, dz > 0 ? -pushIncrement : pushIncrement)
            : new Vector3(dx > 0 ? -pushIncrement : pushIncrement, 0, 0);
        StartRoutine(PushOut(regular.Transform));
    }

    IEnumerator PushOut(Engine.Transform look)
    {
        var rest = look.LocalPosition;
        StartRoutine(Shove(look, pushDirection, pushSpeed, null));
        yield return Wait.Seconds(pushWaitSeconds);
        StartRoutine(Shove(look, -pushDirection, pushSpeed, rest));
    }

    // a fixed step per frame for a while, so the reach follows the frame rate; the way back ends at rest
    IEnumerator Shove(Engine.Transform look, Vector3 step, float seconds, Vector3? end)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            look.LocalPosition += step;
            yield return Wait.EndOfFrame;
        }
        if (end is { } rest) look.LocalPosition = rest;
    }
}
