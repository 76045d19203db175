using System.Text.Json;
using DungeonDrift;
using Engine.Platform;
using Engine.RaylibBackend;

namespace App.Tests;

/// <summary>The window comes back as the player left it, across runs, and never off the displays there are.</summary>
public sealed class WindowSettingsTests(OwnDisplay display) : IDisposable, IClassFixture<OwnDisplay>
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    // the virtual display is one screen of 1280 × 1024
    [Theory]
    [InlineData(100, 80, 400, 720, 100, 80, 400, 720)]     // on the screen: as it was
    [InlineData(1000, 600, 400, 720, 880, 304, 400, 720)]  // hanging over the edges: pushed back on
    [InlineData(5000, 5000, 400, 720, 440, 152, 400, 720)] // on a display that is gone: centred on the first
    [InlineData(10, 10, 2000, 1500, 0, 0, 1280, 1024)]      // larger than the screen: as large as it
    public void AStoredWindowIsKeptWithinTheDisplays(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placed = new WindowPlacement(x, y, w, h).Within([new WindowPlacement(0, 0, 1280, 1024)]);

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), placed);
    }

    [Fact]
    public void SizePlaceFullScreenAndTextSizeComeBackInTheNextRun()
    {
        var environment = display.Require();
        var platform = MemoryPlatform.Create(_temp.Path, DateTime.Now);
        DataController.SaveGameData(platform, new GameData(DateTime.Now) { isFirstRun = false, dailyBonusDate = DateTime.Now });
        File.WriteAllText(_temp.File("settings.json"), """{"WINDOW_X": 100, "WINDOW_Y": 80}""");
        // the settings gear, then the text size row twice; then full screen
        var script = _temp.File("first.txt");
        File.WriteAllText(script, "wait 20\nclick 0.9 0.053\nwait 10\nclick 0.5 0.448\nwait 2\nclick 0.5 0.448\nwait 2\nkey f11\nwait 5\nquit\n");

        var first = AppProcess.Run(["--data-dir", _temp.Path, "--window", "400x720", "--script", script], environment);
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Equal((100, 80, 400, 720, 1, 150), Stored());

        var shot = _temp.File("second.png");
        var second = AppProcess.Run(["--data-dir", _temp.Path, "--screenshot", shot, "--frames", "5"], environment);
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Equal((1280, 1024), (Png.Read(shot).Width, Png.Read(shot).Height));

        // out of full screen again, the window is where and as large as it was
        File.WriteAllText(script, "wait 5\nkey f11\nwait 5\nquit\n");
        var third = AppProcess.Run(["--data-dir", _temp.Path, "--script", script], environment);
        Assert.True(third.ExitCode == 0, third.ToString());
        Assert.Equal((100, 80, 400, 720, 0, 150), Stored());
    }

    (int, int, int, int, int, int) Stored()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(_temp.File("settings.json")));
        int Get(string key) => json.RootElement.TryGetProperty(key, out var v) ? v.GetInt32() : -1;
        return (Get("WINDOW_X"), Get("WINDOW_Y"), Get("WINDOW_WIDTH"), Get("WINDOW_HEIGHT"), Get("WINDOW_FULLSCREEN"), Get("TEXT_SIZE"));
    }
}
