using System.Diagnostics;
using DungeonDrift;
using Engine.Platform;

namespace Benchmarks;

/// <summary>
/// The hint's solve from the start of every catalogue level, one thread: the slowest levels, and the whole
/// catalogue against the floor of exploring the same state graphs without a route search.
/// </summary>
sealed class HintBenchmark : IBenchmark
{
    public string Name => "hint";

    public void Run(TextWriter output)
    {
        var log = new MemoryLog();
        var levels = CatalogueCheck.Levels(new LevelsNormal(log), CatalogueRules.Normal)
            .Concat(CatalogueCheck.Levels(new LevelsHard(log), CatalogueRules.Hard))
            .Select(l => (l.Mode, l.LevelNum, Level: new CheckedLevel(l.Stored))).ToList();
        foreach (var (_, _, level) in levels) HintFinder.ParRoute(level, CancellationToken.None);
        var times = new List<(double ms, string name)>();
        double floor = 0, total = 0;
        foreach (var (mode, num, level) in levels)
        {
            var start = Stopwatch.GetTimestamp();
            StateGraph.Explore(level, HintFinder.StartState(level), recordPaths: false, CancellationToken.None);
            floor += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            HintFinder.From(level, HintFinder.StartState(level), CancellationToken.None);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            total += ms;
            times.Add((ms, $"{(mode == CatalogueRules.Hard ? "hard" : "normal")} {num}"));
        }
        foreach (var (ms, name) in times.OrderByDescending(t => t.ms).Take(5)) output.WriteLine($"{name}: {ms:F1} ms");
        output.WriteLine($"all {levels.Count} levels: {total:F0} ms, {total / floor:F2} x the exploration alone ({floor:F0} ms)");
    }
}
