using DungeonDrift;

namespace App.Tests;

/// <summary>The camera tools for video shots exist only in a run started with --video-tools.</summary>
public sealed class VideoToolsOptionTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheToolsAnnounceTheirKeysOnlyWithTheOption(bool videoTools)
    {
        string[] args = ["--headless", "--frames", "3", "--data-dir", _temp.File("data")];

        var result = AppProcess.Run(videoTools ? [.. args, "--video-tools"] : args);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(videoTools, result.Output.Contains(VideoTools.KeysLine));
    }
}
