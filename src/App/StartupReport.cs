using System.Diagnostics;
using DungeonDrift.Presentation;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>
/// Makes the game's art and sounds on the thread pool while the window opens, and reports how start-up went:
/// when, counted from the process starting, the code began, the window was open, the art and the sounds were
/// made, the scene was built and the first frame was shown.
/// </summary>
sealed class StartupReport
{
    readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    readonly List<(string milestone, double ms)> _milestones = new();
    readonly Task<(double art, double sounds)> _assets;

    StartupReport()
    {
        Reached("code running");
        _assets = Task.Run(() =>
        {
            // the sound catalogue starts every clip on the thread pool and returns at once
            var sounds = GameSounds.Shared;
            _ = GameArt.Shared;
            var art = SinceStart();
            _ = (sounds.MusicMenu, sounds.MusicPlay1, sounds.MusicPlay2, sounds.Goal);
            return (art, SinceStart());
        });
    }

    /// <summary>Starts painting and synthesising.</summary>
    public static StartupReport BeginAssets() => new();

    /// <summary>Notes the time a step of start-up was reached.</summary>
    public void Reached(string milestone) => _milestones.Add((milestone, SinceStart()));

    /// <summary>Waits until the art and sounds are made, so the scene finds them ready.</summary>
    public void WaitForAssets() => _assets.Wait();

    /// <summary>Logs the start-up figures once the first frame is on screen.</summary>
    public void FirstFrameShown(ILog log)
    {
        var shown = SinceStart();
        var (art, sounds) = _assets.Result;
        var steps = _milestones.Append(("art painted", art)).Append(("sounds made", sounds)).OrderBy(m => m.Item2)
            .Select(m => $"{m.Item1} {m.Item2:F0}");
        var made = Math.Max(art, sounds) - _milestones[0].ms;
        log.Info($"Start-up: first frame shown {shown:F0} ms after the process started; art and sounds made in {made:F0} ms " +
                 $"while the window opened ({string.Join(", ", steps)})");
    }

    // the process start is stamped on the wall clock, so only the wall clock can measure from it
#pragma warning disable RS0030
    double SinceStart() => (DateTime.Now - _processStart).TotalMilliseconds;
#pragma warning restore RS0030
}
