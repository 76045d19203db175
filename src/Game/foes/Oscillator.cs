using System.Collections;
using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>
/// Moves an object up and down for as long as it lives, from its first frame on; it does not wait for the level.
/// Unlike the spikes' cycle, each wait includes the move before it.
/// </summary>
public sealed class Oscillator : Component
{
    public bool isRunning = true;
    public bool isFirstPass = true;
    public GameObject? mover;
    public float posUp = 0.5f;
    public float posDown = 0.1f;
    public float timeUpMove = 1;
    public float timeUpWait = 0.1f;
    public float timeDownMove = 1;
    public float timeDownWait = 0.1f;

    protected override void Update()
    {
        if (!isFirstPass) return;
        isFirstPass = false;
        Raise();
    }

    void Raise()
    {
        if (!isRunning) return;
        Move(posUp, timeUpMove);
        StartRoutine(WaitUp());
    }

    void Lower()
    {
        if (!isRunning) return;
        Move(posDown, timeDownMove);
        StartRoutine(WaitDown());
    }

    void Move(float height, float seconds)
    {
        if (mover != null) StartRoutine(TimedMoves.MoveOverSeconds(Time, mover.Transform, new Vector3(0, height, 0), seconds));
    }

    IEnumerator WaitUp()
    {
        yield return Wait.Seconds(timeUpMove + timeUpWait);
        Lower();
    }

    IEnumerator WaitDown()
    {
        yield return Wait.Seconds(timeDownMove + timeDownWait);
        Raise();
    }
}
