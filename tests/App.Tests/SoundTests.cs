using System.Diagnostics;
using System.Text;
using DungeonDrift;
using Engine.Platform;

namespace App.Tests;

/// <summary>
/// The game heard through a private PulseAudio null sink: a script plays normal level 1 in a window while the
/// sink's monitor is recorded, and the recording must sound while a slide, the pickups and the goal happen and be
/// silent while the knight stands still. Music is switched off beforehand, so what is heard is the effects. Each
/// run of the game, the sound server and the recorder is a child process stopped by its id. The start of the level
/// and its end are heard in two runs side by side, each in real time; each types nothing into its window and has
/// a display of its own, so they run beside the window tests.
/// </summary>
static class LevelOneHeard
{
    // the shortest way through normal level 1: the first slide stops at a wall, the fourth runs along a row of
    // silver with a gold piece in it, the last one ends on the goal
    public static readonly string[] Route =
    [
        "up", "right", "down", "right", "up", "left", "down", "left", "up", "right", "down",
        "left", "up", "left", "down", "right", "up", "left", "down", "right", "up",
    ];

    // a null sink plays exact zeros when nothing sounds; the effects peak far above this
    public const int Quiet = 30, Loud = 1000;

    // a little more than the longest slide of the route (16 frames)
    const string SlideWait = "wait 0.35s";

    /// <summary>What a run recorded: the sink, the arrival of each key press the game saw, and a timeline for failure messages.</summary>
    public sealed record Hearing(PulseSink Sink, long[] Keys, string Report, string Output);

    /// <summary>
    /// Plays the first <paramref name="slides"/> slides of the route after <paramref name="warmUp"/>, each
    /// followed by its wait from <paramref name="waitAfter"/> (a slide wait when it gives none), then
    /// <paramref name="end"/>, and quits. Without the sound tools the test is skipped. The caller disposes the sink.
    /// </summary>
    public static Hearing Hear(OwnDisplay display, TempFolder temp, string warmUp, int slides,
        Func<int, string?> waitAfter, string end)
    {
        var environment = new Dictionary<string, string?>(display.Require());
        var sink = PulseSink.Start(temp.File("pulse"), out var skipReason);
        if (sink == null) Assert.Skip(skipReason!);
        try
        {
            return Run(sink, environment, temp, Script(warmUp, slides, waitAfter, end), slides);
        }
        catch
        {
            sink.Dispose();
            throw;
        }
    }

    static Hearing Run(PulseSink sink, Dictionary<string, string?> environment, TempFolder temp, IEnumerable<string> lines, int slides)
    {
        foreach (var (name, value) in sink.Environment) environment[name] = value;
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, DesktopPlatform.SettingsFileName), """{"AUDIO_MUSIC": 0, "AUDIO_SF": 1}""");
        var script = temp.File("level1.txt");
        File.WriteAllLines(script, lines);

        sink.Record();
        using var app = AppProcess.Start(["--data-dir", data, "--trace-input", "--script", script], environment);
        if (!app.Process.WaitForExit(TimeSpan.FromSeconds(90))) Assert.Fail("The game did not finish the script within 90 s\n" + app.Output);
        app.Process.WaitForExit();

        Assert.True(app.Process.ExitCode == 0, app.Output + app.Error);
        Assert.DoesNotContain("no audio device", app.Output);
        var keys = app.TimedOutput.Where(o => o.line.Contains(" key down ")).Select(o => o.timestamp).ToArray();
        Assert.True(keys.Length == slides, app.Output);
        return new Hearing(sink, keys, Timeline(sink, keys), app.Output);
    }

    static IEnumerable<string> Script(string warmUp, int slides, Func<int, string?> waitAfter, string end)
    {
        yield return warmUp;
        for (var i = 0; i < slides; i++)
        {
            yield return "key " + Route[i];
            yield return waitAfter(i) ?? SlideWait;
        }
        yield return end;
        yield return "quit";
    }

    public static long Seconds(double seconds) => (long)(seconds * Stopwatch.Frequency);

    // the loudness around each key press in 50 ms steps, for a failure message
    static string Timeline(PulseSink sink, long[] keys)
    {
        var text = new StringBuilder($"recorded {sink.Seconds:F1} s; peaks in 50 ms steps from each key press (. quiet, - soft, # loud):\n");
        var step = Seconds(0.05);
        for (var k = 0; k < keys.Length; k++)
        {
            text.Append($"{Route[k],-6}");
            for (var t = keys[k]; t < keys[k] + Seconds(2); t += step)
            {
                var peak = sink.Peak(t, t + step);
                text.Append(peak <= Quiet ? '.' : peak < Loud ? '-' : '#');
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}

/// <summary>The first slides of level 1: silence before the first, the first and the pickups heard, silence after each.</summary>
public sealed class SoundTests(OwnDisplay display) : IDisposable, IClassFixture<OwnDisplay>
{
    const int FirstSlide = 0, PickupSlide = 3;

    // a key's line reaches the test through a pipe, a little late when the machine is busy, so a quiet stretch ends
    // this long before the next key; the waits are as much longer, so each stretch is as long as ever
    const double Late = 0.2;

    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ASlideAndThePickupsOfLevelOneAreHeardAndStandingStillIsSilent()
    {
        // a warm-up first, for the sounds the screens open with; two quiet seconds after the first slide and after
        // the pickups, up to the slide after them
        var heard = LevelOneHeard.Hear(display, _temp, FormattableString.Invariant($"wait {4 + Late}s"), PickupSlide + 2,
            i => i is FirstSlide or PickupSlide ? FormattableString.Invariant($"wait {2 + Late}s") : null, "wait 0.1s");
        using var sink = heard.Sink;
        var (keys, report) = (heard.Keys, heard.Report);

        Assert.True(sink.Peak(keys[FirstSlide] - Seconds(2 + Late), keys[FirstSlide] - Seconds(Late)) <= LevelOneHeard.Quiet, "sound before the first slide\n" + report);
        Assert.True(sink.Peak(keys[FirstSlide], keys[FirstSlide] + Seconds(0.5)) >= LevelOneHeard.Loud, "the first slide is not heard\n" + report);
        Assert.True(sink.Peak(keys[FirstSlide] + Seconds(1), keys[FirstSlide + 1] - Seconds(Late)) <= LevelOneHeard.Quiet, "sound after the first slide ended\n" + report);
        Assert.True(sink.Peak(keys[PickupSlide], keys[PickupSlide] + Seconds(0.5)) >= LevelOneHeard.Loud, "the slide over the pickups is not heard\n" + report);
        Assert.True(sink.Peak(keys[PickupSlide] + Seconds(1), keys[PickupSlide + 1] - Seconds(Late)) <= LevelOneHeard.Quiet, "sound after the pickups\n" + report);
    }

    static long Seconds(double seconds) => LevelOneHeard.Seconds(seconds);
}

/// <summary>The whole of level 1 played: the slide onto the goal and the completed level heard, the level won.</summary>
public sealed class GoalSoundTests(OwnDisplay display) : IDisposable, IClassFixture<OwnDisplay>
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void TheSlideOntoTheGoalAndTheCompletedLevelOfLevelOneAreHeard()
    {
        var goalSlide = LevelOneHeard.Route.Length - 1;
        // time for the level-complete popup at the end
        var heard = LevelOneHeard.Hear(display, _temp, "wait 1.5s", LevelOneHeard.Route.Length, _ => null, "wait 2.2s");
        using var sink = heard.Sink;
        var (keys, report) = (heard.Keys, heard.Report);

        Assert.Equal(2, DataController.LoadGameData(MemoryPlatform.Create(_temp.File("data"))).levelNumHighest);
        Assert.True(sink.Peak(keys[goalSlide], keys[goalSlide] + Seconds(0.5)) >= LevelOneHeard.Loud, "the slide onto the goal is not heard\n" + report);
        // the level-complete popup opens a second after the goal is reached
        Assert.True(sink.Peak(keys[goalSlide] + Seconds(1.2), keys[goalSlide] + Seconds(1.8)) >= LevelOneHeard.Loud, "the completed level is not heard\n" + report);
    }

    static long Seconds(double seconds) => LevelOneHeard.Seconds(seconds);
}
