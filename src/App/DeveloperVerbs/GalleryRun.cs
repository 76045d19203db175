using DungeonDrift.Presentation;
using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>
/// Writes the gallery: the real Play scene in a window, brought to each shot of <see cref="GalleryShots"/> through
/// the game's own calls and saved as a PNG. It plays on a record of its own in a throwaway data folder, at a fixed
/// frame time and seed, so the same build shows the same pictures.
/// </summary>
static class GalleryRun
{
    const double FrameSeconds = 1.0 / 60;
    const int Seed = 20;

    public static int Run(AppOptions options)
    {
        var folder = Path.GetFullPath(options.Gallery!);
        var data = Path.Combine(Path.GetTempPath(), "dungeon-drift-gallery-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            return Shoot(options with { DataDir = data, Seed = options.Seed ?? Seed }, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--gallery: cannot write to {folder}: {e.Message}");
            return AppCommand.Failed;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    static int Shoot(AppOptions options, string folder)
    {
        var engine = GameScenes.CreateEngine(options);
        var log = engine.Platform.Log;
        RaylibHost host;
        try
        {
            host = new RaylibHost(engine, new HostOptions
            {
                // a title of its own, so tools that look for the game's window by name never pick this one
                Title = GameIdentity.Title + " gallery",
                Width = options.Width,
                Height = options.Height,
                FontPath = options.FontPath,
                Sound = false,
                TargetFps = 0,
                FixedFrameSeconds = FrameSeconds,
            });
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("The gallery draws in a window: run it under xvfb-run -a -s \"-screen 0 1280x1024x24\".");
            return AppCommand.Failed;
        }
        using (host)
        {
            engine.LoadScene(GameScenes.Play);
            var stage = new GalleryStage(engine, host, FrameSeconds);
            stage.Run(FrameSeconds * 2);
            int taken = 0, failed = 0;
            foreach (var shot in GalleryShots.All(GameArt.Shared, stage.UI))
            {
                try
                {
                    shot.Prepare(stage);
                }
                catch (Exception e)
                {
                    // a shot the game can no longer reach, for whatever reason, is reported; the others are still taken
                    log.Error($"Gallery: {shot.File} not taken: {e.Message}");
                    failed++;
                    continue;
                }
                host.SaveScreenshot(Path.Combine(folder, shot.File));
                host.RunFrame();
                taken++;
            }
            var failures = host.FailedScreenshots + failed;
            Console.WriteLine($"Gallery: {taken - host.FailedScreenshots} pictures in {folder}" + (failures > 0 ? $", {failures} failed" : ""));
            return failures > 0 ? AppCommand.Failed : AppCommand.Ok;
        }
    }
}
