using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// The game in a real window under a display: it draws and saves what it drew. Each run is a child process; each
/// class of window tests has a display of its own, so they run side by side and no window takes another's keys.
/// </summary>
public sealed class WindowTests(OwnDisplay display) : IDisposable, IClassFixture<OwnDisplay>
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(null, 540, 960)]
    [InlineData("400x720", 400, 720)]
    public void ScreenshotShowsADrawnFrameOfTheWindowSize(string? window, int width, int height)
    {
        var environment = display.Require();
        var shot = _temp.File("shots/play.png");
        string[] args = ["--data-dir", _temp.Path, "--screenshot", shot, "--frames", "10"];
        if (window != null) args = [.. args, "--window", window];

        var result = AppProcess.Run(args, environment);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("Start-up: first frame shown", result.Output);
        var png = Png.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        var (spread, colours) = png.Variety();
        Assert.True(spread > 10 && colours > 64, $"the screenshot looks blank: brightness spread {spread:F1}, {colours} colours");
    }

    [Fact]
    public void AFontFileThatIsNotAFontIsNamedAndTheSystemFontIsUsed()
    {
        var environment = display.Require();
        var garbage = _temp.File("garbage.ttf");
        File.WriteAllBytes(garbage, new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 4096));

        var result = AppProcess.Run(["--data-dir", _temp.Path, "--font", garbage, "--screenshot", _temp.File("font.png"), "--frames", "3"], environment);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains($"cannot load the font {garbage}", result.Error);
        var used = result.Output.Split('\n').Single(l => l.Contains(", text in "));
        Assert.DoesNotContain(garbage, used);
        Assert.Contains(Engine.RaylibBackend.FontFinder.Find() ?? "raylib's built-in font", used);
    }

    [Fact]
    public void TheEndlessSceneDrawsItsLevel()
    {
        var environment = display.Require();
        var shot = _temp.File("shots/endless.png");

        var result = AppProcess.Run(["--data-dir", _temp.Path, "--endless", "--screenshot", shot, "--frames", "10"], environment);

        Assert.True(result.ExitCode == 0, result.ToString());
        var (spread, colours) = Png.Read(shot).Variety();
        Assert.True(spread > 10 && colours > 64, $"the screenshot looks blank: brightness spread {spread:F1}, {colours} colours");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void WithoutADisplayTheGameSaysHowToRunAndExits(string? x11Display)
    {
        if (!OperatingSystem.IsLinux()) { Assert.Skip("displays are looked up this way on Linux only"); return; }

        var result = AppProcess.Run(["--data-dir", _temp.Path, "--frames", "5"],
            new Dictionary<string, string?> { ["DISPLAY"] = x11Display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("xvfb-run -a", result.Error);
    }
}

/// <summary>The first level in a real window: the maze fills the screen at either shape of window.</summary>
public sealed class WindowFramingTests(OwnDisplay display) : IDisposable, IClassFixture<OwnDisplay>
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("540x960")]
    [InlineData("960x600")]
    public void TheFirstLevelStartsWithTheMazeFillingTheScreen(string window)
    {
        var environment = display.Require();
        var shot = _temp.File("shots/framed.png");

        var result = AppProcess.Run(["--data-dir", _temp.Path, "--window", window, "--screenshot", shot, "--frames", "40"], environment);

        Assert.True(result.ExitCode == 0, result.ToString());
        var png = Png.Read(shot);
        // the void is the camera's clear colour, the ether's near-black violet; here the ether inside the maze's
        // own outline counts too, so the bound is looser than the headless one on the void beyond the maze
        var empty = 0;
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                if (Math.Abs(r - 12) < 14 && Math.Abs(g - 9) < 14 && Math.Abs(b - 21) < 16) empty++;
            }
        var share = empty / (double)(png.Width * png.Height);
        Assert.True(share <= 0.2, $"{share:P0} of the screen is void");
    }
}

/// <summary>The game in a real window hears the keyboard and mouse of its display, and a script's keys as headless.</summary>
public sealed class WindowInputTests(OwnDisplay display) : IDisposable, IClassFixture<OwnDisplay>
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ScriptedKeysReachTheGameTheSameWayInTheWindowAndHeadless()
    {
        var environment = display.Require();
        var script = _temp.File("keys.txt");
        File.WriteAllText(script, "wait 5\nkey f1\nkey space\nclick 0.25 0.75\nwait 2\nscreenshot " + _temp.File("scripted.png") + "\nquit\n");
        string[] args = ["--data-dir", _temp.Path, "--trace-input", "--script", script];

        var windowed = AppProcess.Run(args, environment);
        var headless = AppProcess.Run([.. args, "--headless"]);

        Assert.True(windowed.ExitCode == 0, windowed.ToString());
        Assert.True(headless.ExitCode == 0, headless.ToString());
        var inputLines = InputLines(windowed.Output);
        Assert.Equal(
            ["Input: frame 6 key down F1", "Input: frame 7 key down Space", "Input: frame 8 pointer down at 135,240", "Input: frame 9 pointer up at 135,240"],
            inputLines);
        Assert.Equal(inputLines, InputLines(headless.Output));
        Assert.True(File.Exists(_temp.File("scripted.png")), windowed.ToString());
    }

    [Fact]
    public void KeyboardAndMouseOfTheDisplayReachTheGame()
    {
        var environment = display.Require();
        if (Tools.Find("xdotool") is not { } xdotool) { Assert.Skip("xdotool is not installed"); return; }
        using var app = AppProcess.Start(["--data-dir", _temp.Path, "--trace-input", "--frames", "1800"], environment);
        Assert.True(app.WaitForLine(l => l.StartsWith("Window "), TimeSpan.FromSeconds(30)), app.Output + app.Error);

        var window = XDoTool(xdotool, environment, "search", "--sync", "--name", "^Dungeon Drift$").Split('\n')[0].Trim();
        XDoTool(xdotool, environment, "windowfocus", "--sync", window);
        // the window opens before the scene is built; a press seen first shows that frames are running
        XDoTool(xdotool, environment, "keydown", "F2", "sleep", "0.1", "keyup", "F2");
        Assert.True(app.WaitForLine(l => l.EndsWith("key down F2"), TimeSpan.FromSeconds(30)), app.Output);
        // hold each event at least a frame: a press and release within one frame can be lost, and the first frames,
        // while the sounds are made, can take longer than a tenth of a second on a busy machine
        XDoTool(xdotool, environment, "keydown", "F1", "sleep", "0.3", "keyup", "F1");
        XDoTool(xdotool, environment, "mousemove", "--window", window, "100", "200", "sleep", "0.3",
            "mousedown", "1", "sleep", "0.3", "mouseup", "1");

        // the window's pixel (100, 200) from the top left is (100, 960 - 200) for the game, whose y points up
        Assert.True(app.WaitForLine(l => l.EndsWith("key down F1"), TimeSpan.FromSeconds(10)), app.Output);
        Assert.True(app.WaitForLine(l => l.EndsWith("pointer down at 100,760"), TimeSpan.FromSeconds(10)), app.Output);
    }

    static string[] InputLines(string output) =>
        output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("Input:")).ToArray();

    static string XDoTool(string xdotool, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo(xdotool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        foreach (var (name, value) in environment) info.Environment[name] = value;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(15000))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {error.Result}");
        return output.Result;
    }
}
