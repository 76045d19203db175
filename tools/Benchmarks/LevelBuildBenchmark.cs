using System.Diagnostics;
using DungeonDrift;
using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace Benchmarks;

/// <summary>Building and tearing down the largest catalogue level (normal level 49, 51 x 31) in the Play scene.</summary>
sealed class LevelBuildBenchmark : IBenchmark
{
    const int LargestLevel = 49;
    const int Runs = 200;
    const int Warmup = 20;

    public string Name => "level-build";

    public void Run(TextWriter output)
    {
        // no data folder: the build's own work, without the save and the analytics line it also makes
        Report(output, "in memory", MemoryPlatform.Create());
        using var folder = new ScratchFolder();
        Report(output, "with the record saved to disk", MemoryPlatform.Create(folder.Path));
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
        lm.KillLevel();
        host.Step();

        var make = new Samples();
        var makeAndKill = new Samples();
        var removal = new Samples();
        for (var i = 0; i < Runs + Warmup; i++)
        {
            var keep = i >= Warmup;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            lm.MakeLevel();
            var built = Stopwatch.GetTimestamp();
            var builtBytes = GC.GetAllocatedBytesForCurrentThread();
            lm.KillLevel();
            var killed = Stopwatch.GetTimestamp();
            var killedBytes = GC.GetAllocatedBytesForCurrentThread();
            // the destroys are deferred to the end of the next frame, which also runs one physics step
            host.Step();
            var stepped = Stopwatch.GetTimestamp();
            if (!keep) continue;
            make.Add(Stopwatch.GetElapsedTime(start, built).TotalMilliseconds, builtBytes - before);
            makeAndKill.Add(Stopwatch.GetElapsedTime(start, killed).TotalMilliseconds, killedBytes - before);
            removal.Add(Stopwatch.GetElapsedTime(killed, stepped).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - killedBytes);
        }
        Measure.Report(output, "  MakeLevel", make.Result());
        Measure.Report(output, "  MakeLevel + KillLevel", makeAndKill.Result());
        Measure.Report(output, "  the next frame, which removes the level", removal.Result());
        engine.UnloadScene();
    }

    static int Count(GameObject root) => 1 + root.Transform.Children.Sum(c => Count(c.GameObject));
}
