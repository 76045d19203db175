using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// A foe that stands behind three shields and dies once each of them has been struck, in any order. Each blow
/// rings higher than the last; the picture loses the struck shields.
/// </summary>
public sealed class KnightController : Foe
{
    public SpriteRenderer? knightSprite;
    public GameObject? deathSmoke;
    public GameObject? deathFire;
    public GameObject? shieldLeft;
    public GameObject? shieldCenter;
    public GameObject? shieldRight;
    public int hitCount;
    public bool isHitLeft, isHitCenter, isHitRight;

    // the knight with the struck shields gone; the digits are left, centre, right, 1 meaning struck
    public Sprite? sprite100, sprite010, sprite001, sprite110, sprite101, sprite011;

    public AudioSource? sfKnightDeath;
    public AudioSource? sfKinghtHit1, sfKinghtHit2, sfKinghtHit3;

    protected override void Start()
    {
        base.Start();
        HideDeathEffects(deathSmoke, deathFire);
    }

    /// <summary>A blow on the shield whose collider bears <paramref name="name"/>; true when it killed the knight.</summary>
    public bool RegisterHit(string? name)
    {
        var idle = knightSprite?.GetComponent<Animator>();
        if (idle != null) idle.Enabled = false;
        switch (name)
        {
            case "ShieldLeft": isHitLeft = true; break;
            case "ShieldCenter": isHitCenter = true; break;
            case "ShieldRight": isHitRight = true; break;
        }
        var blowsBefore = hitCount++;
        if (IsFireballActive)
        {
            hitCount = 3;
            isHitLeft = isHitCenter = isHitRight = true;
            sfKinghtHit3?.Play();
        }
        else
        {
            var ring = blowsBefore switch { 0 => sfKinghtHit1, 1 => sfKinghtHit2, 2 => sfKinghtHit3, _ => null };
            ring?.Play();
        }
        if (isHitLeft && isHitCenter && isHitRight)
        {
            KillFoe(true);
            return true;
        }
        if (StruckImage() is { } image && knightSprite != null) knightSprite.Sprite = image;
        return false;
    }

    Sprite? StruckImage() => (isHitLeft, isHitCenter, isHitRight) switch
    {
        (true, true, false) => sprite110,
        (true, false, true) => sprite101,
        (true, false, false) => sprite100,
        (false, true, true) => sprite011,
        (false, true, false) => sprite010,
        (false, false, true) => sprite001,
        _ => null,
    };

    protected override void KillFoeStuff(bool isPlayAudio)
    {
        var body = GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        shieldLeft?.SetActive(false);
        shieldCenter?.SetActive(false);
        shieldRight?.SetActive(false);
        knightSprite?.GameObject.SetActive(false);
        ShowDeathEffect(deathSmoke, deathFire);
        // the knight's fall is heard however it died
        sfKnightDeath?.Play();
        levelMaker?.RemoveFoe(GameObject);
    }
}
