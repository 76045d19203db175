using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The template objects of the playing field's ground and of the avatar, with the tags, colliders, components and
/// named children the game looks up; the foes, hazards and pickups have theirs in <see cref="FoeTemplates"/>,
/// <see cref="HazardTemplates"/> and <see cref="PickupTemplates"/>. One cell is one unit; a tile's root stands on
/// the floor plane at y = 0. A copy's components wake only once the whole copy exists, so the ground tiles hand
/// their components over with their fields set instead of through a setup closure, which a level would make anew
/// for each of its cells.
/// </summary>
public static class PlayTemplates
{
    static readonly Vector3 BodySize = new(0.8f, 1f, 0.8f);
    static readonly Vector3 BodyCentre = new(0, 0.5f, 0);

    // the avatar gains this much speed per physics step, so a slide reaches its 40 units/s cap in the third step
    internal const float AvatarSpeed = 15;
    // the wall sensor reaches 0.3 into the four neighbouring cells
    static readonly Vector3 WallSensorSize = new(1.6f, 0.6f, 1.6f);

    // figures stand as upright billboards with their feet on the cell; drawn this much nearer the camera, their
    // heads are not cut by the wall of the next row, which they lean back into as the camera looks down
    internal const float FigureSize = 1.1f;
    internal const float FigureLift = 0.75f;

    /// <summary>
    /// The void outside the maze: a dark tile at floor level, merged with the level's static geometry. It is drawn
    /// by the cell's own object: a third of a large level is ether, and a child per cell would double its objects.
    /// </summary>
    public static Prefab Ether(Material look) => new("Ether", root =>
        root.AddComponent(new MeshRenderer { Mesh = MeshRenderer.SharedQuad, Material = look, IsStatic = true }));

    public static Prefab Floor(Texture2D[] pathMarks) => new("Floor", root =>
    {
        root.Tag = "Floor";
        FloorVolume(root);
        root.AddComponent(new FloorController { childRenderer = FloorTexture(root), newTextures = pathMarks });
    });

    public static Prefab Waypoint() => new("Waypoint", root =>
    {
        root.Tag = "Waypoint";
        root.AddComponent<WaypointController>();
        FloorVolume(root);
        FloorTexture(root);
    });

    public static Prefab Wall() => new("Wall", root =>
    {
        root.Tag = "Wall";
        root.AddComponent<BoxCollider>(c => c.Center = BodyCentre);
        var regular = Cube(root, "Wall Texture", Vector3.One, isStatic: true);
        var translucent = Cube(root, "Wall Texture Translucent", Vector3.One, isStatic: false);
        translucent.SetActive(false);
        root.AddComponent(new WallController { regular = regular, translucent = translucent });
    });

    public static Prefab Pit(Material look) => new("Pit", root =>
    {
        root.Tag = "Pit";
        root.AddComponent<Foe>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (new Vector3(0, 0.25f, 0), new Vector3(0.6f, 0.5f, 0.6f), true));
        var hole = root.CreateChild("Pit Texture");
        hole.Transform.LocalPosition = new Vector3(0, -0.02f, 0);
        hole.AddComponent(new MeshRenderer { Mesh = MeshRenderer.SharedQuad, Material = look, IsStatic = true });
    });

    /// <summary>
    /// An avatar: a body narrower than a cell, so it slides down one-cell corridors without touching their sides,
    /// the figure animated by facing and by sliding or standing, its shadow, death smoke (a burst of fire for a
    /// flaming avatar), blur trail and flames, and the wall sensor around it.
    /// </summary>
    public static Prefab Avatar(AvatarArt art, EffectArt effects, Sprite shield) => new("Player", root =>
    {
        root.Tag = "Player";
        root.AddComponent<Rigidbody>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        PlayerController? player = null;
        var figure = Standing(root, $"Avatar {art.Number}", art.Idle.Down.Frames[0], order: 1);
        var anim = figure.AddComponent<Animator>(a => a.Selector = x => art.Clip(x.GetInteger("direction"), player is { isMoving: true }));
        // a new avatar faces the player until its first slide turns it
        anim.SetInteger("direction", 1);
        var shadow = figure.CreateChild("Shadow");
        shadow.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        shadow.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Billboard, s.Size, s.Color) = (effects.Shadow, false, 0.8f, new Color32(255, 255, 255, 170)));
        var death = art.Flames != null ? effects.DeathFire : effects.DeathSmoke;
        var smoke = Standing(root, "Death Smoke", death.Frames[0], order: 2, size: 1.3f);
        smoke.AddComponent<Animator>(a => a.Selector = _ => death);
        var burst = Standing(root, "Shield Burst", shield, order: 3);
        var flare = burst.GetComponent<SpriteRenderer>()!;
        flare.Enabled = false;
        var shieldBurst = burst.AddComponent<ShieldBurst>(b => b.picture = flare);
        var blur = root.CreateChild("Blur Trail");
        blur.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        // shown by its controller during slides only
        var streak = blur.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Billboard, s.Color, s.Enabled) = (effects.BlurTrail, false, new Color32(255, 255, 255, 150), false));
        var trail = blur.AddComponent<BlurTrailController>(b => b.streak = streak);
        if (art.Flames is { } flames)
        {
            foreach (var clip in flames.All)
            {
                var flame = Standing(root, clip.Name, clip.Frames[0], order: 0);
                flame.AddComponent<Animator>(a => a.Selector = _ => clip);
                if (clip == flames.Side) flame.AddComponent<MirrorFollower>(m => m.source = figure.Transform);
            }
        }
        var sensor = root.CreateChild("Wall Sensor");
        sensor.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, WallSensorSize, true));
        sensor.AddComponent<PlayerWallCollider>();
        player = root.AddComponent<PlayerController>(p =>
            (p.speed, p.anim, p.animationObject, p.deathSmoke, p.blurTrail, p.shieldBurst) = (AvatarSpeed, anim, figure, smoke, blur, shieldBurst));
        trail.player = player;
    });

    // an upright picture with its feet on the cell, facing the camera
    static GameObject Standing(GameObject root, string name, Sprite first, int order, float size = FigureSize)
    {
        var figure = root.CreateChild(name);
        figure.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.CameraOffset, s.SortingOrder) = (first, size, FigureLift, order));
        return figure;
    }

    // the floor's trigger volume: the avatar passing over it is told to the floor
    static void FloorVolume(GameObject root) =>
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (new Vector3(0, 0.05f, 0), new Vector3(1, 0.1f, 1), true));

    static MeshRenderer FloorTexture(GameObject root) =>
        root.CreateChild("Floor Texture").AddComponent<MeshRenderer>(r => (r.Mesh, r.IsStatic) = (MeshRenderer.SharedQuad, true));

    static GameObject Cube(GameObject root, string name, Vector3 size, bool isStatic)
    {
        var cube = root.CreateChild(name);
        cube.Transform.LocalPosition = new Vector3(0, size.Y / 2, 0);
        cube.Transform.LocalScale = size;
        cube.AddComponent(new MeshRenderer { IsStatic = isStatic });
        return cube;
    }
}
