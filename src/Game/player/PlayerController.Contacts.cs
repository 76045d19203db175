using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;

namespace DungeonDrift;

/// <summary>
/// The contact rules: everything that happens to the avatar is decided here, by the tag of what it touches. Foes,
/// hazards and pickups only offer the operations these rules call.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>Stars collected in this level; at most 3.</summary>
    public int countStarsCollected;
    /// <summary>Gold pieces collected in this level, until the level-end report.</summary>
    public int countGoldCollected;
    public bool isKilledByGhast;
    public GhastController? gc;
    public bool isKilledByWanderer;
    /// <summary>The wanderer of the latest wanderer contact.</summary>
    public WandererController? wc;
    /// <summary>After this death the avatar goes back along the safe trail.</summary>
    public bool isSteppingBack;
    const float PitFallSeconds = 0.55f, PitDepth = 0.9f;

    bool HasHolyShield => Data.isPowerupHolyShieldActive;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isAlive) return;
        var other = collision.GameObject;
        switch (other.Tag)
        {
            case "Floor" or "Waypoint":
                return;
            case "Wall":
                Audio?.PlaySF(AudioController.PLAYER_HIT_WALL);
                break;
            case "Knight":
                SetDestination();
                _isShieldStruck = true;
                other.GetComponentInParent<KnightController>()?.RegisterHit(other.Name);
                break;
            case "Ghast":
                // a slain ghast no longer blocks: the slide goes on over what lies beyond it
                if (MeetGhast(other.GetComponentInParent<GhastController>())) return;
                break;
            case "Wanderer":
                wc = other.GetComponentInParent<WandererController>();
                if (wc != null) Duel(wc);
                break;
            case "Gate":
                SetDestination();
                break;
            case "Spikes":
                MeetSpikes(other.GetComponentInParent<Foe>());
                break;
            case "Blades":
                MeetBlades();
                break;
        }
        StopMoving();
    }

    /// <summary>True when the ghast was slain and the slide carries on.</summary>
    bool MeetGhast(GhastController? ghast)
    {
        if (Data.isPowerupImmunityGhastsActive) return false;
        var fireball = Data.isPowerupSpecialFireballActive;
        if (!fireball && !Data.isPowerupVorpalBladeActive)
        {
            SetDestination();
            isKilledByGhast = true;
            gc = ghast;
            PlayerKilled();
            return false;
        }
        if (!fireball) gameController.UsePowerup(Constants.POWERUP_VORPALBLADE);
        gc = ghast;
        ghast?.RegisterHit(true);
        return isMoving;
    }

    void Duel(WandererController wanderer)
    {
        var immune = Data.isPowerupImmunityWanderersActive || Data.isPowerupSpecialFireballActive;
        if (!immune && WandererDuel.AvatarLoses(Transform.Position, wanderer.Transform.Position, direction, wanderer.direction))
        {
            if (!HasHolyShield)
            {
                SetDestination();
                isKilledByWanderer = true;
                PlayerKilled();
                return;
            }
            SaveByShield();
        }
        var killed = wanderer.RegisterHit(true);
        SetDestination();
        if (killed)
            EventManager.TriggerEvent(Scene, wanderer.isArmored ? EventManager.ARMORED_VANQUISHED : EventManager.WANDERER_VANQUISHED);
    }

    void MeetSpikes(Foe? spikes)
    {
        if (spikes != null) destination = CellOf(spikes);
        if (HasHolyShield)
        {
            SaveByShield();
            AddToQueue(destination);
            TakeAStepBackWithQueue();
            return;
        }
        isSteppingBack = true;
        PlayerKilled();
    }

    void MeetBlades()
    {
        var shielded = HasHolyShield;
        if (shielded) SaveByShield();
        if (shielded || Data.isPowerupImmunityBladesActive)
        {
            SetDestination();
            AddToQueue(destination);
            TakeAStepBackWithQueue();
            // a thrust can strike a knight at rest, which no stop will move
            if (!isMoving) Transform.LocalPosition = destination;
            return;
        }
        var here = Transform.LocalPosition;
        if (levelMaker.OnWall((int)MathF.Round(here.X, MidpointRounding.ToEven), (int)MathF.Round(here.Z, MidpointRounding.ToEven))) return;
        SetDestination();
        isSteppingBack = true;
        PlayerKilled();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        switch (obj.Tag)
        {
            case "Goal":
                ReachGoal(obj.GetComponent<GoalController>());
                break;
            case "Gold":
                CollectGold(obj.GetComponent<Collector>());
                break;
            case "Silver":
                CollectSilver(obj.GetComponent<Collector>());
                break;
            case "Star":
                CollectStar(obj.GetComponent<Collector>());
                break;
            case "Pit":
                FallIntoPit(obj.GetComponent<Foe>());
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Gate")) other.GameObject.GetComponent<GateController>()?.CloseGate();
    }

    void CollectGold(Collector? coin)
    {
        if (coin == null || coin.isCollected) return;
        coin.Collect(0);
        EventManager.TriggerEvent(Scene, EventManager.GOLD_COLLECTED);
        gameController.CollectGold(1);
        countGoldCollected++;
        if (Data.goldTotalCollected >= 50) gameController.SendAttribution(AttributionTokens.GOLD_COLLECTED);
    }

    void CollectSilver(Collector? coin)
    {
        if (coin == null || coin.isCollected) return;
        coin.Collect(0);
        EventManager.TriggerEvent(Scene, EventManager.SILVER_COLLECTED);
        gameController.CollectSilver(1);
    }

    void CollectStar(Collector? star)
    {
        if (countStarsCollected >= 3 || star == null || star.isCollected) return;
        EventManager.TriggerEvent(Scene, EventManager.STAR_COLLECTED);
        gameController.AddStar(1);
        countStarsCollected++;
        gameController.ui?.UpdateStars(countStarsCollected);
        star.Collect(countStarsCollected);
        if (Data.starsTotalCollected >= 15) gameController.SendAttribution(AttributionTokens.STAR_COLLECTED);
    }

    void FallIntoPit(Foe? pit)
    {
        if (pit != null) destination = CellOf(pit);
        if (HasHolyShield)
        {
            // back to the last safe cell of the trail, as from spikes: one cell back against some swipe could be a wall
            SaveByShield();
            AddToQueue(destination);
            TakeAStepBackWithQueue();
            StopMoving();
            return;
        }
        isSteppingBack = true;
        StopMoving();
        PlayerKilled();
        StartRoutine(SinkIntoPit());
    }

    // the figure drops into the pit, shrinking as it goes, before the dust rises
    IEnumerator SinkIntoPit()
    {
        if (animationObject == null) yield break;
        var figure = animationObject.Transform;
        var (place, size) = (figure.LocalPosition, figure.LocalScale);
        animationObject.SetActive(true);
        deathSmoke?.SetActive(false);
        for (var t = 0f; t < PitFallSeconds; t += Time.DeltaTime)
        {
            var share = t / PitFallSeconds;
            figure.LocalPosition = place - new Vector3(0, PitDepth * share * share, 0);
            figure.LocalScale = size * (1 - 0.7f * share);
            yield return null;
        }
        (figure.LocalPosition, figure.LocalScale) = (place, size);
        if (isAlive) yield break;
        animationObject.SetActive(false);
        deathSmoke?.SetActive(true);
    }

    // the armed shield takes the blow, and the player sees it flare
    void SaveByShield()
    {
        gameController.UsePowerup(Constants.POWERUP_HOLYSHIELD);
        shieldBurst?.Play();
        if (Data.isVibrateOn) Engine.Platform.Haptics.Tap();
    }

    static Vector3 CellOf(Foe foe) => new(foe.col, 0, foe.row);
}
