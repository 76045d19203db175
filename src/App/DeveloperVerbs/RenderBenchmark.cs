using System.Numerics;
using System.Runtime;
using Engine;
using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>
/// Frame times, each beside the bare frame of the same window taken in turns with it: the largest level with
/// sprites and a full interface seen whole, the same while walls are being shoved, and the game itself with its
/// own camera following the knight through the largest catalogue level; then the draw calls of a frame and the
/// cost of a level rebuild. It plays on a throwaway record at a fixed frame time.
/// </summary>
static class RenderBenchmark
{
    const int DefaultFrames = 300;
    const double FrameSeconds = 1.0 / 60;
    const string WholeLevel = "RenderBenchmark";
    // the runtime recompiles the hot code, optimised, during the first second or so of frames; the frames are
    // measured once it has compiled nothing new for a while, so they time the drawing and not the compiler
    const int MinWarmupFrames = 60, QuietWarmupFrames = 120, MaxWarmupFrames = 3000;

    public static int Run(AppOptions options)
    {
        var data = Path.Combine(Path.GetTempPath(), "dungeon-drift-benchmark-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Measure(options with { DataDir = data });
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    static int Measure(AppOptions options)
    {
        var engine = GameScenes.CreateEngine(options);
        engine.Register(new SceneDefinition(WholeLevel, scene =>
        {
            BenchmarkLevel.Build(scene);
            BenchmarkInterface.Build(scene);
        }));
        RaylibHost host;
        try
        {
            host = new RaylibHost(engine, new HostOptions
            {
                Title = GameIdentity.Title,
                Width = options.Width,
                Height = options.Height,
                FontPath = options.FontPath,
                TargetFps = 0,
                Sound = false,
                FixedFrameSeconds = FrameSeconds,
            });
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine(e.Message);
            return AppCommand.Failed;
        }
        using (host)
        {
            var frames = options.Frames ?? DefaultFrames;
            engine.LoadScene(WholeLevel);
            var warmup = WarmUp(() => host.RunFrame());
            var whole = new FloorPairs(host);
            for (var i = 0; i < frames; i++)
            {
                if (options.Screenshot != null && i == frames - 1) host.SaveScreenshot(options.Screenshot);
                whole.Measure(host.RunFrame);
            }
            var stats = host.Stats;
            var (total, meshes, sprites, labels, interfaceDraws) = (stats.Total, stats.MeshDraws, stats.SpriteDraws, stats.LabelDraws, stats.UiDraws);
            var chunks = stats.StaticChunks;
            var staticVertices = stats.StaticVertices;
            var firstBuild = host.LastStaticBuildMs;
            var shoving = ShoveWalls(engine.ActiveScene!, host, frames);
            // a level change: a wall that goes is only folded away, one that comes back rebuilds the merged geometry
            var wall = engine.ActiveScene!.Find("Level")!.Transform.GetChild(BenchmarkLevel.Columns + 1).GameObject;
            wall.SetActive(false);
            host.RunFrame();
            wall.SetActive(true);
            host.RunFrame();
            var rebuild = host.LastStaticBuildMs;
            var walls = engine.ActiveScene.FindObjectsOfType<Engine.Rendering.MeshRenderer>().Count(r => r.GameObject.Name.StartsWith("Wall"));

            var (route, routeWarmup, routeStats) = FollowTheKnight(engine, host, frames, options.Screenshot);

            Console.WriteLine($"Render benchmark at {options.Width}x{options.Height}: {BenchmarkLevel.Columns} x {BenchmarkLevel.Rows} cells, " +
                              $"{walls} walls, {BenchmarkLevel.Columns * BenchmarkLevel.Rows - walls} floors, {BenchmarkLevel.Sprites} sprites, " +
                              $"{interfaceDraws} interface draws");
            Console.WriteLine($"warm-up: {warmup} frames (whole level), {routeWarmup} (level {BenchmarkRoute.LevelNum}), until {QuietWarmupFrames} in a row compiled no new code");
            Console.WriteLine(whole.Report("whole level in view"));
            Console.WriteLine(shoving.Report($"whole level while walls are shoved (a new one every {ShoveEvery} frames)"));
            Console.WriteLine(route.Report($"level {BenchmarkRoute.LevelNum} with the game's camera following the knight"));
            Console.WriteLine($"draw calls per frame, whole level: {total} (meshes {meshes} of {chunks} merged chunks, sprites {sprites}, 3D labels {labels}, interface {interfaceDraws}); " +
                              $"level {BenchmarkRoute.LevelNum}: {routeStats}");
            Console.WriteLine($"static geometry: {staticVertices} vertices, first build {firstBuild:F2} ms, rebuild after a change {rebuild:F2} ms");
            return host.FailedScreenshots > 0 ? AppCommand.Failed : AppCommand.Ok;
        }
    }

    // the Play scene on level 49: the knight slides its best run again and again
    static (FloorPairs pairs, int warmup, string stats) FollowTheKnight(GameEngine engine, RaylibHost host, int frames, string? screenshot)
    {
        engine.LoadScene(GameScenes.Play);
        var stage = new GalleryStage(engine, host, FrameSeconds);
        stage.Run(FrameSeconds * 2);
        var route = new BenchmarkRoute(stage);
        var warmup = WarmUp(() =>
        {
            route.Prepare();
            route.Frame(host);
        });
        var pairs = new FloorPairs(host);
        var (starts, swipes, deaths, rebuilds) = (route.Starts, route.Swipes, route.Deaths, host.StaticRebuilds);
        for (var i = 0; i < frames; i++)
        {
            route.Prepare();
            if (screenshot != null && i == frames - 1)
                host.SaveScreenshot(Path.ChangeExtension(screenshot, null) + "-route" + Path.GetExtension(screenshot));
            pairs.Measure(() => route.Frame(host));
        }
        var s = host.Stats;
        var stats = $"{s.Total} (meshes {s.MeshDraws} of {s.StaticChunks} merged chunks, sprites {s.SpriteDraws}, 3D labels {s.LabelDraws}, interface {s.UiDraws}), " +
                    $"{route.Swipes - swipes} swipes, {route.Deaths - deaths} deaths, {route.Starts - starts} fresh starts and {host.StaticRebuilds - rebuilds} rebuilds of the merged geometry while timed";
        return (pairs, warmup, stats);
    }

    static int WarmUp(Action frame)
    {
        int frames = 0, quiet = 0;
        var compiled = JitInfo.GetCompiledMethodCount();
        while (frames < MaxWarmupFrames && (frames < MinWarmupFrames || quiet < QuietWarmupFrames))
        {
            frame();
            frames++;
            var now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
        return frames;
    }

    // as the avatar's wall sensor does in play: walls nudged out a step a frame, then back to rest
    const int ShoveEvery = 2, ShoveFrames = 12;
    const float ShoveStep = 0.02f;

    static FloorPairs ShoveWalls(Scene scene, RaylibHost host, int frames)
    {
        var walls = scene.FindObjectsOfType<Engine.Rendering.MeshRenderer>().Where(r => r.GameObject.Name.StartsWith("Wall")).Select(r => r.Transform).ToArray();
        var rest = walls.Select(w => w.LocalPosition).ToArray();
        var pairs = new FloorPairs(host);
        for (var i = 0; i < frames; i++)
        {
            for (var w = Math.Max(0, (i - 2 * ShoveFrames) / ShoveEvery); w <= i / ShoveEvery && w < walls.Length; w++)
            {
                var age = i - w * ShoveEvery;
                walls[w].LocalPosition = age >= 2 * ShoveFrames ? rest[w] : walls[w].LocalPosition + new Vector3(age < ShoveFrames ? ShoveStep : -ShoveStep, 0, 0);
            }
            pairs.Measure(host.RunFrame);
        }
        return pairs;
    }
}
