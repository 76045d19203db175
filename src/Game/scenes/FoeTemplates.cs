using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Physics;
using static DungeonDrift.TemplateParts;

namespace DungeonDrift;

/// <summary>
/// The templates of the foes that take hits: the knight behind its shields, the ghast and the two wanderers, with
/// the colliders, tags, named children and sound sources their components and the player's contact rules use.
/// A figure's root stands on the floor plane; its pictures stand on their feet.
/// </summary>
public static class FoeTemplates
{
    const float KnightSize = 1.3f;
    const float FigureSize = 1.1f;
    const float GhastScale = 0.3f;
    const float WandererScale = 0.4f;

    // the shields stand a little outside the knight's body, so a slide meets the shield on its side first: the
    // left one faces -x, the centre one the camera (-z), the right one +x; the back has none, and the side
    // shields stop short of it, so a slide from behind meets the body alone
    static readonly Vector3 KnightBody = new(0.7f, 1f, 0.7f);
    static readonly Vector3 SideShield = new(0.1f, 1f, 0.6f);
    static readonly Vector3 FrontShield = new(0.7f, 1f, 0.1f);

    public static Prefab Knight(GameArt art, GameSounds sounds) => new("Knight", root =>
    {
        root.Tag = "Knight";
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, KnightBody));
        Shadow(root, art.Effects, 0.9f);
        var knight = art.Foes.Knight;
        var figure = Animated(root, "Knight Sprite", knight.Idle, KnightSize, Vector3.Zero, standing: true);
        var left = Shield(root, "ShieldLeft", new Vector3(-0.4f, 0, -0.05f), SideShield);
        var centre = Shield(root, "ShieldCenter", new Vector3(0, 0, -0.4f), FrontShield);
        var right = Shield(root, "ShieldRight", new Vector3(0.4f, 0, -0.05f), SideShield);
        var (smoke, fire) = DeathEffects(root, art.Effects);
        var death = Sound(root, "sfKnightDeath", sounds.KnightDeath);
        var hit1 = Sound(root, "sfKinghtHit1", sounds.KnightHit1);
        var hit2 = Sound(root, "sfKinghtHit2", sounds.KnightHit2);
        var hit3 = Sound(root, "sfKinghtHit3", sounds.KnightHit3);
        root.AddComponent<KnightController>(k =>
        {
            (k.knightSprite, k.deathSmoke, k.deathFire) = (figure, smoke, fire);
            (k.shieldLeft, k.shieldCenter, k.shieldRight) = (left, centre, right);
            (k.sprite100, k.sprite010, k.sprite001) = (knight.Sprite100, knight.Sprite010, knight.Sprite001);
            (k.sprite110, k.sprite101, k.sprite011) = (knight.Sprite110, knight.Sprite101, knight.Sprite011);
            (k.sfKnightDeath, k.sfKinghtHit1, k.sfKinghtHit2, k.sfKinghtHit3) = (death, hit1, hit2, hit3);
        });
    });

    /// <summary>
    /// The ghast floats through walls, so it carries a kinematic body: the physics then tells its wall sensor
    /// which walls it is inside. Its figure bobs gently above the floor.
    /// </summary>
    public static Prefab Ghast(GameArt art, GameSounds sounds) => new("Ghast", root =>
    {
        root.Tag = "Ghast";
        root.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        var sensor = root.CreateChild("Ghast Wall Sensor");
        sensor.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, BodySize, true));
        var walls = sensor.AddComponent<GhastWallCollider>();
        Shadow(root, art.Effects, 0.7f);
        var (figure, anim) = Figure(root, "Ghast Figure", art.Foes.GhastSlow, FigureSize, GhastScale);
        root.AddComponent<Oscillator>(o =>
            (o.mover, o.posUp, o.posDown, o.timeUpMove, o.timeDownMove) = (figure, 0.18f, 0.04f, 1.2f, 1.2f));
        var (smoke, fire) = DeathEffects(root, art.Effects);
        var death = Sound(root, "sfDeath", sounds.GhastDeath);
        var slow = Sound(root, "sfMovingSlow", sounds.GhastMovingSlow, loop: true);
        var fast = Sound(root, "sfMovingFast", sounds.GhastMovingFast, loop: true);
        var warning = Sound(root, "sfWarning", sounds.GhastWarning);
        root.AddComponent<GhastController>(g =>
        {
            (g.anim, g.animationObject, g.animationSlow, g.animationFast) = (anim, figure, art.Foes.GhastSlow, art.Foes.GhastFast);
            (g.deathSmoke, g.deathFire, g.gwc) = (smoke, fire, walls);
            (g.sfDeath, g.sfMovingSlow, g.sfMovingFast, g.sfWarning) = (death, slow, fast, warning);
        });
    });

    public static Prefab Wanderer(GameArt art, GameSounds sounds) => Walker("Wanderer", art.Foes.Wanderer, art, sounds);

    public static Prefab Armored(GameArt art, GameSounds sounds) => Walker("Armored", art.Foes.Armored, art, sounds);

    static Prefab Walker(string name, DirectionalClips clips, GameArt art, GameSounds sounds) => new(name, root =>
    {
        root.Tag = "Wanderer";
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        Shadow(root, art.Effects, 0.7f);
        var (figure, anim) = Figure(root, name + " Figure", clips, FigureSize, WandererScale);
        var (smoke, fire) = DeathEffects(root, art.Effects);
        var death = Sound(root, "sfDeath", sounds.WandererDeath);
        var moving = Sound(root, "sfMoving", sounds.WandererMoving, loop: true);
        root.AddComponent<WandererController>(w =>
        {
            (w.anim, w.animationObject, w.deathSmoke, w.deathFire) = (anim, figure, smoke, fire);
            (w.sfDeath, w.sfMoving) = (death, moving);
        });
    });

    static GameObject Shield(GameObject root, string name, Vector3 at, Vector3 size)
    {
        var shield = root.CreateChild(name);
        shield.Tag = "Knight";
        shield.Transform.LocalPosition = at;
        shield.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, size));
        return shield;
    }
}
