using DungeonDrift;
using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace Benchmarks;

/// <summary>Building and tearing down the largest catalogue level (normal level 49, 51 x 31) in the Play scene.</summary>
sealed class LevelBuildBenchmark : IBenchmark
{
    const int LargestLevel = 49;

    public string Name => "level-build";

    public void Run(TextWriter output)
    {
        // no data folder: the build's own work, without the save and the analytics line it also makes
        Report(output, "in memory", MemoryPlatform.Create());
        var folder = Path.Combine(Path.GetTempPath(), "dungeon-drift-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Report(output, "with the record saved to disk", MemoryPlatform.Create(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Report(TextWriter output, string setting, PlatformServices platform)
    {
        var engine = new GameEngine(platform);
        engine.Register(PlayScene.Definition());
        engine.LoadScene(PlayScene.Name);
        var host = new HeadlessHost(engine);
        host.Step();
        var lm = engine.ActiveScene!.FindObjectOfType<LevelMaker>()!;
        lm.gameController.gameData.levelNum = LargestLevel;
        lm.MakeLevel();
        output.WriteLine($"level {LargestLevel} ({setting}): {lm.rows} x {lm.cols} cells, {Count(lm.levelHolder!)} objects");

        Measure.Report(output, "  MakeLevel + KillLevel + the frame that removes it", Measure.Time(() =>
        {
            lm.MakeLevel();
            lm.KillLevel();
            host.Step();
        }));
        Measure.Report(output, "  MakeLevel alone", TimeBuildOnly(lm, host));
        engine.UnloadScene();
    }

    static (double, double, long) TimeBuildOnly(LevelMaker lm, HeadlessHost host)
    {
        var samples = new List<double>();
        long allocated = 0;
        const int runs = 200;
        for (var i = 0; i < runs + 20; i++)
        {
            lm.KillLevel();
            host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            lm.MakeLevel();
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < 20) continue;
            samples.Add(ms);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        samples.Sort();
        return (samples[runs / 2], samples[(int)(runs * 0.95)], allocated / runs);
    }

    static int Count(GameObject root) => 1 + root.Transform.Children.Sum(c => Count(c.GameObject));
}
