using Engine;

namespace DungeonDrift;

/// <summary>
/// Base of every foe and hazard. The level builder keeps the live ones in its foe list and starts and stops them
/// all together; a foe acts only while <see cref="isRunning"/> is set.
/// </summary>
public class Foe : Component
{
    public bool isRunning;
    public bool isKilled;
    public LevelMaker? levelMaker;
    public int row;
    public int col;

    protected override void Start()
    {
        // the builder introduces itself when it builds the foe; a foe placed any other way looks it up
        levelMaker ??= Scene.FindObjectOfType<LevelMaker>();
    }

    public virtual void StartFoe() => isRunning = true;

    public virtual void StartFoe2() { }

    public virtual void StopFoe() => isRunning = false;
}
