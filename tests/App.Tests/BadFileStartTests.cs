/*
 * Starts the real game as a child process on a data folder with one faulty file and checks what it
 * leaves behind. Each case writes its file, names the text the game must report, and may add
 * arguments; the shared part then runs the game and checks the exit code, the error stream and the
 * logs. Two cases also check that the good data survived.
 */
using DungeonDrift;
using Engine.Platform;

namespace App.Tests;

/// <summary>
/// Files in the data folder that the game cannot take as they are: each run starts, says in its log what it did,
/// keeps the good data, and neither crashes nor hangs.
/// </summary>
public sealed class BadFileStartTests : IDisposable
{
    static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0);
    /// <summary>
    /// xUnit builds a new instance of the class for each case and disposes it afterwards, so each
    /// case has its own TempFolder.
    /// </summary>
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    byte[] Record(int gold) => GameDataSaveFormat.Write(new GameDataSave(new GameData(Now) { gold = gold, isFirstRun = false }));

    /// <summary>
    /// Each name must match a case label in the test's switch, which has no default branch.
    /// </summary>
    public static TheoryData<string> Cases => ["rubies as text", "a huge test level number", "an empty game.dat", "one bad setting"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsSaysWhatItDidAndKeepsTheGoodData(string kind)
    {
        var data = _temp.File("data");
        // Needed first, because the File.Write calls below do not create a missing folder.
        Directory.CreateDirectory(data);
        string[] extra = [];
        var said = "";
        switch (kind)
        {
            case "rubies as text":
                File.WriteAllText(Path.Combine(data, LocalOfferwall.FileName), """{"rubies": "12"}""");
                said = "\"rubies\" is a JSON string";
                break;
            case "a huge test level number":
                // The largest int: it still parses as one, but adding 1 would overflow.
                File.WriteAllText(Path.Combine(data, DesktopPlatform.SettingsFileName), """{"level": 2147483647}""");
                extra = ["--editor"];
                said = "stored level number 2147483647";
                break;
            case "an empty game.dat":
                // Zero bytes cannot hold the map a save opens with, so the 321 gold can only come
                // from the backup.
                File.WriteAllBytes(Path.Combine(data, DataController.FileName), []);
                File.WriteAllBytes(Path.Combine(data, DataController.BackupFileName), Record(321));
                said = "backup";
                break;
            case "one bad setting":
                File.WriteAllText(Path.Combine(data, DesktopPlatform.SettingsFileName), """{"ADS_GAME_ID": "7654321", "Level1Stars": 3, "AUDIO_MUSIC": true}""");
                said = "\"AUDIO_MUSIC\"";
                break;
        }

        // A hang shows up here: after 30 seconds Run kills the process and fails the test.
        var result = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data, .. extra], timeout: TimeSpan.FromSeconds(30));

        // Passes the whole result as the message, so a failure shows both output streams.
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains(said, result.Error);
        Assert.Contains(said, string.Concat(Directory.GetFiles(Path.Combine(data, DesktopPlatform.LogsFolderName)).Select(File.ReadAllText)));
        // the backup's 321 gold, and the daily bonus of the real day
        if (kind == "an empty game.dat") Assert.Equal(1321, DataController.LoadGameData(MemoryPlatform.Create(data, Now)).gold);
        if (kind == "one bad setting")
        {
            var settings = File.ReadAllText(Path.Combine(data, DesktopPlatform.SettingsFileName));
            Assert.Contains("7654321", settings);
            Assert.Contains("\"Level1Stars\": 3", settings);
        }
    }
}
