using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// A foe that patrols between the waypoints of its patrol number: it picks a waypoint, walks straight to it,
/// pauses, and picks again. Armored ones are faster and pause longer. It sets off as soon as the level opens.
/// </summary>
public sealed class WandererController : Foe
{
    public const float WANDERER_SPEED = 1.5f;
    public const float WANDERER_PAUSE = 0.0f;
    public const float ARMORED_SPEED = 6.0f;
    public const float ARMORED_PAUSE = 2.0f;

    const float FigureScale = 0.4f;

    public float moveSpeed = WANDERER_SPEED;
    public float pauseTime = WANDERER_PAUSE;
    public float pauseCurrent;
    public bool isGoalFound;
    public bool isPausing;
    public List<GameObject> waypoints = new();
    public GameObject? waypointGoal;

    /// <summary>The direction walked; the player's duel reads it.</summary>
    public SwipeDirection direction;

    /// <summary>Arrival distance on each axis.</summary>
    public float tolerance = 0.2f;

    public Animator? anim;
    public GameObject? animationObject;
    public GameObject? deathSmoke;
    public GameObject? deathFire;
    public AudioSource? sfDeath;
    public AudioSource? sfMoving;
    public int waypointNum;
    public bool isArmored;

    protected override void Start()
    {
        base.Start();
        HideDeathEffects(deathSmoke, deathFire);
        if (levelMaker != null) waypoints = levelMaker.waypointsAll;
    }

    /// <summary>Makes this wanderer an armored one with its own speed and pause at each waypoint.</summary>
    public void SetInit(float speed, float pause)
    {
        moveSpeed = speed;
        pauseTime = pause;
        isArmored = true;
    }

    public void SetSpeed(float speed) => moveSpeed = speed;

    public SwipeDirection GetDirection() => direction;

    /// <summary>Stops walking; the leg under way carries on at the next start.</summary>
    public override void StopFoe()
    {
        base.StopFoe();
        sfMoving?.Stop();
    }

    /// <summary>Kills the wanderer, silently when <paramref name="isPlayAudio"/> is false; always true.</summary>
    public bool RegisterHit(bool isPlayAudio)
    {
        KillFoe(isPlayAudio);
        return true;
    }

    protected override void Update()
    {
        if (!isRunning) return;
        if (isGoalFound) Walk();
        else if (isPausing) Pause();
        else Choose();
    }

    // the wanderer is not snapped onto the waypoint: it arrives within the tolerance
    void Walk()
    {
        FoeSteps.Move(Transform, direction, moveSpeed * Time.DeltaTime, anim, animationObject, FigureScale);
        if (waypointGoal == null || !IsOn(waypointGoal)) return;
        isGoalFound = false;
        isPausing = true;
        pauseCurrent = pauseTime;
        sfMoving?.Stop();
    }

    void Pause()
    {
        if (pauseCurrent > 0) pauseCurrent -= Time.DeltaTime;
        else isPausing = false;
    }

    // every waypoint of the patrol but the one underfoot qualifies, and the last of them in the list wins
    void Choose()
    {
        foreach (var waypoint in waypoints)
        {
            if (waypoint.GetComponent<WaypointController>()?.waypointNum != waypointNum || IsOn(waypoint)) continue;
            waypointGoal = waypoint;
            direction = FoeSteps.Towards(Transform.Position, waypoint.Transform.Position);
            isGoalFound = true;
            sfMoving?.Play();
        }
    }

    bool IsOn(GameObject waypoint)
    {
        var here = Transform.Position;
        var there = waypoint.Transform.Position;
        return MathF.Abs(here.Z - there.Z) < tolerance && MathF.Abs(here.X - there.X) < tolerance;
    }

    protected override void KillFoeStuff(bool isPlayAudio)
    {
        var body = GetComponent<Collider>();
        if (body != null) body.Enabled = false;
        animationObject?.SetActive(false);
        ShowDeathEffect(deathSmoke, deathFire);
        if (isPlayAudio) sfDeath?.Play();
        sfMoving?.Stop();
        levelMaker?.RemoveFoe(GameObject);
    }
}
