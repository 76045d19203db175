using System.Diagnostics;
using System.Numerics;
using DungeonDrift;
using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace Benchmarks;

/// <summary>
/// The editor grid on the largest catalogue level (51 × 31) with the live checker: frame times over 100 strokes,
/// against the same strokes with the check left out and an idle frame of the editor, all in one run. The check of
/// the grid itself is timed too: it is what a frame would cost were it run in the frame.
/// </summary>
sealed class EditorCheckBenchmark : IBenchmark
{
    const int Strokes = 100;

    public string Name => "editor";

    public void Run(TextWriter output)
    {
        using var folder = new ScratchFolder();
        var platform = MemoryPlatform.Create(folder.Path);
        var grid = LevelGrid.Invert(new LevelsNormal(platform.Log) is var normal && Fill(normal) ? normal.GetLevel(49).data! : new int[0, 0]);
        var settings = platform.Settings;
        settings.SetString(EditorKeys.LevelName, "Largest");
        settings.SetInt(EditorKeys.LevelRows, grid.GetLength(0));
        settings.SetInt(EditorKeys.LevelCols, grid.GetLength(1));
        settings.SetString(EditorKeys.LevelData, LayoutText.ToList(grid).TrimEnd(','));
        var engine = new GameEngine(platform);
        EditorScenes.Register(engine, new EditorSession());
        engine.LoadScene(SelectController.BuildSceneName);
        var host = new HeadlessHost(engine);
        host.Step(5);
        var scene = engine.ActiveScene!;
        var build = scene.FindObjectOfType<BuildController>()!;
        var panel = scene.FindObjectOfType<LevelCheckPanel>()!;

        Measure.Report(output, "the check of the grid on its own", Measure.Time(() => DesignCheck.Check(build.CurrentGrid()), 20, 3));
        var floor = Measure.Time(host.Step, 300, 60);
        Measure.Report(output, "idle editor frame (the floor)", floor);
        var live = StrokeFrames(host, build);
        var check = panel.check;
        panel.check = _ => new DesignVerdict { Problems = [] };
        var without = StrokeFrames(host, build);
        panel.check = check;
        Measure.Report(output, $"frames of {Strokes} strokes, check live", live);
        Measure.Report(output, $"frames of {Strokes} strokes, check left out", without);
        output.WriteLine($"worst frame: check live {live.MaxMs:F2} ms, check left out {without.MaxMs:F2} ms, idle {floor.MaxMs:F2} ms; "
            + $"p95 with the check live is {live.P95Ms / floor.P95Ms:F1}x the idle p95; the frame budget at 60 Hz is 16.7 ms");
        engine.UnloadScene();
    }

    static bool Fill(Levels catalogue)
    {
        catalogue.CreateLevels();
        return true;
    }

    // each stroke a click on a floor cell with the wall tool, then on the same cell with the floor tool
    static Timing StrokeFrames(HeadlessHost host, BuildController build)
    {
        var cell = FloorCell(build);
        var samples = new Samples();
        for (var i = 0; i < Strokes; i++)
        {
            build.ChangeType(i % 2 == 0 ? DungeonDrift.Type.wall : DungeonDrift.Type.floor);
            var (point, _) = build.mainCamera.WorldToScreenPoint(new Vector3(cell.col, 1, cell.row));
            host.PointerDown(point);
            samples.Add(Timed(host), 0);
            host.PointerUp(point);
            samples.Add(Timed(host), 0);
            samples.Add(Timed(host), 0);
        }
        return samples.Result();
    }

    static double Timed(HeadlessHost host)
    {
        var start = Stopwatch.GetTimestamp();
        host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static (int row, int col) FloorCell(BuildController build)
    {
        var grid = build.CurrentGrid();
        for (var r = grid.GetLength(0) / 2; r < grid.GetLength(0); r++)
            for (var c = 1; c < grid.GetLength(1); c++)
                if (grid[r, c] == DungeonDrift.Type.floor) return (r, c);
        return (1, 1);
    }
}
