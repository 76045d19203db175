namespace LevelGenerator;

/// <summary>
/// Everything the generator needs to make one catalogue level again: size, maze, contents, the difficulty
/// band it aims for and the seed.
/// </summary>
public sealed record Recipe
{
    public required string Mode { get; init; }
    public required int Catalogue { get; init; }
    public required int Rows { get; init; }
    public required int Cols { get; init; }
    public required int Seed { get; init; }

    /// <summary>A hand-drawn layout that takes the place of the maze (see <see cref="Template"/>).</summary>
    public IReadOnlyList<string>? Layout { get; init; }

    /// <summary>Rows and columns of the maze (odd; ring walls included), when smaller than the level.</summary>
    public int MazeRows { get; init; }
    public int MazeCols { get; init; }

    /// <summary>Share of the dead ends the first maze loses, each opened onto a neighbour.</summary>
    public double Braid { get; init; } = 0.7;

    /// <summary>Fewest swipes for all stars aimed at.</summary>
    public int SwipesLow { get; init; } = 8;
    public int SwipesHigh { get; init; } = 12;

    public int Stars { get; init; } = 3;
    public int Pits { get; init; }
    public int Spikes { get; init; }
    public int Blades { get; init; }
    public int Gates { get; init; }
    public int Knights { get; init; }
    public int Ghasts { get; init; }
    public int Wanderers { get; init; }
    public int Armored { get; init; }
    public int Gold { get; init; }

    /// <summary>Silver coins laid along slides, roughly.</summary>
    public int Silver { get; init; }

    /// <summary>Whether all gold, and all silver, must be taken in one run (the quests of the level ask it).</summary>
    public bool GoldQuest { get; init; }
    public bool SilverQuest { get; init; }

    /// <summary>Floor cells on the ring that nothing reaches (one level has them).</summary>
    public int RingFloor { get; init; }

    /// <summary>Search steps.</summary>
    public int Steps { get; init; } = 6000;
}
