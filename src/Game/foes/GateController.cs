using Engine.Physics;

namespace DungeonDrift;

/// <summary>A gate the player passes once: it closes behind the player and stays closed.</summary>
public sealed class GateController : Foe
{
    /// <summary>The gate's volume: a trigger while open, solid once closed.</summary>
    public Collider? gateCollider;

    /// <summary>Locks the gate; the player leaving its tile calls it.</summary>
    public void CloseGate()
    {
        if (gateCollider != null) gateCollider.IsTrigger = false;
    }
}
