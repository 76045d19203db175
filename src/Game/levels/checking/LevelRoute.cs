namespace DungeonDrift;

/// <summary>A winning run: its swipes, the edges of the state graph it takes, and the timed cells it crosses.</summary>
public sealed record LevelRoute(IReadOnlyList<SwipeDirection> Swipes, IReadOnlyList<int> Edges, int TimedCells)
{
    public int Length => Swipes.Count;

    /// <summary>The swipes as letters, for example "URDL".</summary>
    public string Text => string.Concat(Swipes.Select(d => d.ToString()[0]));
}
