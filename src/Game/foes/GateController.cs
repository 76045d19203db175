using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;

namespace DungeonDrift;

/// <summary>
/// A gate the player passes once: it begins open and passable as its template sets it up, closes behind the
/// player when the player leaves its tile, and stays closed for the rest of the level.
/// </summary>
public sealed class GateController : Foe
{
    const float OpenSeconds = 1;
    const float UnlockSeconds = 0.5f;

    /// <summary>The gate's volume: a trigger while open, solid once closed.</summary>
    public Collider? gateCollider;
    public GameObject? gateImage;
    public float gateCloseTime = 0.5f;
    public float posOpen = -0.5f;
    public float posClosed = 0.5f;
    public AudioSource? sfGateclosing;

    /// <summary>Locks the gate and brings its bars up out of the floor; the player leaving its tile calls it.</summary>
    public void CloseGate()
    {
        sfGateclosing?.Play();
        if (gateCollider != null) gateCollider.IsTrigger = false;
        if (gateImage != null) StartRoutine(MoveOverSeconds(gateImage, new Vector3(0, posClosed, 0), gateCloseTime));
    }

    /// <summary>Sinks the bars again and lets the player through half a second later.</summary>
    public void OpenGate()
    {
        if (gateImage != null) StartRoutine(MoveOverSeconds(gateImage, new Vector3(0, posOpen, 0), OpenSeconds));
        StartRoutine(Unlock());
    }

    public IEnumerator MoveOverSeconds(GameObject objectToMove, Vector3 end, float seconds) =>
        TimedMoves.MoveOverSeconds(Time, objectToMove.Transform, end, seconds);

    IEnumerator Unlock()
    {
        yield return Wait.Seconds(UnlockSeconds);
        if (gateCollider != null) gateCollider.IsTrigger = true;
    }
}
