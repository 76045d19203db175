using System.Diagnostics;
using DungeonDrift;
using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace Benchmarks;

/// <summary>
/// Building and tearing down the largest catalogue level (normal level 49, 51 x 31) in the Play scene, the build
/// beside its floor: the same objects made bare (<see cref="BareObjects"/>).
/// </summary>
sealed class LevelBuildBenchmark : IBenchmark
{
    const int LargestLevel = 49;
    const int Runs = 200;
    // the runtime recompiles the build's code in tiers for about the first 250 builds (3-4 times the steady time
    // at first); the figures are of the steady build
    const int Warmup = 300;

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
        var scene = engine.ActiveScene!;
        var lm = scene.FindObjectOfType<LevelMaker>()!;
        lm.gameController.gameData.levelNum = LargestLevel;
        lm.MakeLevel();
        var bare = new BareObjects(lm.levelHolder!);
        output.WriteLine($"level {LargestLevel} ({setting}): {lm.rows} x {lm.cols} cells, {bare.Count} objects");
        lm.KillLevel();
        host.Step();

        // the destroys are deferred to the end of the next frame, which also runs one physics step; in the game a
        // new level starts frames later, after the menu or the start card, so one more frame passes before it
        GameObject? made = null;
        var built = Measure.Beside(lm.MakeLevel, () => made = bare.Make(scene), Runs, Warmup, between: () =>
        {
            if (lm.levelHolder != null) lm.KillLevel();
            scene.Destroy(made);
            made = null;
            host.Step();
            host.Step();
        });
        Measure.Report(output, "  MakeLevel", "the same objects made bare", built);

        var makeAndKill = new Samples();
        var removal = new Samples();
        var (collected, pauseMs) = (0, 0.0);
        for (var i = 0; i < Runs + Warmup; i++)
        {
            var keep = i >= Warmup;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var (collections, pause) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            var start = Stopwatch.GetTimestamp();
            lm.MakeLevel();
            lm.KillLevel();
            var killed = Stopwatch.GetTimestamp();
            var killedBytes = GC.GetAllocatedBytesForCurrentThread();
            if (keep && GC.CollectionCount(0) != collections) (collected, pauseMs) = (collected + 1, pauseMs + (GC.GetTotalPauseDuration() - pause).TotalMilliseconds);
            host.Step();
            var stepped = Stopwatch.GetTimestamp();
            host.Step();
            if (!keep) continue;
            makeAndKill.Add(Stopwatch.GetElapsedTime(start, killed).TotalMilliseconds, killedBytes - before);
            removal.Add(Stopwatch.GetElapsedTime(killed, stepped).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - killedBytes);
        }
        Measure.Report(output, "  MakeLevel + KillLevel", makeAndKill.Result());
        // the slow builds are those that a collection of the young objects lands in, with the level's live objects to copy
        output.WriteLine($"    a collection ran during {collected} of the {Runs} builds, pausing them {pauseMs / Math.Max(1, collected):F2} ms each");
        Measure.Report(output, "  the next frame, which removes the level", removal.Result());
        engine.UnloadScene();
    }
}
