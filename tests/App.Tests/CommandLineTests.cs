/*
 * Runs the game through AppProcess.Run with chosen arguments and judges it by its exit code, its
 * output and error text, and the files it leaves. The first class covers the help text and refused
 * runs, which must exit with 2 and name the option or script line at fault. The second covers
 * accepted runs, which must exit with 0, and reads their traced input and analytics. Scripts,
 * payloads and data go into a TempFolder held by each test class; xunit builds a new instance for
 * each test case, so cases do not share files.
 */
namespace App.Tests;

/// <summary>The command line: help, bad values and bad scripts, each stopping the game before it starts; no window.</summary>
public sealed class CommandLineTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void HelpListsEveryOption()
    {
        var result = AppProcess.Run(["--help"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // A new option is covered only once its name is added to this list.
        foreach (var option in new[] { "--data-dir", "--window", "--seed", "--lang", "--screenshot", "--frames", "--headless", "--script", "--font", "--benchmark-render", "--dev", "--video-tools", "--gallery", "--endless" })
            Assert.Contains(option, result.Output);
    }

    /// <summary>
    /// Each row pairs an argument list with a text the error output must contain, usually the
    /// option at fault. Where two options exclude each other, the row fixes which one has to be
    /// named: --gallery with --headless must name --gallery, but --headless with --screenshot must
    /// name --screenshot.
    /// </summary>
    public static TheoryData<string[], string> BadValues => new()
    {
        { ["--window", "wide"], "--window" },
        { ["--window", "100x50"], "--window" },
        { ["--window", "540x960x2"], "--window" },
        { ["--frames", "0"], "--frames" },
        { ["--frames", "ten"], "--frames" },
        { ["--headless", "--frames", "2", "--frames", "3"], "--frames" },
        { ["--seed", "1.5"], "--seed" },
        { ["--lang", "xx"], "--lang" },
        { ["--lang", "English"], "--lang" },
        // a language the game knows of but has no texts for is refused with the ones it has
        { ["--lang", "ja"], "de, en, es, fr, pt, ru" },
        { ["--screenshot", "shot.jpg"], "--screenshot" },
        { ["--script", "/no/such/script.txt"], "--script" },
        { ["--font", "/no/such/font.ttf"], "--font" },
        { ["--push", "/no/such/payload.json"], "--push" },
        { ["--headless"], "--headless" },
        { ["--headless", "--frames", "5", "--screenshot", "shot.png"], "--screenshot" },
        { ["--no-such-option"], "--no-such-option" },
        { ["--gallery", "shots", "--headless"], "--gallery" },
        { ["--gallery", "shots", "--screenshot", "shot.png"], "--gallery" },
        { ["--gallery", "shots", "--frames", "10"], "--gallery" },
        { ["--gallery", "shots", "--endless"], "--gallery" },
        { ["--endless", "--dev"], "--endless" },
        { ["--endless", "--check-levels"], "--endless" },
        { ["--headless", "--frames", "2", "--data-dir", ""], "--data-dir" },
        { ["--headless", "--frames", "2", "--data-dir", "   "], "--data-dir" },
        { ["--gallery", ""], "--gallery" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void BadValuesExitWithTwoAndNameTheProblem(string[] args, string named)
    {
        var result = AppProcess.Run(args);

        // Status 2 marks a refused command line and is distinct from 1, the status
        // FatalFault.Report returns for an unhandled exception.
        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains(named, result.Error);
    }

    [Theory]
    [InlineData("wait 10\njump 3\n", 2, "jump")]
    [InlineData("# comment\n\nkey up\nkey upp\n", 4, "upp")]
    [InlineData("click 0.5 1.5", 1, "1.5")]
    [InlineData("wait 1\nwait 2\ndrag 0.5 0.5 0.5 0.1\n", 3, "drag")]
    public void AScriptLineThatCannotBeReadStopsTheRunWithItsNumber(string script, int line, string quoted)
    {
        var path = _temp.File("bad.txt");
        File.WriteAllText(path, script);

        var result = AppProcess.Run(["--headless", "--script", path]);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains($"line {line}:", result.Error);
        Assert.Contains(quoted, result.Error);
        Assert.DoesNotContain("Input:", result.Output);
    }

}

/// <summary>The command line's good values, a push payload at launch, a headless run and the endless scene, all without a window.</summary>
public sealed class CommandLineRunTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The values sit at the edge of what parsing must accept: -42 starts with a dash yet is a
    /// value, not an option, and the window size uses a capital X.
    /// </summary>
    [Theory]
    [InlineData("--lang", "de")]
    [InlineData("--seed", "-42")]
    [InlineData("--window", "720X1280")]
    public void GoodValuesAreTaken(string option, string value)
    {
        // A headless run needs an end, here --frames 2; --headless alone is among the refused
        // values above.
        var result = AppProcess.Run(["--headless", "--frames", "2", "--data-dir", _temp.Path, option, value]);

        Assert.True(result.ExitCode == 0, result.ToString());
    }

    /// <summary>
    /// The first payload is JSON whose promoID matches the key in promotions.json; the second is
    /// not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"promoID": "winter", "promoChannel": "launch"}""", true)]
    [InlineData("a promotion", false)]
    public void APushPayloadGivenAtLaunchAsksForItsPromotion(string payload, bool asked)
    {
        var push = _temp.File("payload.json");
        File.WriteAllText(push, payload);
        File.WriteAllText(_temp.File("promotions.json"), """{"winter": {"parameters": {"promoType": "DIRECT", "promoValue": "quests"}}}""");

        var result = AppProcess.Run(["--headless", "--frames", "10", "--data-dir", _temp.Path, "--push", push]);

        // An unreadable payload must not stop the game, so both rows expect 0, whereas a --push
        // path that does not exist is refused with 2.
        Assert.True(result.ExitCode == 0, result.ToString());
        var analytics = File.ReadAllText(_temp.File("analytics.jsonl"));
        Assert.Equal(asked, analytics.Contains("\"promoReceived\""));
        // Exactly one outcome is allowed per row: either the promotion is recorded as received or
        // the rejection is reported. The message may arrive on either stream.
        Assert.Equal(!asked, result.Output.Contains("launch push payload was rejected") || result.Error.Contains("launch push payload was rejected"));
    }

    [Fact]
    public void HeadlessRunPlaysTheScriptAndStopsAtQuit()
    {
        var path = _temp.File("keys.txt");
        // Waiting three frames puts Right in frame 4, and F1 follows in frame 6. The key after
        // quit is there to prove that nothing behind quit is played.
        File.WriteAllText(path, "wait 3\nkey right\nscreenshot shots/never.png\nkey f1\nquit\nkey left\n");

        var result = AppProcess.Run(["--headless", "--trace-input", "--data-dir", _temp.Path, "--script", path]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("Input: frame 4 key down Right", result.Output);
        Assert.Contains("Input: frame 6 key down F1", result.Output);
        Assert.DoesNotContain("key down Left", result.Output);
        // A screenshot line inside a script does not fail a headless run, although the
        // --screenshot option is refused there.
        Assert.Contains("skipped", result.Output);
    }

    [Fact]
    public void TheEndlessSceneAssemblesItsLevelAndLogsWhatItRead()
    {
        var path = _temp.File("keys.txt");
        File.WriteAllText(path, "wait 2\nkey up\nwait 2\nquit\n");

        var result = AppProcess.Run(["--endless", "--headless", "--trace-input", "--data-dir", _temp.Path, "--script", path]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("LevelsEndless ParseLayout - layout.name:: Layout Start", result.Output);
        Assert.Contains("- LevelsEndless ParseLayout - s:: ", result.Output);
        Assert.Contains("Input: frame 3 key down Up", result.Output);
        // Exit code 0 is not enough here: any text on the error stream fails the test.
        Assert.Equal("", result.Error);
    }
}
