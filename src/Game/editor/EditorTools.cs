namespace DungeonDrift;

/// <summary>The editor's tools in palette order, the language key of each name and the code a painted cell gets.</summary>
public static class EditorTools
{
    /// <summary>The palette button of a tool is named this followed by the tool's code.</summary>
    public const string ButtonPrefix = "Tool ";

    public static readonly int[] Palette =
    [
        Type.wall, Type.floor, Type.ether, Type.start, Type.goal, Type.pit, Type.blades,
        Type.gold, Type.silver, Type.star, Type.gate, Type.spikes, Type.knight, Type.ghast,
        Type.wanderer, Type.armored, Type.waypoint, Type.waypointSubtract, Type.waypointAdd, Type.floorHighlight, Type.wallHighlight,
    ];

    /// <summary>The code a cell painted with the tool saves as: the highlight tools paint plain floors and walls.</summary>
    public static int PaintedType(int tool) => tool switch
    {
        Type.floorHighlight => Type.floor,
        Type.wallHighlight => Type.wall,
        _ => tool,
    };

    /// <summary>The language key of the tool's name, for the palette's label and the legend.</summary>
    public static string NameKey(int tool) => tool switch
    {
        Type.ether => "editorToolEther",
        Type.wall => "editorToolWall",
        Type.floor => "editorToolFloor",
        Type.start => "editorToolStart",
        Type.goal => "editorToolGoal",
        Type.knight => "editorToolKnight",
        Type.ghast => "editorToolGhast",
        Type.gate => "editorToolGate",
        Type.spikes => "editorToolSpikes",
        Type.blades => "editorToolBlades",
        Type.pit => "editorToolPit",
        Type.gold => "editorToolGold",
        Type.silver => "editorToolSilver",
        Type.star => "editorToolStar",
        Type.wanderer => "editorToolWanderer",
        Type.armored => "editorToolArmored",
        Type.waypoint => "editorToolWaypoint",
        Type.floorHighlight => "editorToolFloorHighlight",
        Type.wallHighlight => "editorToolWallHighlight",
        Type.waypointSubtract => "editorToolSubtract",
        Type.waypointAdd => "editorToolAdd",
        _ => throw new ArgumentOutOfRangeException(nameof(tool), tool, "not a tool of the palette"),
    };
}
