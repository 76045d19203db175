using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;

namespace DungeonDrift;

/// <summary>
/// Spikes that rise and sink on a fixed cycle. They are solid from the first instant of a raise until the raise's
/// own duration after the lowering began, and passable for the rest. A stop lets a wait under way run out; the
/// cycle ends at the next step that begins while stopped.
/// </summary>
public sealed class SpikesController : Foe
{
    public Collider? spikesCollider;
    public GameObject? spikesImage;
    public float posUp = 0;
    public float posDown = -1;
    public float spikesTimeUpMove = 0.3f;
    public float spikesTimeUpWait = 0.5f;
    public float spikesTimeDownMove = 0.3f;
    public float spikesTimeDownWait = 1;
    public bool isFirstPass = true;
    public AudioSource? sfSpikesmoveup, sfSpikesmovedown;

    /// <summary>Starts a new cycle on the next frame, whatever state the spikes are in.</summary>
    public override void StartFoe()
    {
        isFirstPass = true;
        base.StartFoe();
    }

    protected override void Update()
    {
        if (!isRunning || !isFirstPass) return;
        isFirstPass = false;
        RaiseSpikes();
    }

    public void RaiseSpikes()
    {
        if (!isRunning) return;
        sfSpikesmoveup?.Play();
        if (spikesCollider != null) spikesCollider.IsTrigger = false;
        if (spikesImage != null) StartRoutine(MoveOverSeconds(spikesImage, new Vector3(0, posUp, 0), spikesTimeUpMove));
        StartRoutine(WaitToLower());
    }

    public void LowerSpikes()
    {
        if (!isRunning) return;
        sfSpikesmovedown?.Play();
        if (spikesImage != null) StartRoutine(MoveOverSeconds(spikesImage, new Vector3(0, posDown, 0), spikesTimeDownMove));
        StartRoutine(Unlock());
    }

    public IEnumerator MoveOverSeconds(GameObject objectToMove, Vector3 end, float seconds) =>
        TimedMoves.MoveOverSeconds(Time, objectToMove.Transform, end, seconds);

    // counted from the start of the raise, so the rise is part of the time up
    IEnumerator WaitToLower()
    {
        yield return Wait.Seconds(spikesTimeUpWait);
        LowerSpikes();
    }

    // the raise's duration, not the lowering's, decides when the sinking spikes let the player pass
    IEnumerator Unlock()
    {
        yield return Wait.Seconds(spikesTimeUpMove);
        if (spikesCollider != null) spikesCollider.IsTrigger = true;
        if (isRunning) StartRoutine(WaitToRaise());
    }

    IEnumerator WaitToRaise()
    {
        yield return Wait.Seconds(spikesTimeDownWait);
        RaiseSpikes();
    }
}
