namespace DungeonDrift;

/// <summary>
/// What each star costs: the fewest swipes of a run to the goal that takes it, less the fewest to the goal at
/// all; and the pairs of stars that one run takes for the price of one of them, so they are no separate detours.
/// </summary>
public sealed record StarDetours(IReadOnlyList<int> Extra, int SharedPairs)
{
    public static readonly StarDetours None = new([], 0);

    public static StarDetours Measure(StateGraph graph, int goalSwipes)
    {
        var stars = graph.Level.StarCount;
        var single = new int?[stars];
        for (var s = 0; s < stars; s++) single[s] = RouteFinder.FindTaking(graph, 1 << s)?.Length;
        if (single.Any(s => s is null)) return None;
        var shared = 0;
        for (var a = 0; a < stars; a++)
            for (var b = a + 1; b < stars; b++)
                if (RouteFinder.FindTaking(graph, 1 << a | 1 << b)?.Length <= Math.Max(single[a]!.Value, single[b]!.Value))
                    shared++;
        return new StarDetours(single.Select(s => s!.Value - goalSwipes).ToList(), shared);
    }

    /// <summary>The smallest star detour, or null without stars.</summary>
    public int? Least => Extra.Count == 0 ? null : Extra.Min();

    /// <summary>"2/3/5", for the report.</summary>
    public string Text => Extra.Count == 0 ? "-" : string.Join("/", Extra);
}
