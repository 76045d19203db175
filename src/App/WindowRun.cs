using DungeonDrift.Presentation;
using Engine.Hosting;
using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>Plays the game in a window, optionally driven by a script or ending with a screenshot.</summary>
static class WindowRun
{
    const int DefaultScreenshotFrames = 60;

    public static int Run(AppOptions options, Script? script)
    {
        var startup = StartupReport.BeginAssets();
        // looking for the display and painting the icon need nothing of the engine, so they go beside its making
        var display = Task.Run(DisplayCheck.Problem);
        var icon = Task.Run(WindowIcon.Paint);
        var engine = GameScenes.CreateEngine(options);
        if (display.Result is { } problem) return NoWindow(problem);
        var window = WindowSettings.Apply(engine.Platform.Settings, options, new HostOptions
        {
            Title = GameIdentity.Title,
            Width = options.Width,
            Height = options.Height,
            FontPath = options.FontPath,
            Icon = icon.Result,
        });
        // the scene needs no window: it is built beside the window's opening, which is mostly the graphics
        // library's own work, and handed over once both are done
        var building = Task.Factory.StartNew(() =>
        {
            startup.WaitForArt();
            engine.LoadScene(GameScenes.First(options));
            startup.Reached("scene built");
        }, TaskCreationOptions.LongRunning);
        RaylibHost host;
        try
        {
            host = new RaylibHost(engine, window);
        }
        catch (NoDisplayException e)
        {
            building.GetAwaiter().GetResult();
            return NoWindow(e.Message);
        }
        using (host)
        {
            startup.Reached("window open");
            building.GetAwaiter().GetResult();
            var player = script != null ? new ScriptPlayer(script, engine, host.SaveScreenshot) : null;
            if (player != null) host.InputFeed = player.Feed;
            var frames = options.Screenshot != null ? options.Frames ?? DefaultScreenshotFrames : options.Frames;
            host.FrameShown = () =>
            {
                host.FrameShown = null;
                startup.FirstFrameShown(engine.Platform.Log);
            };
            var ran = 0;
            while ((frames == null || ran < frames) && !host.ShouldClose)
            {
                // a screenshot is of the last frame
                if (options.Screenshot != null && ran == frames - 1) host.SaveScreenshot(options.Screenshot);
                host.RunFrame();
                if (ran++ == 0) startup.FirstFrameDone();
            }
            WindowSettings.Store(engine.Platform.Settings, host.Placement);
            if (options.Screenshot != null && ran < frames)
            {
                Console.Error.WriteLine($"The game ended after {ran} of {frames} frames; no screenshot was taken.");
                return AppCommand.Failed;
            }
            return host.FailedScreenshots > 0 ? AppCommand.Failed : AppCommand.Ok;
        }
    }

    static int NoWindow(string problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine("Without a window: --headless --frames N (or --script FILE).");
        return AppCommand.Failed;
    }
}
