using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The template objects of the playing field, with the tags, colliders, components and named children the game
/// looks up. One cell is one unit; a tile's root stands on the floor plane at y = 0.
/// </summary>
public static class PlayTemplates
{
    static readonly Vector3 BodySize = new(0.8f, 1f, 0.8f);
    static readonly Vector3 BodyCentre = new(0, 0.5f, 0);

    public static Prefab Ether() => new("Ether", _ => { });

    public static Prefab Floor() => new("Floor", root =>
    {
        root.Tag = "Floor";
        FloorVolume(root);
        FloorTexture(root);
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
        root.AddComponent<Foe>();
        root.AddComponent<BoxCollider>(c => c.Center = BodyCentre);
        Cube(root, "Wall Texture", Vector3.One, isStatic: true);
        Cube(root, "Wall Texture Translucent", Vector3.One, isStatic: false).SetActive(false);
    });

    public static Prefab Goal(Sprite disc) => new("Goal", root =>
    {
        root.Tag = "Goal";
        root.AddComponent<Foe>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, BodySize, true));
        FloorTexture(root);
        Figure(root, "Goal Image", disc, new Color32(250, 214, 90), 0.9f);
    });

    public static Prefab Knight(Sprite disc) => new("Knight", root =>
    {
        root.Tag = "Knight";
        root.AddComponent<Foe>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        Figure(root, "Knight Sprite", disc, new Color32(170, 180, 200), 0.8f);
        foreach (var (name, x) in new[] { ("ShieldLeft", -0.3f), ("ShieldCenter", 0f), ("ShieldRight", 0.3f) })
        {
            var shield = root.CreateChild(name);
            shield.Tag = "Knight";
            shield.Transform.LocalPosition = new Vector3(x, 0, -0.35f);
            shield.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, new Vector3(0.3f, 1, 0.1f)));
        }
    });

    public static Prefab Ghast(Sprite disc) => Mover("Ghast", "Ghast", disc, new Color32(200, 230, 240, 200), root => root.AddComponent<Foe>());

    public static Prefab Wanderer(Sprite disc) =>
        Mover("Wanderer", "Wanderer", disc, new Color32(120, 200, 110), root => root.AddComponent<WandererController>());

    public static Prefab Armored(Sprite disc) =>
        Mover("Armored", "Wanderer", disc, new Color32(90, 120, 170), root => root.AddComponent<WandererController>());

    public static Prefab Gate(Material look) => new("Gate", root =>
    {
        root.Tag = "Gate";
        root.AddComponent<Foe>();
        // an open gate is a trigger volume; it turns solid when it closes behind the player
        root.AddComponent<BoxCollider>(c => (c.Center, c.IsTrigger) = (BodyCentre, true));
        Cube(root, "Gate Image", new Vector3(0.9f, 0.15f, 0.15f), isStatic: false).GetComponent<MeshRenderer>()!.Material = look;
    });

    public static Prefab Spikes(Material look) => new("Spikes", root =>
    {
        root.Tag = "Spikes";
        root.AddComponent<Foe>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, BodySize, true));
        var image = Cube(root, "Spikes Image", new Vector3(0.7f, 0.1f, 0.7f), isStatic: false);
        image.GetComponent<MeshRenderer>()!.Material = look;
    });

    public static Prefab Blades(Sprite disc) => new("Blades", root =>
    {
        root.Tag = "Blades";
        root.AddComponent<Foe>();
        // a hair wider than the wall it sits on, so a slide meets the blades before the wall
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, new Vector3(1.04f, 1f, 1.04f)));
        Figure(root, "Blades Image", disc, new Color32(220, 60, 50), 0.7f, height: 1.2f);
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

    public static Prefab Pickup(string name, Sprite disc, Color32 tint, float size) => new(name, root =>
    {
        root.Tag = name;
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (BodyCentre, new Vector3(0.5f, 1f, 0.5f), true));
        Figure(root, name + " Image", disc, tint, size);
    });

    public static Prefab Avatar(int number, Sprite disc, Color32 tint) => new("Player", root =>
    {
        root.Tag = "Player";
        root.AddComponent<Rigidbody>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        root.AddComponent<PlayerController>();
        Figure(root, $"Avatar {number}", disc, tint, 0.85f);
    });

    static Prefab Mover(string name, string tag, Sprite disc, Color32 tint, Action<GameObject> addFoe) => new(name, root =>
    {
        root.Tag = tag;
        addFoe(root);
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        Figure(root, name + " Figure", disc, tint, 0.8f);
    });

    // the floor's trigger volume: the avatar passing over it is told to the floor
    static void FloorVolume(GameObject root) =>
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size, c.IsTrigger) = (new Vector3(0, 0.05f, 0), new Vector3(1, 0.1f, 1), true));

    static void FloorTexture(GameObject root) =>
        root.CreateChild("Floor Texture").AddComponent<MeshRenderer>(r => (r.Mesh, r.IsStatic) = (MeshRenderer.SharedQuad, true));

    static GameObject Cube(GameObject root, string name, Vector3 size, bool isStatic)
    {
        var cube = root.CreateChild(name);
        cube.Transform.LocalPosition = new Vector3(0, size.Y / 2, 0);
        cube.Transform.LocalScale = size;
        cube.AddComponent<MeshRenderer>(r => r.IsStatic = isStatic);
        return cube;
    }

    static void Figure(GameObject root, string name, Sprite disc, Color32 tint, float size, float height = 0.5f)
    {
        var figure = root.CreateChild(name);
        figure.Transform.LocalPosition = new Vector3(0, height, 0);
        figure.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Color, s.Size) = (disc, tint, size));
    }
}
