/*
 * Checks how DesktopPlatform.Create puts settings, log, locale and random source together from a
 * folder, a language code and a seed. The tests pass string writers in place of the console and a
 * temporary data folder, then look at both the returned platform and what is on disk. They cover a
 * usable folder, an unusable one and a refused language code.
 */
using Engine.Platform;

namespace Engine.Tests;

public class DesktopPlatformTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so both writers start empty.
    /// </summary>
    readonly StringWriter _output = new();
    readonly StringWriter _errors = new();

    [Fact]
    public void AUsableDataFolderGetsTheSettingsFileAndTheLogs()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "data");

        var platform = DesktopPlatform.Create("dungeon-drift", folder, "de", 42, _output, _errors);
        platform.Settings.SetInt("AUDIO_MUSIC", 1);
        platform.Log.Error("You forgot again");

        Assert.Equal(folder, platform.DataFolder);
        Assert.Equal("German", platform.Locale.Language);
        // The same seed must give the same first draw, which shows that the seed reaches the
        // platform's generator.
        Assert.Equal(new SeededRandom(42).Range(0, 1000), platform.Random.Range(0, 1000));
        Assert.True(File.Exists(Path.Combine(folder, DesktopPlatform.SettingsFileName)));
        var logFile = Assert.Single(Directory.GetFiles(Path.Combine(folder, DesktopPlatform.LogsFolderName)));
        Assert.Contains("ERROR You forgot again", File.ReadAllText(logFile));
        Assert.Equal("You forgot again" + Environment.NewLine, _errors.ToString());
        // A second platform on the same folder has to read the value from disk, so the first one
        // saved it without an explicit save call.
        Assert.Equal(1, DesktopPlatform.Create("dungeon-drift", folder, null, null, _output, _errors).Settings.GetInt("AUDIO_MUSIC"));
    }

    [Fact]
    public void AnUnusableDataFolderCostsOneLineAndTheGameRunsInMemory()
    {
        using var temp = new TempFolder();

        var platform = DesktopPlatform.Create("dungeon-drift", temp.Unusable(), null, 1, _output, _errors);
        platform.Settings.SetInt("AUDIO_MUSIC", 0);
        platform.Log.Info("still running");

        // Creating the platform, changing a setting and logging together give one error line, so
        // the fallback does not try the bad folder again at each write.
        var line = Assert.Single(_errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Cannot use the data folder", line);
        // The fallback of 1 differs from the stored 0, so a lost value would show.
        Assert.Equal(0, platform.Settings.GetInt("AUDIO_MUSIC", 1));
        Assert.Contains("still running", _output.ToString());
    }

    [Fact]
    public void AnUnknownLanguageCodeIsRefusedBeforeAnythingIsCreated()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "data");

        Assert.Throws<ArgumentException>(() => DesktopPlatform.Create("dungeon-drift", folder, "xx", null, _output, _errors));
        Assert.False(Directory.Exists(folder));
    }
}
