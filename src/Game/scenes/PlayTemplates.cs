using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The template objects of the playing field's ground and of the avatar, with the tags, colliders, components and
/// named children the game looks up; the foes, hazards and pickups have theirs in <see cref="FoeTemplates"/>,
/// <see cref="HazardTemplates"/> and <see cref="PickupTemplates"/>. One cell is one unit; a tile's root stands on
/// the floor plane at y = 0.
/// </summary>
public static class PlayTemplates
{
    static readonly Vector3 BodySize = new(0.8f, 1f, 0.8f);
    static readonly Vector3 BodyCentre = new(0, 0.5f, 0);

    // the avatar gains this much speed per physics step, so a slide reaches its 40 units/s cap in the third step
    const float AvatarSpeed = 15;
    // the wall sensor reaches 0.3 into the four neighbouring cells
    static readonly Vector3 WallSensorSize = new(1.6f, 0.6f, 1.6f);

    public static Prefab Ether() => new("Ether", _ => { });

    public static Prefab Floor(Texture2D[] pathMarks) => new("Floor", root =>
    {
        root.Tag = "Floor";
        FloorVolume(root);
        var texture = FloorTexture(root);
        root.AddComponent<FloorController>(f => (f.childRenderer, f.newTextures) = (texture, pathMarks));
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
        root.AddComponent<WallController>(w => (w.regular, w.translucent) = (regular, translucent));
    });

    public static Prefab Pit(Material look) => new("Pit", root =>
    {
        root.Tag = "Pit";
        root.AddComponent<Foe>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (new Vector3(0, 0.25f, 0), new Vector3(0.6f, 0.5f, 0.6f), true));
        var hole = root.CreateChild("Pit Texture");
        hole.Transform.LocalPosition = new Vector3(0, -0.02f, 0);
        hole.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material, r.IsStatic) = (MeshRenderer.SharedQuad, look, true));
    });

    /// <summary>
    /// Avatar number <paramref name="number"/>: a body narrower than a cell, so it slides down one-cell corridors
    /// without touching their sides, the figure with its effects, and the wall sensor around it.
    /// </summary>
    public static Prefab Avatar(int number, Sprite disc, Color32 tint, bool hasFlames) => new("Player", root =>
    {
        root.Tag = "Player";
        root.AddComponent<Rigidbody>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        var figure = Figure(root, $"Avatar {number}", disc, tint, 0.85f);
        var anim = figure.AddComponent<Animator>();
        var smoke = Figure(root, "Death Smoke", disc, new Color32(90, 90, 90, 200), 1f);
        var blur = Figure(root, "Blur Trail", disc, tint.WithAlpha(70), 0.6f, height: 0.3f);
        if (hasFlames)
        {
            var flame = new Color32(255, 140, 30, 220);
            Figure(root, "Flames Up", disc, flame, 0.35f, height: 0.2f).Transform.LocalPosition = new Vector3(0, 0.2f, -0.4f);
            Figure(root, "Flames Down", disc, flame, 0.35f, height: 0.2f).Transform.LocalPosition = new Vector3(0, 0.2f, 0.4f);
            Figure(root, "Flames Side", disc, flame, 0.35f, height: 0.2f).Transform.LocalPosition = new Vector3(-0.4f, 0.2f, 0);
        }
        var sensor = root.CreateChild("Wall Sensor");
        sensor.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, WallSensorSize, true));
        sensor.AddComponent<PlayerWallCollider>();
        root.AddComponent<PlayerController>(p =>
            (p.speed, p.anim, p.animationObject, p.deathSmoke, p.blurTrail) = (AvatarSpeed, anim, figure, smoke, blur));
    });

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
        cube.AddComponent<MeshRenderer>(r => r.IsStatic = isStatic);
        return cube;
    }

    static GameObject Figure(GameObject root, string name, Sprite disc, Color32 tint, float size, float height = 0.5f)
    {
        var figure = root.CreateChild(name);
        figure.Transform.LocalPosition = new Vector3(0, height, 0);
        figure.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Color, s.Size) = (disc, tint, size));
        return figure;
    }
}
