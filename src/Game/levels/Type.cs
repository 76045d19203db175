namespace DungeonDrift;

/// <summary>
/// Tile codes of a level grid, one per cell. Patrol foes and waypoints carry their patrol number k on top of the
/// base code: 700 + k wanderer, 750 + k armored wanderer, 800 + k waypoint.
/// </summary>
public static class Type
{
    public const int ether = -1;
    public const int wall = 0;
    public const int floor = 1;
    public const int start = 2;
    public const int goal = 9;
    public const int knight = 10;
    public const int ghast = 11;
    public const int gate = 50;
    public const int spikes = 52;
    public const int blades = 54;
    public const int pit = 56;
    public const int gold = 60;
    public const int silver = 61;
    public const int star = 62;
    public const int wanderer = 700;
    public const int armored = 750;
    public const int waypoint = 800;

    // editor brushes; they never stand in a level grid
    public const int floorHighlight = 99996;
    public const int wallHighlight = 99997;
    public const int waypointSubtract = 99998;
    public const int waypointAdd = 99999;

    /// <summary>A wanderer of patrol code - 700.</summary>
    public static bool IsWanderer(int code) => code >= wanderer && code < armored;

    /// <summary>An armored wanderer of patrol code - 750.</summary>
    public static bool IsArmored(int code) => code >= armored && code < waypoint;

    /// <summary>A further waypoint of patrol code - 800.</summary>
    public static bool IsWaypoint(int code) => code >= waypoint && code < 900;

    /// <summary>The patrol number of a wanderer, armored wanderer or waypoint code.</summary>
    public static int PatrolNumber(int code) =>
        IsWanderer(code) ? code - wanderer : IsArmored(code) ? code - armored : code - waypoint;
}
