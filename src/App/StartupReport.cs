using System.Diagnostics;
using DungeonDrift.Presentation;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>
/// Paints the game's art on the thread pool while the window opens, holds the making of its sounds back until the
/// first frame is on screen (synthesising them on every core would slow the window, the scene and that frame
/// several times over), and reports how start-up went: when, counted from the process starting, the code began,
/// the art was painted, the scene was built, the window was open and the first frame was shown.
/// </summary>
sealed class StartupReport
{
    readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    readonly List<(string milestone, double ms)> _milestones = new();
    readonly Task<double> _art;

    StartupReport()
    {
        Reached("code running");
        GameSounds.HoldBackMaking();
        _art = Task.Run(() =>
        {
            _ = GameArt.Shared;
            return SinceStart();
        });
    }

    /// <summary>Starts painting.</summary>
    public static StartupReport BeginAssets() => new();

    /// <summary>Notes the time a step of start-up was reached, on whichever thread reached it.</summary>
    public void Reached(string milestone)
    {
        lock (_milestones) _milestones.Add((milestone, SinceStart()));
    }

    /// <summary>Waits until the art is painted, so the scene finds it ready.</summary>
    public void WaitForArt() => _art.Wait();

    /// <summary>Logs the start-up figures once the first frame is on screen.</summary>
    public void FirstFrameShown(ILog log)
    {
        var shown = SinceStart();
        List<(string milestone, double ms)> reached;
        lock (_milestones) reached = _milestones.ToList();
        var steps = reached.Append(("art painted", _art.Result)).OrderBy(m => m.Item2).Select(m => $"{m.Item1} {m.Item2:F0}");
        log.Info($"Start-up: first frame shown {shown:F0} ms after the process started; art painted in {_art.Result - reached[0].ms:F0} ms " +
                 $"while the window opened ({string.Join(", ", steps)}); the sounds are made once the frame is done");
    }

    /// <summary>Starts making the sounds, once the first frame and the work it started are done.</summary>
    public void FirstFrameDone() => GameSounds.Shared.MakeAll();

    // the process start is stamped on the wall clock, so only the wall clock can measure from it
#pragma warning disable RS0030
    double SinceStart() => (DateTime.Now - _processStart).TotalMilliseconds;
#pragma warning restore RS0030
}
