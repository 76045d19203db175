using System.Diagnostics;
using System.Text;
using DungeonDrift;
using Engine.Platform;

namespace App.Tests;

/// <summary>
/// The game heard through a private PulseAudio null sink: a script plays normal level 1 to its goal in a window
/// while the sink's monitor is recorded, and the recording must sound while a slide, the pickups and the goal
/// happen and be silent while the knight stands still. Music is switched off beforehand, so what is heard is the
/// effects. Each run of the game, the sound server and the recorder is a child process stopped by its id. It types
/// nothing into its window and takes half a minute of real time, so it has a display of its own and runs beside
/// the window tests.
/// </summary>
public sealed class SoundTests(SoundTests.OwnDisplay display) : IDisposable, IClassFixture<SoundTests.OwnDisplay>
{
    // the shortest way through normal level 1: the first slide stops at a wall, the fourth runs along a row of
    // silver with a gold piece in it, the last one ends on the goal
    static readonly string[] Route =
    [
        "up", "right", "down", "right", "up", "left", "down", "left", "up", "right", "down",
        "left", "up", "left", "down", "right", "up", "left", "down", "right", "up",
    ];
    const int FirstSlide = 0, PickupSlide = 3, GoalSlide = 20;

    // a null sink plays exact zeros when nothing sounds; the effects peak far above this
    const int Quiet = 30, Loud = 1000;

    /// <summary>A display for this class alone.</summary>
    public sealed class OwnDisplay : DisplayFixture;

    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ASlideThePickupsAndTheGoalOfLevelOneAreHeardAndStandingStillIsSilent()
    {
        var environment = new Dictionary<string, string?>(display.Require());
        using var sink = PulseSink.Start(_temp.File("pulse"), out var skipReason);
        if (sink == null)
        {
            Assert.Skip(skipReason!);
            return;
        }
        foreach (var (name, value) in sink.Environment) environment[name] = value;
        var data = _temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, DesktopPlatform.SettingsFileName), """{"AUDIO_MUSIC": 0, "AUDIO_SF": 1}""");
        var script = _temp.File("level1.txt");
        File.WriteAllLines(script, Script());

        sink.Record();
        using var app = AppProcess.Start(["--data-dir", data, "--trace-input", "--script", script], environment);
        if (!app.Process.WaitForExit(TimeSpan.FromSeconds(90))) Assert.Fail("The game did not finish the script within 90 s\n" + app.Output);
        app.Process.WaitForExit();

        Assert.True(app.Process.ExitCode == 0, app.Output + app.Error);
        Assert.DoesNotContain("no audio device", app.Output);
        Assert.Equal(2, DataController.LoadGameData(MemoryPlatform.Create(data)).levelNumHighest);
        var keys = app.TimedOutput.Where(o => o.line.Contains(" key down ")).Select(o => o.timestamp).ToArray();
        Assert.True(keys.Length == Route.Length, app.Output);
        var report = Timeline(sink, keys);

        Assert.True(sink.Peak(keys[FirstSlide] - Seconds(2), keys[FirstSlide]) <= Quiet, "sound before the first slide\n" + report);
        Assert.True(sink.Peak(keys[FirstSlide], keys[FirstSlide] + Seconds(0.5)) >= Loud, "the first slide is not heard\n" + report);
        Assert.True(sink.Peak(keys[FirstSlide] + Seconds(1), keys[FirstSlide + 1]) <= Quiet, "sound after the first slide ended\n" + report);
        Assert.True(sink.Peak(keys[PickupSlide], keys[PickupSlide] + Seconds(0.5)) >= Loud, "the slide over the pickups is not heard\n" + report);
        Assert.True(sink.Peak(keys[PickupSlide] + Seconds(1), keys[PickupSlide + 1]) <= Quiet, "sound after the pickups\n" + report);
        Assert.True(sink.Peak(keys[GoalSlide], keys[GoalSlide] + Seconds(0.5)) >= Loud, "the slide onto the goal is not heard\n" + report);
        // the level-complete popup opens a second after the goal is reached
        Assert.True(sink.Peak(keys[GoalSlide] + Seconds(1.2), keys[GoalSlide] + Seconds(1.8)) >= Loud, "the completed level is not heard\n" + report);
    }

    // a warm-up first, for the sounds the screens open with; two quiet seconds after the first slide and after
    // the pickups; between the others a little more than the longest slide of the route (16 frames); and time
    // for the level-complete popup at the end
    static IEnumerable<string> Script()
    {
        yield return "wait 4s";
        for (var i = 0; i < Route.Length; i++)
        {
            yield return "key " + Route[i];
            yield return i is FirstSlide or PickupSlide ? "wait 2s" : "wait 0.35s";
        }
        yield return "wait 2.2s";
        yield return "quit";
    }

    static long Seconds(double seconds) => (long)(seconds * Stopwatch.Frequency);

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
