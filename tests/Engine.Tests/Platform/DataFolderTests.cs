/*
 * Checks how the data folder is chosen and prepared. Resolve is tested as a function of its
 * arguments: the environment record supplies variables, home and current directory, so the
 * machine's real settings play no part. Prepare is tested on a real temporary folder and answers
 * with null for success or a message for failure.
 */
using Engine.Platform;

namespace Engine.Tests;

public class DataFolderTests
{
    /// <summary>
    /// Answers for XDG_DATA_HOME alone; any other variable reads as unset.
    /// </summary>
    static DataFolderEnvironment Environment(string? xdgDataHome, bool followsXdg = true) => new(
        name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
        Home: "/home/tester",
        AppData: "/appdata",
        CurrentDirectory: "/work/here",
        FollowsXdg: followsXdg);

    /// <summary>
    /// An option is used as given, without the application name, and a relative one is joined to
    /// the current directory. An empty or relative XDG value counts as unset, and XDG is ignored
    /// where the platform does not follow it.
    /// </summary>
    [Theory]
    [InlineData("/data/dd", "/xdg", true, "/data/dd")]
    [InlineData("saves/dd", null, true, "/work/here/saves/dd")]
    [InlineData("/data/dd", null, false, "/data/dd")]
    [InlineData(null, "/xdg", true, "/xdg/dungeon-drift")]
    [InlineData(null, null, true, "/home/tester/.local/share/dungeon-drift")]
    [InlineData(null, "", true, "/home/tester/.local/share/dungeon-drift")]
    [InlineData(null, "relative/xdg", true, "/home/tester/.local/share/dungeon-drift")]
    [InlineData(null, "/xdg", false, "/appdata/dungeon-drift")]
    [InlineData(null, null, false, "/appdata/dungeon-drift")]
    public void TheFolderFollowsTheOptionThenXdgThenTheHome(string? option, string? xdg, bool followsXdg, string expected)
    {
        if (OperatingSystem.IsWindows()) Assert.Skip("the cases are written with Unix paths");
        Assert.Equal(expected, DataFolder.Resolve(option, "dungeon-drift", Environment(xdg, followsXdg)));
    }

    /// <summary>
    /// A blank option throws, while null means no option and falls through to the defaults.
    /// </summary>
    [Fact]
    public void AnEmptyOptionIsRefused() =>
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(" ", "dungeon-drift", Environment(null)));

    [Fact]
    public void PrepareCreatesTheFolderOrSaysWhyNot()
    {
        using var temp = new TempFolder();
        var nested = Path.Combine(temp.Path, "a", "b");

        Assert.Null(DataFolder.Prepare(nested));
        Assert.True(Directory.Exists(nested));
        // Whatever Prepare does to test the folder must leave nothing behind in it.
        Assert.Empty(Directory.GetFileSystemEntries(nested));
        Assert.False(string.IsNullOrEmpty(DataFolder.Prepare(temp.Unusable())));
    }
}
