using System.Diagnostics;
using DungeonDrift.Presentation;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>
/// Makes the game's art and sounds while the window opens, and reports how long start-up took: from the process
/// starting to the first frame shown, and the share of it spent painting and synthesising.
/// </summary>
sealed class StartupReport
{
    readonly Task<(double art, double all)> _assets;

    StartupReport(Task<(double, double)> assets) => _assets = assets;

    /// <summary>Starts synthesising and painting side by side on the thread pool.</summary>
    public static StartupReport BeginAssets() => new(Task.Run(() =>
    {
        var clock = Stopwatch.StartNew();
        // the sound catalogue starts every clip on the thread pool and returns at once
        var sounds = GameSounds.Shared;
        _ = GameArt.Shared;
        var art = clock.Elapsed.TotalMilliseconds;
        _ = (sounds.MusicMenu, sounds.MusicPlay1, sounds.MusicPlay2, sounds.Goal);
        return (art, clock.Elapsed.TotalMilliseconds);
    }));

    /// <summary>Waits until the art and sounds are made, so the scene finds them ready.</summary>
    public void WaitForAssets() => _assets.Wait();

    /// <summary>Logs the start-up figures once the first frame is on screen.</summary>
    public void FirstFrameShown(ILog log)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var (art, all) = _assets.Result;
        log.Info($"Start-up: first frame {sinceStart.TotalMilliseconds:F0} ms after the process started; " +
                 $"art and sounds made in {all:F0} ms (the art alone {art:F0} ms), while the window opened");
    }
}
