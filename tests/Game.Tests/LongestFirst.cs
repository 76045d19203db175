using System.Collections;
using System.Reflection;
using Xunit.Sdk;
using Xunit.v3;

[assembly: TestCollectionOrderer(typeof(DungeonDrift.Tests.LongestFirst))]

namespace DungeonDrift.Tests;

/// <summary>
/// Starts the longest classes first, so that they run beside the short ones instead of after them: the catalogue
/// playthroughs (the hint playthroughs first), then the other classes by their number of test cases, most first;
/// nearly every case builds a game of its own, so the count is a fair measure of a class's time.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    const string Prefix = "Test collection for ";

    public IReadOnlyCollection<TTestCollection> OrderTestCollections<TTestCollection>(IReadOnlyCollection<TTestCollection> testCollections)
        where TTestCollection : ITestCollection =>
        DefaultTestCollectionOrderer.Instance.OrderTestCollections(testCollections)
            .Select(c => (collection: c, rank: Rank(c.TestCollectionDisplayName)))
            .OrderBy(c => c.rank.kind).ThenByDescending(c => c.rank.cases)
            .Select(c => c.collection).ToArray();

    static (int kind, int cases) Rank(string name) =>
        name.Contains("HintPlaythrough", StringComparison.Ordinal) ? (0, 0)
        : name.Contains("Playthrough", StringComparison.Ordinal) ? (1, 0)
        : (2, ClassOf(name) is { } type ? Cases(type) : 0);

    // a class's own collection is named "Test collection for Namespace.Class (id: …)"
    static System.Type? ClassOf(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal)
            ? typeof(LongestFirst).Assembly.GetType(name[Prefix.Length..].Split(' ')[0])
            : null;

    static int Cases(System.Type type) =>
        type.GetMethods().Where(m => m.GetCustomAttribute<FactAttribute>() != null).Sum(m => Math.Max(1,
            m.GetCustomAttributes<InlineDataAttribute>().Count() + m.GetCustomAttributes<MemberDataAttribute>().Sum(d => Rows(d.MemberType ?? type, d.MemberName))));

    // the rows a static property or parameterless method gives a theory
    static int Rows(System.Type type, string member)
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        var data = type.GetProperty(member, Static)?.GetValue(null) ?? type.GetMethod(member, Static, System.Type.EmptyTypes)?.Invoke(null, null);
        return data is IEnumerable rows ? rows.Cast<object>().Count() : 1;
    }
}
