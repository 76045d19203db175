namespace DungeonDrift.Levels.Checking;

/// <summary>
/// A winning run: its swipes (0 up, 1 down, 2 left, 3 right), the edges of the state graph it takes, and the timed
/// cells it crosses.
/// </summary>
public sealed record Route(IReadOnlyList<int> Swipes, IReadOnlyList<int> Edges, int TimedCells)
{
    public int Length => Swipes.Count;

    /// <summary>The swipes as letters, for example "URDL".</summary>
    public string Text => string.Concat(Swipes.Select(d => SlideRules.Letters[d]));
}
