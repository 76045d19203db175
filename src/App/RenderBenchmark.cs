using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Engine;
using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>
/// Frame times of the largest level with sprites and a full interface, drawn as fast as the machine allows:
/// median and 95th percentile after a warm-up, the same while walls are being shoved, the draw calls of a frame,
/// and the cost of a level rebuild.
/// </summary>
static class RenderBenchmark
{
    const int DefaultFrames = 300;
    // the runtime recompiles the hot code, optimised, during the first second or so of frames; the frames are
    // measured once it has compiled nothing new for a while, so they time the drawing and not the compiler
    const int MinWarmupFrames = 60, QuietWarmupFrames = 120, MaxWarmupFrames = 3000;

    public static int Run(AppOptions options)
    {
        var engine = GameScenes.CreateEngine(options);
        engine.Register(new SceneDefinition("RenderBenchmark", scene =>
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
            });
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine(e.Message);
            return AppCommand.Failed;
        }
        using (host)
        {
            engine.LoadScene("RenderBenchmark");
            var warmup = WarmUp(host);
            var frames = options.Frames ?? DefaultFrames;
            var samples = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                if (options.Screenshot != null && i == frames - 1) host.SaveScreenshot(options.Screenshot);
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var stats = host.Stats;
            var (total, meshes, sprites, labels, interfaceDraws) = (stats.Total, stats.MeshDraws, stats.SpriteDraws, stats.LabelDraws, stats.UiDraws);
            var staticVertices = stats.StaticVertices;
            var firstBuild = host.LastStaticBuildMs;
            var shoving = ShoveWalls(engine.ActiveScene!, host, frames);
            // a level change: a wall that goes is only folded away, one that comes back rebuilds the merged geometry
            var wall = engine.ActiveScene!.Find("Level")!.Transform.GetChild(BenchmarkLevel.Columns + 1).GameObject;
            wall.SetActive(false);
            host.RunFrame();
            wall.SetActive(true);
            host.RunFrame();

            Array.Sort(samples);
            var walls = engine.ActiveScene.FindObjectsOfType<Engine.Rendering.MeshRenderer>().Count(r => r.GameObject.Name.StartsWith("Wall"));
            Console.WriteLine($"Render benchmark at {options.Width}x{options.Height}: {BenchmarkLevel.Columns} x {BenchmarkLevel.Rows} cells, " +
                              $"{walls} walls, {BenchmarkLevel.Columns * BenchmarkLevel.Rows - walls} floors, {BenchmarkLevel.Sprites} sprites, " +
                              $"{interfaceDraws} interface draws");
            Console.WriteLine($"warm-up: {warmup} frames, until {QuietWarmupFrames} in a row compiled no new code");
            Console.WriteLine($"frame time over {frames} frames: median {samples[frames / 2]:F2} ms, " +
                              $"p95 {samples[(int)(frames * 0.95)]:F2} ms, mean {samples.Average():F2} ms");
            Console.WriteLine($"frame time while walls are shoved (a new one every {ShoveEvery} frames): median {shoving[frames / 2]:F2} ms, " +
                              $"p95 {shoving[(int)(frames * 0.95)]:F2} ms");
            Console.WriteLine($"draw calls per frame: {total} (meshes {meshes}, sprites {sprites}, 3D labels {labels}, interface {interfaceDraws})");
            Console.WriteLine($"static geometry: {staticVertices} vertices, first build {firstBuild:F2} ms, rebuild after a change {host.LastStaticBuildMs:F2} ms");
            return host.FailedScreenshots > 0 ? AppCommand.Failed : AppCommand.Ok;
        }
    }

    static int WarmUp(RaylibHost host)
    {
        int frames = 0, quiet = 0;
        var compiled = JitInfo.GetCompiledMethodCount();
        while (frames < MaxWarmupFrames && (frames < MinWarmupFrames || quiet < QuietWarmupFrames))
        {
            host.RunFrame();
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

    static double[] ShoveWalls(Scene scene, RaylibHost host, int frames)
    {
        var walls = scene.FindObjectsOfType<Engine.Rendering.MeshRenderer>().Where(r => r.GameObject.Name.StartsWith("Wall")).Select(r => r.Transform).ToArray();
        var rest = walls.Select(w => w.LocalPosition).ToArray();
        var samples = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            for (var w = Math.Max(0, (i - 2 * ShoveFrames) / ShoveEvery); w <= i / ShoveEvery && w < walls.Length; w++)
            {
                var age = i - w * ShoveEvery;
                walls[w].LocalPosition = age >= 2 * ShoveFrames ? rest[w] : walls[w].LocalPosition + new Vector3(age < ShoveFrames ? ShoveStep : -ShoveStep, 0, 0);
            }
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples;
    }
}
