/*
 * Steps the opening scene through a HeadlessHost until the frame limit is reached, the engine asks
 * to quit or the script finishes, and returns Ok whichever of these ended it.
 */
using Engine.Hosting;

namespace DungeonDrift.App;

/// <summary>Runs the game loop without a window, as tests do; screenshots are skipped with a log line.</summary>
static class HeadlessRun
{
    public static int Run(AppOptions options, Script? script)
    {
        var engine = GameScenes.CreateEngine(options);
        engine.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        engine.LoadScene(GameScenes.First(options));
        var host = new HeadlessHost(engine);
        var log = engine.Platform.Log;
        var player = script != null
            ? new ScriptPlayer(script, engine, path => log.Info($"Screenshot {path} skipped: a headless run draws nothing"))
            : null;
        if (player != null) host.InputFeed = player.Feed;
        // Without a frame limit, only a quit request or a finished script ends this loop; a limit
        // of 0 steps no frame.
        for (var ran = 0; options.Frames == null || ran < options.Frames; ran++)
        {
            if (engine.QuitRequested || player is { IsFinished: true }) break;
            host.Step();
        }
        return AppCommand.Ok;
    }
}
