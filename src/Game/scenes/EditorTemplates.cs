using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The tiles of the editor grid, seen from straight above: walls as blocks, floors, ether and pits as plates,
/// and the figures, hazards and pickups the game paints lying flat on a floor. Every tile has a box the pointer's
/// ray strikes and a <see cref="LocationController"/>; wanderer, armored and waypoint tiles carry their patrol
/// number on a <see cref="WaypointCounter"/>. Each tool has its picture for the palette too.
/// </summary>
public static class EditorTemplates
{
    const float FigureSize = 0.9f;
    // the highlight tools and the waypoint paint in the third style's looks, so they stand out from the first
    const int HighlightStyle = 2;
    static readonly Color32 WaypointMark = new(110, 200, 255);
    static readonly Color32 LabelColor = new(255, 246, 227);

    /// <summary>Sets every tile template of the grid.</summary>
    public static void SetTemplates(BuildController build, GameArt art)
    {
        var style = art.Levels[0];
        var highlight = art.Levels[HighlightStyle];
        var floor = style.Floor;
        build.EtherTemplate = Plate("Ether", art.Ether);
        build.WallTemplate = Block("Wall", style.Walls[0]);
        build.WallHighlightTemplate = Block("WallHighlight", highlight.Walls[0]);
        build.FloorTemplate = Plate("Floor", floor);
        build.FloorHighlightTemplate = Plate("FloorHighlight", highlight.Floor);
        build.PitTemplate = Plate("Pit", style.Pit);
        build.BladesTemplate = Block("Blades", style.Blades, art.Hazards.Blade);
        build.PlayerTemplate = OnFloor("Player", floor, art.Avatars[0].Portrait);
        build.GoalTemplate = OnFloor("Goal", floor, art.Hazards.Goal.Frames[0]);
        build.KnightTemplate = OnFloor("Knight", floor, art.Foes.Knight.Idle.Frames[0]);
        build.GhastTemplate = OnFloor("Ghast", floor, art.Foes.GhastSlow.Down.Frames[0]);
        build.GateTemplate = OnFloor("Gate", floor, art.Hazards.GateClosed);
        build.SpikesTemplate = OnFloor("Spikes", floor, art.Hazards.SpikesUp);
        build.GoldTemplate = OnFloor("Gold", floor, art.Pickups.Gold.Frames[0]);
        build.SilverTemplate = OnFloor("Silver", floor, art.Pickups.Silver.Frames[0]);
        build.StarTemplate = OnFloor("Star", floor, art.Pickups.Star.Frames[0]);
        // wanderers stand on a waypoint of their patrol, so they take its floor
        var waypoint = WaypointLook(floor);
        build.WandererTemplate = Numbered("Wanderer", waypoint, art.Foes.Wanderer.Down.Frames[0]);
        build.ArmoredTemplate = Numbered("Armored", waypoint, art.Foes.Armored.Down.Frames[0]);
        build.WaypointTemplate = Numbered("Waypoint", waypoint, null);
    }

    /// <summary>The palette picture of a tool, painted by the game; null for the number tools, which show a sign.</summary>
    public static Sprite? Picture(int tool, GameArt art) => tool switch
    {
        Type.ether => Whole(art.Ether),
        Type.wall => Whole(art.Levels[0].Walls[0]),
        Type.floor => Whole(art.Levels[0].Floor),
        Type.start => art.Avatars[0].Portrait,
        Type.goal => art.Hazards.Goal.Frames[0],
        Type.knight => art.Foes.Knight.Idle.Frames[0],
        Type.ghast => art.Foes.GhastSlow.Down.Frames[0],
        Type.gate => art.Hazards.GateClosed,
        Type.spikes => art.Hazards.SpikesUp,
        Type.blades => art.Hazards.Blade,
        Type.pit => Whole(art.Levels[0].Pit),
        Type.gold => art.Pickups.Gold.Frames[0],
        Type.silver => art.Pickups.Silver.Frames[0],
        Type.star => art.Pickups.Star.Frames[0],
        Type.wanderer => art.Foes.Wanderer.Down.Frames[0],
        Type.armored => art.Foes.Armored.Down.Frames[0],
        Type.waypoint => Whole(art.Levels[0].Floor),
        Type.floorHighlight => Whole(art.Levels[HighlightStyle].Floor),
        Type.wallHighlight => Whole(art.Levels[HighlightStyle].Walls[0]),
        _ => null,
    };

    /// <summary>The tint of a tool's palette picture: the waypoint's floor is marked as its tiles are.</summary>
    public static Color32 PictureTint(int tool) => tool == Type.waypoint ? WaypointMark : Color32.White;

    // a floor marked in the waypoint's colour, so patrol routes stand out from plain floors
    static Material WaypointLook(Material floor) => new("Editor Waypoint") { Texture = floor.Texture, Color = WaypointMark };

    static Sprite? Whole(Material look) => look.Texture is { } texture ? new Sprite(texture) : null;

    static Prefab Block(string name, Material look, Sprite? onTop = null) => new(name, root =>
    {
        Tile(root, name);
        var block = root.CreateChild(name + " Texture");
        block.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        block.AddComponent<MeshRenderer>(r => (r.Material, r.IsStatic) = (look, true));
        if (onTop != null) Flat(root, onTop, 1.01f);
    });

    static Prefab Plate(string name, Material look) => new(name, root =>
    {
        Tile(root, name);
        Ground(root, name, look);
    });

    static Prefab OnFloor(string name, Material floor, Sprite figure) => new(name, root =>
    {
        Tile(root, name);
        Ground(root, "Floor", floor);
        Flat(root, figure, 0.02f);
    });

    static Prefab Numbered(string name, Material floor, Sprite? figure) => new(name, root =>
    {
        Tile(root, name);
        Ground(root, "Floor", floor);
        if (figure != null) Flat(root, figure, 0.02f);
        var label = root.CreateChild("Counter");
        label.Transform.LocalPosition = new Vector3(0.25f, 0.3f, -0.25f);
        var text = label.AddComponent<TextLabel3D>(t => (t.Text, t.Color, t.Size) = ("0", LabelColor, 0.5f));
        root.AddComponent<WaypointCounter>(w => w.counter = text);
    });

    // what every tile has: its tag, its cell and a box the pointer's ray strikes from above
    static void Tile(GameObject root, string tag)
    {
        root.Tag = tag;
        root.AddComponent<LocationController>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (new Vector3(0, 0.5f, 0), Vector3.One));
    }

    static void Ground(GameObject root, string name, Material look) =>
        root.CreateChild(name + " Texture").AddComponent<MeshRenderer>(r => (r.Mesh, r.Material, r.IsStatic) = (MeshRenderer.SharedQuad, look, true));

    static SpriteRenderer Flat(GameObject root, Sprite sprite, float height)
    {
        var picture = root.CreateChild("Picture");
        picture.Transform.LocalPosition = new Vector3(0, height, 0);
        return picture.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.Billboard) = (sprite, FigureSize, false));
    }
}
