using System.Collections;
using Engine;

namespace DungeonDrift;

/// <summary>
/// Base of every foe and hazard. The level builder keeps the live ones in its foe list and starts and stops them
/// all together; a foe acts only while <see cref="isRunning"/> is set. A foe dies once: its effects play, and its
/// object goes one second later.
/// </summary>
public class Foe : Component
{
    public bool isRunning;
    public bool isKilled;
    public LevelMaker? levelMaker;
    public int row;
    public int col;

    /// <summary>The player's record, once the level builder is known.</summary>
    protected GameData? Data => levelMaker?.gameController?.gameData;

    /// <summary>Whether the avatar's fire-ball power burns foes on contact.</summary>
    protected bool IsFireballActive => Data?.isPowerupSpecialFireballActive == true;

    protected override void Start()
    {
        // the builder introduces itself when it builds the foe; a foe placed any other way looks it up
        levelMaker ??= Scene.FindObjectOfType<LevelMaker>();
    }

    public virtual void StartFoe() => isRunning = true;

    public virtual void StartFoe2() { }

    public virtual void StopFoe() => isRunning = false;

    /// <summary>Kills the foe: a second kill does nothing.</summary>
    protected virtual void KillFoe(bool isPlayAudio)
    {
        if (isKilled) return;
        isRunning = false;
        isKilled = true;
        KillFoeStuff(isPlayAudio);
        StartRoutine(KillObject());
    }

    /// <summary>The death effects of a kind of foe.</summary>
    protected virtual void KillFoeStuff(bool isPlayAudio) { }

    /// <summary>Leaves the death effect a second to show, then removes the foe's object.</summary>
    protected IEnumerator KillObject()
    {
        yield return Wait.Seconds(1);
        Destroy(GameObject);
    }

    /// <summary>Shows the burst of flame of a fire-ball death, else the puff of smoke.</summary>
    protected void ShowDeathEffect(GameObject? deathSmoke, GameObject? deathFire) =>
        (IsFireballActive ? deathFire : deathSmoke)?.SetActive(true);

    /// <summary>Hides both death effects until the foe dies.</summary>
    protected static void HideDeathEffects(GameObject? deathSmoke, GameObject? deathFire)
    {
        deathSmoke?.SetActive(false);
        deathFire?.SetActive(false);
    }
}
