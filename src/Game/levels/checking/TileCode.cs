namespace DungeonDrift.Levels.Checking;

/// <summary>The tile codes the checker reads.</summary>
public static class TileCode
{
    public const int Ether = -1, Wall = 0, Floor = 1, Start = 2, Goal = 9, Knight = 10, Ghast = 11, Gate = 50,
        Spikes = 52, Blades = 54, Pit = 56, Gold = 60, Silver = 61, Star = 62, Wanderer = 700, Armored = 750,
        Waypoint = 800;

    public static bool IsWanderer(int code) => code is >= 700 and < 750;
    public static bool IsArmored(int code) => code is >= 750 and < 800;
    public static bool IsWaypoint(int code) => code is >= 800 and < 900;

    /// <summary>The patrol number of a wanderer, armored wanderer or waypoint code, else -1.</summary>
    public static int PatrolOf(int code) => code switch
    {
        >= 700 and < 750 => code - Wanderer,
        >= 750 and < 800 => code - Armored,
        >= 800 and < 900 => code - Waypoint,
        _ => -1,
    };
}
