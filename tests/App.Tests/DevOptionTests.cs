using DungeonDrift;
using Engine.Platform;

namespace App.Tests;

/// <summary>The developer overlay exists only in a run started with --dev.</summary>
public sealed class DevOptionTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    // a fresh run holds the first-run gift and the first menu's daily bonus: 1100 gold
    [Theory]
    [InlineData(true, 11100)]
    [InlineData(false, 1100)]
    public void F1AndAClickOnRefillPayOnlyWithDev(bool dev, int gold)
    {
        var script = _temp.File("refill.txt");
        // the refill button is the first under the overlay's title, in the window's upper quarter
        File.WriteAllText(script, "wait 5\nkey f1\nwait 2\nclick 0.5 0.222\nwait 2\nquit\n");
        var data = _temp.File("data");
        string[] args = ["--headless", "--data-dir", data, "--script", script];

        var result = AppProcess.Run(dev ? [.. args, "--dev"] : args);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(gold, DataController.LoadGameData(MemoryPlatform.Create(data)).gold);
    }
}
