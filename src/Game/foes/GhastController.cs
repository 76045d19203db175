using Engine.Physics;

namespace DungeonDrift;

/// <summary>A foe that floats through walls towards the player.</summary>
public sealed class GhastController : Foe
{
    /// <summary>Kills the ghast; always true.</summary>
    public bool RegisterHit(bool isPlayAudio)
    {
        KillFoe(isPlayAudio);
        return true;
    }

    protected override void KillFoeStuff(bool isPlayAudio)
    {
        var body = GetComponent<Collider>();
        if (body != null) body.Enabled = false;
        levelMaker?.RemoveFoe(GameObject);
    }
}
