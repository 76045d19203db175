using DungeonDrift;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// The menu of the real Play scene: the level map's strips of 78 level buttons with their stars and figures, the
/// head-up display and the hidden screens. Measures what the interface costs a frame on the map, and a level's
/// start from a tap to the built level with its start card.
/// </summary>
sealed class MenuBenchmark : IBenchmark
{
    public string Name => "menu";

    public void Run(TextWriter output)
    {
        using var folder = new ScratchFolder();
        var platform = MemoryPlatform.Create(folder.Path);
        DataController.SaveGameData(platform, new GameData(platform.Clock.Now) { isFirstRun = false, levelNumHighest = 30 });
        var engine = new GameEngine(platform);
        engine.Register(PlayScene.Definition());
        var started = System.Diagnostics.Stopwatch.StartNew();
        engine.LoadScene(PlayScene.Name);
        var host = new HeadlessHost(engine);
        host.Step(2);
        output.WriteLine($"scene built and menu shown in {started.Elapsed.TotalMilliseconds:F1} ms (first run, includes painting the art)");
        var ui = engine.ActiveScene!.Ui;
        var commands = new List<UiDrawCommand>();

        Measure.Report(output, "menu draw list", Measure.Time(() => ui.BuildDrawList(commands), 500, 200));
        output.WriteLine($"{commands.Count} draw commands");
        Measure.Report(output, "menu frame with pointer routing and draw list", Measure.Time(() =>
        {
            host.Step();
            ui.BuildDrawList(commands);
        }, 500, 200));
        var screens = engine.ActiveScene.FindObjectOfType<UIController>()!;
        Measure.Report(output, "level 10 from the map to its start card", Measure.Time(() =>
        {
            screens.PlayLevel(10);
            host.Step();
            screens.GoBack();
        }, 50, 5));
        engine.UnloadScene();
    }
}
