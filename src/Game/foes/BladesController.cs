using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;

namespace DungeonDrift;

/// <summary>
/// Blades that turn a quarter turn, thrust across to the opposite side, hold, and slide back, for ever. The turn
/// angle is absolute and keeps growing, so every cycle leaves them a further quarter round, also after a restart.
/// </summary>
public sealed class BladesController : Foe
{
    public GameObject? bladesHolder;
    public GameObject? bladeRight;
    public GameObject? bladeLeft;

    /// <summary>Duration of a turn in seconds, and its interpolation rate.</summary>
    public float rotationSpeed = 0.05f;
    public float thrustSpeed = 0.05f;
    public float thrustWait = 1;
    public float retractSpeed = 0.2f;
    public bool isFirstPass = true;
    public float angle = 90;
    public AudioSource? sfBladesmoving;
    public Quaternion bladeHolderStart;
    public Vector3 bladeRightStart;
    public Vector3 bladeLeftStart;

    protected override void Awake()
    {
        bladeHolderStart = bladesHolder?.Transform.LocalRotation ?? Quaternion.Identity;
        bladeRightStart = bladeRight?.Transform.LocalPosition ?? Vector3.Zero;
        bladeLeftStart = bladeLeft?.Transform.LocalPosition ?? Vector3.Zero;
    }

    protected override void Start()
    {
        base.Start();
        angle = AngleFromIdentity(Transform.Rotation);
    }

    /// <summary>Puts the holder and blades back at rest and starts a new cycle on the next frame.</summary>
    public override void StartFoe()
    {
        if (bladesHolder != null) bladesHolder.Transform.LocalRotation = bladeHolderStart;
        if (bladeRight != null) bladeRight.Transform.LocalPosition = bladeRightStart;
        if (bladeLeft != null) bladeLeft.Transform.LocalPosition = bladeLeftStart;
        isFirstPass = true;
        base.StartFoe();
    }

    protected override void Update()
    {
        if (!isRunning || !isFirstPass) return;
        isFirstPass = false;
        StartRoutine(Turn());
    }

    IEnumerator Turn()
    {
        if (!isRunning) yield break;
        if (bladesHolder != null) StartRoutine(Rotate(bladesHolder.Transform, rotationSpeed));
        yield return Wait.Seconds(rotationSpeed);
        StartRoutine(Thrust());
    }

    // the turn eases towards the target at the turn's own rate, then lands on it
    IEnumerator Rotate(Engine.Transform holder, float seconds)
    {
        angle += 90;
        var target = holder.LocalRotation;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            target = Quaternion.CreateFromAxisAngle(Transform.Up, angle * MathF.PI / 180);
            holder.LocalRotation = Quaternion.Lerp(holder.LocalRotation, target, rotationSpeed * Time.DeltaTime);
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        holder.LocalRotation = target;
    }

    IEnumerator Thrust()
    {
        if (!isRunning) yield break;
        sfBladesmoving?.Play();
        MoveAcross(bladeRight, thrustSpeed);
        MoveAcross(bladeLeft, thrustSpeed);
        yield return Wait.Seconds(thrustWait);
        StartRoutine(Retract());
    }

    IEnumerator Retract()
    {
        if (!isRunning) yield break;
        MoveAcross(bladeRight, retractSpeed);
        MoveAcross(bladeLeft, retractSpeed);
        yield return Wait.Seconds(retractSpeed);
        StartRoutine(Turn());
    }

    // a blade goes over to the mirror side of its holder, at the height the blades slide at
    void MoveAcross(GameObject? blade, float seconds)
    {
        if (blade == null) return;
        var across = new Vector3(-blade.Transform.LocalPosition.X, 0.5f, 0);
        StartRoutine(TimedMoves.MoveOverSeconds(Time, blade.Transform, across, seconds));
    }

    static float AngleFromIdentity(Quaternion rotation) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Normalize(rotation).W), 0, 1)) * 180 / MathF.PI;
}
