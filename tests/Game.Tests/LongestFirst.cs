using Xunit.Sdk;
using Xunit.v3;

[assembly: TestCollectionOrderer(typeof(DungeonDrift.Tests.LongestFirst))]

namespace DungeonDrift.Tests;

/// <summary>
/// Starts the catalogue playthroughs, the longest classes by far, before the rest (the hint playthroughs first),
/// so that they run beside the short classes instead of after them; the others come in the usual shuffled order.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    public IReadOnlyCollection<TTestCollection> OrderTestCollections<TTestCollection>(IReadOnlyCollection<TTestCollection> testCollections)
        where TTestCollection : ITestCollection =>
        DefaultTestCollectionOrderer.Instance.OrderTestCollections(testCollections).OrderBy(c => Rank(c)).ToArray();

    static int Rank(ITestCollection collection) =>
        collection.TestCollectionDisplayName.Contains("HintPlaythrough", StringComparison.Ordinal) ? 0
        : collection.TestCollectionDisplayName.Contains("Playthrough", StringComparison.Ordinal) ? 1
        : 2;
}
