using DungeonDrift;
using Engine.Platform;

namespace App.Tests;

/// <summary>The level editor exists only in a run started with --editor.</summary>
public sealed class EditorOptionTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMenuOpensTheEditorOnlyWithTheOption(bool editor)
    {
        var data = _temp.File("data");
        var now = new SystemClock().Now;
        DataController.SaveGameData(MemoryPlatform.Create(data), new GameData(now) { isFirstRun = false, dailyBonusDate = now });
        var script = _temp.File("editor.txt");
        // the editor button stands left of the settings button; on the select screen the test toggle is top right
        File.WriteAllText(script, "wait 5\nclick 0.77 0.052\nwait 3\nclick 0.5 0.133\nwait 2\nquit\n");
        string[] args = ["--headless", "--data-dir", data, "--script", script];

        var result = AppProcess.Run(editor ? [.. args, "--editor"] : args);

        Assert.True(result.ExitCode == 0, result.ToString());
        var settings = Path.Combine(data, "settings.json");
        Assert.Equal(editor, File.Exists(settings) && File.ReadAllText(settings).Contains("IsTesting"));
    }
}
