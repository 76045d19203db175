using System.Collections;
using Engine;

namespace DungeonDrift;

/// <summary>
/// Shows the collection of a gold, silver or star pickup and removes it a second later. What the pickup is worth
/// is the player's business; this only makes sure a pickup is collected once.
/// </summary>
public sealed class Collector : Component
{
    public bool isCollected;

    /// <summary>Collects the pickup: 0 for gold and silver, for a star its number in the level (1 to 3).</summary>
    public void Collect(int num)
    {
        if (isCollected) return;
        isCollected = true;
        StartRoutine(KillObject());
    }

    IEnumerator KillObject()
    {
        yield return Wait.Seconds(1);
        Destroy(GameObject);
    }
}
