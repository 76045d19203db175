/*
 * Tallies a tile grid by kind and words the tallies for the report. Count walks the grid once,
 * adds a cell to at most one tally and copies the totals into an immutable record. The text
 * properties are worked out from those totals on each read, through Join. No solving is involved,
 * so LevelChecker can count a grid even when it is too large to solve.
 */
namespace DungeonDrift;

/// <summary>What a grid holds, counted by kind.</summary>
public sealed record LevelContents
{
    public int Starts { get; init; }
    public int Goals { get; init; }
    public int Stars { get; init; }
    public int Gold { get; init; }
    public int Silver { get; init; }
    public int Pits { get; init; }
    public int Spikes { get; init; }
    public int Blades { get; init; }
    public int Gates { get; init; }
    public int Knights { get; init; }
    public int Ghasts { get; init; }
    public int Wanderers { get; init; }
    public int Armored { get; init; }
    public int Waypoints { get; init; }

    /// <summary>Codes that no tile kind uses.</summary>
    public IReadOnlyList<int> UnknownCodes { get; init; } = [];

    public static LevelContents Count(int[,] grid)
    {
        int starts = 0, goals = 0, stars = 0, gold = 0, silver = 0, pits = 0, spikes = 0, blades = 0, gates = 0,
            knights = 0, ghasts = 0, wanderers = 0, armored = 0, waypoints = 0;
        // A sorted set lists an unknown code once, in ascending order, however many cells hold it.
        var unknown = new SortedSet<int>();
        foreach (var code in grid)
        {
            switch (code)
            {
                // Plain tiles have no tally, but need a case so that they do not end up among the
                // unknown codes.
                case Type.ether or Type.wall or Type.floor: break;
                case Type.start: starts++; break;
                case Type.goal: goals++; break;
                case Type.star: stars++; break;
                case Type.gold: gold++; break;
                case Type.silver: silver++; break;
                case Type.pit: pits++; break;
                case Type.spikes: spikes++; break;
                case Type.blades: blades++; break;
                case Type.gate: gates++; break;
                case Type.knight: knights++; break;
                case Type.ghast: ghasts++; break;
                // Wanderers, armored wanderers and waypoints span several codes, so they are
                // matched by test, after the fixed codes. The first match wins, so the order
                // matters if tests ever overlap.
                case var w when Type.IsWanderer(w): wanderers++; break;
                case var a when Type.IsArmored(a): armored++; break;
                case var p when Type.IsWaypoint(p): waypoints++; break;
                default: unknown.Add(code); break;
            }
        }
        return new LevelContents
        {
            Starts = starts,
            Goals = goals,
            Stars = stars,
            Gold = gold,
            Silver = silver,
            Pits = pits,
            Spikes = spikes,
            Blades = blades,
            Gates = gates,
            Knights = knights,
            Ghasts = ghasts,
            Wanderers = wanderers,
            Armored = armored,
            Waypoints = waypoints,
            UnknownCodes = unknown.ToList(),
        };
    }

    /// <summary>The hazards, shortened, for the report: "pits 32, spikes 1".</summary>
    public string HazardsText => Join(("pits", Pits), ("spikes", Spikes), ("blades", Blades), ("gates", Gates));

    /// <summary>The foes, shortened, for the report.</summary>
    public string FoesText =>
        Join(("knights", Knights), ("ghasts", Ghasts), ("wanderers", Wanderers), ("armored", Armored));

    /// <summary>
    /// Kinds with a zero count are dropped: pits 0, spikes 2, gates 1 gives "spikes 2, gates 1". A
    /// dash stands for nothing at all, so the report field is not blank.
    /// </summary>
    static string Join(params (string Name, int Count)[] parts)
    {
        var text = string.Join(", ", parts.Where(p => p.Count > 0).Select(p => $"{p.Name} {p.Count}"));
        return text.Length == 0 ? "-" : text;
    }
}
