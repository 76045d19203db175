using Engine.Physics;

namespace DungeonDrift;

/// <summary>A foe that stands behind three shields and dies once each of them has been struck.</summary>
public sealed class KnightController : Foe
{
    public int hitCount;
    public bool isHitLeft, isHitCenter, isHitRight;

    /// <summary>A blow on the shield whose collider bears <paramref name="name"/>; true when it killed the knight.</summary>
    public bool RegisterHit(string? name)
    {
        switch (name)
        {
            case "ShieldLeft": isHitLeft = true; break;
            case "ShieldCenter": isHitCenter = true; break;
            case "ShieldRight": isHitRight = true; break;
        }
        hitCount++;
        if (levelMaker?.gameController.gameData.isPowerupSpecialFireballActive == true)
        {
            hitCount = 3;
            isHitLeft = isHitCenter = isHitRight = true;
        }
        if (!(isHitLeft && isHitCenter && isHitRight)) return false;
        KillFoe(true);
        return true;
    }

    protected override void KillFoeStuff(bool isPlayAudio)
    {
        var body = GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        foreach (var shield in new[] { "ShieldLeft", "ShieldCenter", "ShieldRight" })
            GameObject.FindChild(shield)?.SetActive(false);
        levelMaker?.RemoveFoe(GameObject);
    }
}
