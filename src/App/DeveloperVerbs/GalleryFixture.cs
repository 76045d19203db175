namespace DungeonDrift.App;

/// <summary>
/// Fixture levels for the gallery, drawn as text far row first (the direction of an Up swipe), one character a
/// cell: <c>#</c> wall, <c>.</c> floor, <c>@</c> start, <c>G</c> goal, <c>K</c> knight, <c>H</c> ghast, <c>=</c> gate,
/// <c>X</c> spikes, <c>B</c> blades, <c>O</c> pit, <c>g</c> gold, <c>s</c> silver, <c>*</c> star, <c>W</c> wanderer and
/// <c>w</c> waypoint of patrol 0, <c>A</c> armored wanderer and <c>a</c> waypoint of patrol 1, a space ether. A
/// wanderer walks straight along a row or a column, so its waypoints must lie in line with it.
/// </summary>
static class GalleryFixture
{
    /// <summary>A room to stand in.</summary>
    public const string Room = """
        #########
        #.......#
        #.......#
        #...@...#
        #.......#
        #########
        """;

    /// <summary>A start on the row by the front edge whose first slide runs along it, behind the front walls.</summary>
    public const string FrontRow = """
        ######
        #....#
        #.##.#
        #@..G#
        ######
        """;

    /// <summary>A long corridor to slide down, from its left end.</summary>
    public const string Corridor = """
        ###############
        #@............#
        ###############
        """;

    /// <summary>Every foe, hazard and pickup in one hall; the avatar waits in a pocket at the bottom, safe from the patrols.</summary>
    public const string Hall = """
        ###########
        #G..*..g..#
        #.#######.#
        #s..K...H.#
        #.........#
        #w..W...w.#
        #.........#
        #X..O..#B##
        #.........#
        #a..A...a.#
        #..=......#
        ####.######
        ####@######
        ###########
        """;

    /// <summary>A slide to the right ends in a pit.</summary>
    public const string IntoThePit = """
        #########
        #@....O.#
        #########
        """;

    /// <summary>A slide to the right past a star and a coin ends on the goal.</summary>
    public const string ToTheGoal = """
        #########
        #@.*..g.G#
        #########
        """;

    /// <summary>The grid as the catalogue stores it: rows top-first.</summary>
    public static int[,] Grid(string map) => TextGrid.Read(map, Code);

    static int Code(char cell) => cell switch
    {
        '#' => Type.wall,
        '.' => Type.floor,
        '@' => Type.start,
        'G' => Type.goal,
        'K' => Type.knight,
        'H' => Type.ghast,
        '=' => Type.gate,
        'X' => Type.spikes,
        'B' => Type.blades,
        'O' => Type.pit,
        'g' => Type.gold,
        's' => Type.silver,
        '*' => Type.star,
        'W' => Type.wanderer,
        'w' => Type.waypoint,
        'A' => Type.armored + 1,
        'a' => Type.waypoint + 1,
        ' ' => Type.ether,
        _ => throw new ArgumentException($"No tile for '{cell}' in a gallery fixture"),
    };
}
