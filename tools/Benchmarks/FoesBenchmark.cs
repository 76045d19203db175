using DungeonDrift;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Type = DungeonDrift.Type;

namespace Benchmarks;

/// <summary>
/// The game-logic time of a frame of the Play scene (physics steps, every Update, the timed routines) on a
/// 31 x 25 level with 20 wanderers (5 of them armored), 10 ghasts, 30 spikes and 16 blades, all running, against
/// the same level with its foes and hazards left out. The avatar is immune to ghasts, so they roam instead of
/// ending the level.
/// </summary>
sealed class FoesBenchmark : IBenchmark
{
    const int Cols = 31;
    const int Rows = 25;
    const int LevelNum = 1;
    const int Frames = 3000;
    const int Warmup = 300;
    const int GhastAvatar = 10;

    public string Name => "foes";

    public void Run(TextWriter output)
    {
        // a first pass unreported, so the measured ones run the optimised code and not the first tier of the JIT
        Report(TextWriter.Null, "", Level(withFoes: true));
        Report(output, "with 20 wanderers, 10 ghasts, 30 spikes, 16 blades", Level(withFoes: true));
        Report(output, "the same level without them", Level(withFoes: false));
    }

    static void Report(TextWriter output, string what, int[,] grid)
    {
        var engine = new GameEngine(MemoryPlatform.Create());
        engine.Register(PlayScene.Definition());
        engine.LoadScene(PlayScene.Name);
        var host = new HeadlessHost(engine);
        var lm = engine.ActiveScene!.FindObjectOfType<LevelMaker>()!;
        lm.gameController.gameData.avatarIndex = GhastAvatar;
        lm.levelsNormal.levels[LevelNum] = new ListData(lm.levelsNormal.order[LevelNum], grid);
        host.Step(2);
        // the ghasts wake at the first swipe
        lm.StartFoes2();
        var foes = lm.foes.Count;

        var frame = Measure.Time(() => host.Step(), Frames, Warmup);
        var alive = lm.playerController?.isAlive == true ? "alive" : "dead";
        output.WriteLine($"{what}: {foes} foes in the list, avatar {alive} after {Frames + Warmup} frames");
        output.WriteLine($"  frame: median {frame.MedianMs:F4} ms, p95 {frame.P95Ms:F4} ms, " +
                         $"max {frame.MaxMs:F4} ms, {frame.BytesPerRun} B allocated per frame");
        engine.UnloadScene();
    }

    // corridors on the odd rows between walls; each corridor holds two patrols and three spikes, two corridors
    // hold the ghasts, and the wall rows between the patrols carry the blades
    static int[,] Level(bool withFoes)
    {
        var grid = new int[Rows, Cols];
        for (var r = 1; r < Rows - 1; r += 2)
            for (var c = 1; c < Cols - 1; c++)
                grid[r, c] = Type.floor;
        grid[Rows - 2, 1] = Type.start;
        if (!withFoes) return grid;

        for (var corridor = 0; corridor < 10; corridor++)
        {
            var r = 1 + 2 * corridor;
            var first = 2 * corridor;
            // every other corridor patrols an armored wanderer
            grid[r, 2] = (corridor % 2 == 0 ? Type.armored : Type.wanderer) + first;
            grid[r, 13] = Type.waypoint + first;
            grid[r, 16] = Type.wanderer + first + 1;
            grid[r, 28] = Type.waypoint + first + 1;
            grid[r, 14] = grid[r, 15] = grid[r, 29] = Type.spikes;
        }
        for (var g = 0; g < 10; g++) grid[g < 5 ? 21 : 23, 4 + 5 * (g % 5)] = Type.ghast;
        for (var b = 0; b < 16; b++) grid[2 + 2 * (b % 8), b < 8 ? 8 : 22] = Type.blades;
        return grid;
    }
}
