using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// A foe that floats straight through walls towards the player, faster when close. While the player is immune to
/// ghasts it roams between random cells instead. It wakes at the player's first swipe.
/// </summary>
public sealed class GhastController : Foe
{
    const float FigureScale = 0.3f;

    public Engine.Transform? playerPlacement;
    public float distanceFromPlayer = 3;
    public float moveSpeed = 2;
    public float moveSpeedSlow = 0.5f;
    public float moveSpeedFast = 1.7f;
    public SwipeDirection direction;
    public Animator? anim;
    public GameObject? animationObject;
    public DirectionalClips? animationSlow;
    public DirectionalClips? animationFast;
    public GameObject? deathSmoke;
    public GameObject? deathFire;
    public GhastWallCollider? gwc;
    public AudioSource? sfDeath, sfMovingSlow, sfMovingFast, sfWarning;
    public bool isMovingSlow = true;
    public bool isMovingFast;
    public Vector3 goal;
    public bool isPowerupImmunityGhastsActive;
    public bool isGoalChosen;

    // the animation set swapped in with the speed; the animator picks its clip by "direction" from it
    DirectionalClips? _clips;

    protected override void Start()
    {
        base.Start();
        isPowerupImmunityGhastsActive = Data?.isPowerupImmunityGhastsActive == true;
        HideDeathEffects(deathSmoke, deathFire);
        moveSpeed = moveSpeedSlow;
        playerPlacement = Scene.FindWithTag("Player")?.Transform;
        _clips = animationSlow;
        if (anim != null) anim.Selector = a => _clips?.For(a.GetInteger("direction"));
    }

    /// <summary>Stays still until the player's first swipe: the ghast only wakes here.</summary>
    public override void StartFoe() { }

    public override void StartFoe2()
    {
        sfMovingSlow?.Play();
        sfWarning?.Play();
        isRunning = true;
    }

    public override void StopFoe()
    {
        isRunning = false;
        sfMovingSlow?.Stop();
        sfWarning?.Stop();
        sfMovingFast?.Stop();
    }

    /// <summary>Kills the ghast; always true.</summary>
    public bool RegisterHit(bool isPlayAudio)
    {
        KillFoe(isPlayAudio);
        return true;
    }

    protected override void Update()
    {
        if (!isRunning || playerPlacement == null || playerPlacement.GameObject.IsDestroyed) return;
        var target = isPowerupImmunityGhastsActive ? Roam() : playerPlacement.Position;
        direction = FoeSteps.Towards(Transform.Position, target);
        FoeSteps.Move(Transform, direction, moveSpeed * Time.DeltaTime, anim, animationObject, FigureScale);
        ChooseSpeed(Vector3.Distance(Transform.Position, playerPlacement.Position));
    }

    // a random cell of the level, chosen again once the ghast is within a unit of it
    Vector3 Roam()
    {
        var here = Transform.Position;
        if (!isGoalChosen || (MathF.Abs(here.X - goal.X) < 1 && MathF.Abs(here.Z - goal.Z) < 1))
        {
            isGoalChosen = true;
            var random = Engine.Platform.Random;
            goal = new Vector3(random.Range(0, Math.Max(1, levelMaker?.cols ?? 1)), here.Y, random.Range(0, Math.Max(1, levelMaker?.rows ?? 1)));
        }
        return goal;
    }

    // the new speed applies from the next frame; the moving sound changes only when the side changes
    void ChooseSpeed(float distance)
    {
        if (distance < distanceFromPlayer)
        {
            moveSpeed = moveSpeedFast;
            _clips = animationFast;
            if (isMovingFast) return;
            isMovingFast = true;
            isMovingSlow = false;
            sfMovingSlow?.Stop();
            sfMovingFast?.Play();
        }
        else
        {
            moveSpeed = moveSpeedSlow;
            _clips = animationSlow;
            if (isMovingSlow) return;
            isMovingSlow = true;
            isMovingFast = false;
            sfMovingSlow?.Play();
            sfMovingFast?.Stop();
        }
    }

    protected override void KillFoeStuff(bool isPlayAudio)
    {
        var body = GetComponent<Collider>();
        if (body != null) body.Enabled = false;
        animationObject?.SetActive(false);
        ShowDeathEffect(deathSmoke, deathFire);
        gwc?.SetInactive();
        sfMovingSlow?.Stop();
        sfMovingFast?.Stop();
        sfWarning?.Stop();
        // a ghast's end is heard however it died
        sfDeath?.Play();
        levelMaker?.RemoveFoe(GameObject);
    }
}
