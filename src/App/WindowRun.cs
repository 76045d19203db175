using Engine.Hosting;
using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>Plays the game in a window, optionally driven by a script or ending with a screenshot.</summary>
static class WindowRun
{
    const int DefaultScreenshotFrames = 60;

    public static int Run(AppOptions options, Script? script)
    {
        var engine = GameScenes.CreateEngine(options);
        RaylibHost host;
        try
        {
            host = new RaylibHost(engine, new HostOptions { Width = options.Width, Height = options.Height, FontPath = options.FontPath });
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Without a window: --headless --frames N (or --script FILE).");
            return AppCommand.Failed;
        }
        using (host)
        {
            engine.LoadScene(GameScenes.Play);
            var player = script != null ? new ScriptPlayer(script, engine, host.SaveScreenshot) : null;
            if (player != null) host.InputFeed = player.Feed;
            if (options.Screenshot == null)
            {
                host.Run(options.Frames);
                return host.FailedScreenshots > 0 ? AppCommand.Failed : AppCommand.Ok;
            }
            var frames = options.Frames ?? DefaultScreenshotFrames;
            var ran = host.Run(frames - 1);
            if (host.ShouldClose)
            {
                Console.Error.WriteLine($"The game ended after {ran} of {frames} frames; no screenshot was taken.");
                return AppCommand.Failed;
            }
            host.SaveScreenshot(options.Screenshot);
            host.RunFrame();
            return host.FailedScreenshots > 0 ? AppCommand.Failed : AppCommand.Ok;
        }
    }
}
