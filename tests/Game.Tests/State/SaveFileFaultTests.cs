/*
 * Puts the save file into bad states and checks that loading still returns a usable record and
 * that saving survives a disk that refuses writes. Tests write raw bytes as game.dat or its
 * backup, or block a path with a file or directory, then call DataController and compare the gold,
 * the error log and the names left in the folder. Distinct gold amounts tell which record was
 * loaded, and 0 means a fresh one. The clock is fixed, so the names of files kept aside are known
 * in advance.
 */
using System.Formats.Cbor;
using Engine.Platform;

namespace DungeonDrift.Tests;

public class SaveFileFaultTests : IDisposable
{
    static readonly DateTime Now = GameWorld.Now;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder and log. The field initialiser runs before the constructor body, which needs the
    /// path.
    /// </summary>
    readonly TempFolder _folder = new();
    readonly PlatformServices _platform;

    public SaveFileFaultTests() => _platform = MemoryPlatform.Create(_folder.Path, Now);

    public void Dispose() => _folder.Dispose();

    MemoryLog Log => (MemoryLog)_platform.Log;
    string SavePath => _folder.File(DataController.FileName);

    /// <summary>
    /// Builds a valid file image without touching the disk, so a test can damage it or place it
    /// under any name.
    /// </summary>
    byte[] GoodBytes(int gold)
    {
        var data = new GameData(Now) { gold = gold };
        return GameDataSaveFormat.Write(new GameDataSave(data));
    }

    /// <summary>
    /// Well-formed CBOR with the same outer shape as a save, a type and its members, but under
    /// another type name. Only a check of that name can reject it.
    /// </summary>
    static byte[] OtherRecordType()
    {
        var writer = new CborWriter();
        writer.WriteStartMap(2);
        writer.WriteTextString("type");
        writer.WriteTextString("SettingsRecord");
        writer.WriteTextString("members");
        writer.WriteStartMap(1);
        writer.WriteTextString("volume");
        writer.WriteInt32(3);
        writer.WriteEndMap();
        writer.WriteEndMap();
        return writer.Encode();
    }

    // the record with its "gold" member written as text
    byte[] MemberOfWrongType() => SavedRecordBytes.WithMember(GoodBytes(7), "gold", w => w.WriteTextString("seven"));

    /// <summary>
    /// Each name must have an arm in Damaged, which throws ArgumentException for one it doesn't
    /// know.
    /// </summary>
    public static IEnumerable<TheoryDataRow<string>> DamageKinds() =>
        ["random bytes 1", "random bytes 2", "random bytes 3", "another record type", "a member of the wrong type",
            "data after the record", "a plain CBOR number", "text"];

    /// <summary>
    /// The random cases use fixed seeds, so each run sees the same bytes. In "data after the
    /// record" a complete valid record is followed by one extra byte, so a reader that stops at the
    /// end of the record would wrongly accept it.
    /// </summary>
    byte[] Damaged(string kind) => kind switch
    {
        "random bytes 1" => new Random(1).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 3000),
        "random bytes 2" => new Random(2).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 17),
        "random bytes 3" => new Random(3).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 1),
        "another record type" => OtherRecordType(),
        "a member of the wrong type" => MemberOfWrongType(),
        "data after the record" => [.. GoodBytes(7), 0x01],
        "a plain CBOR number" => [0x18, 0x2A],
        "text" => "gold = 9999"u8.ToArray(),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void ADamagedFileIsKeptAsideAndTheGoodBackupLoads(string kind)
    {
        var damaged = Damaged(kind);
        File.WriteAllBytes(_folder.File(DataController.BackupFileName), GoodBytes(40));
        File.WriteAllBytes(SavePath, damaged);

        var data = DataController.LoadGameData(_platform);

        Assert.Equal(40, data.gold);
        var line = Assert.Single(Log.ErrorLines);
        Assert.Contains("backup", line);
        // The damaged file is renamed with the clock's time and the backup stays in place. Loading
        // does not write a new game.dat, so the good copy remains under the backup's name.
        Assert.Equal(["game.dat.bak", "game.dat.damaged-20260314-120000"], _folder.Names());
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File("game.dat.damaged-20260314-120000")));
    }

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void ADamagedFileWithoutABackupStartsAFreshRecord(string kind)
    {
        File.WriteAllBytes(SavePath, Damaged(kind));

        var data = DataController.LoadGameData(_platform);

        Assert.Equal((0, true), (data.gold, data.isFirstRun));
        // A fresh start after damage is still reported, unlike a start with no file at all.
        Assert.Single(Log.ErrorLines);
        Assert.Equal(["game.dat.damaged-20260314-120000"], _folder.Names());
    }

    [Fact]
    public void AFileCutShortAnywhereNeverLoadsAndNeverCrashes()
    {
        // Cuts start at length 1, since an empty file follows another rule, and stop short of the
        // full length, which would load. Going up in tens keeps the number of loads small.
        var good = GoodBytes(7);
        for (var length = 1; length < good.Length; length += 10)
        {
            File.WriteAllBytes(SavePath, good[..length]);

            var data = DataController.LoadGameData(_platform);

            Assert.Equal(0, data.gold);
            // The file must be gone from its place, or the next round would not show whether its
            // own cut was kept aside.
            Assert.False(File.Exists(SavePath), $"cut at {length} was not kept aside");
        }
        // Lengths 1, 11, 21 and so on below good.Length make (good.Length - 2) / 10 + 1 rounds.
        // For 25 bytes that is 1, 11 and 21: 23 / 10 + 1 = 3.
        Assert.Equal((good.Length - 2) / 10 + 1, Log.ErrorLines.Count);
        // The clock stands still, so the kept files all ask for the same time-stamped name; equal
        // counts show that none overwrote another.
        Assert.Equal(Log.ErrorLines.Count, _folder.Names().Length);
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooBothAreKeptAside()
    {
        File.WriteAllBytes(SavePath, [1, 2, 3]);
        File.WriteAllBytes(_folder.File(DataController.BackupFileName), [4, 5, 6]);

        var data = DataController.LoadGameData(_platform);

        Assert.Equal(0, data.gold);
        // Two damaged files, but one load and so one error line.
        Assert.Single(Log.ErrorLines);
        Assert.Equal(["game.dat.bak.damaged-20260314-120000", "game.dat.damaged-20260314-120000"], _folder.Names());
    }

    /// <summary>
    /// With no backup to fall back on, an empty file counts as a first start and logs nothing; the
    /// next test shows that a backup changes that.
    /// </summary>
    [Fact]
    public void AnEmptyFileActsAsMissing()
    {
        File.WriteAllBytes(SavePath, []);

        var data = DataController.LoadGameData(_platform);

        Assert.True(data.isFirstRun);
        Assert.Empty(Log.ErrorLines);
    }

    [Fact]
    public void AnEmptyFileBesideAGoodBackupLoadsTheBackup()
    {
        File.WriteAllBytes(_folder.File(DataController.BackupFileName), GoodBytes(40));
        File.WriteAllBytes(SavePath, []);

        var data = DataController.LoadGameData(_platform);

        Assert.Equal(40, data.gold);
        var line = Assert.Single(Log.ErrorLines);
        Assert.Contains("empty", line);
        Assert.Contains("backup", line);
    }

    [Fact]
    public void ASaveThatDiesBeforeItsReplaceLeavesThePreviousRecordLoadable()
    {
        DataController.SaveGameData(_platform, new GameData(Now) { gold = 10 });

        // the game dies after writing the temporary file, once completely, once half way
        var next = GoodBytes(20);
        // Calling only the first step of a save leaves the temporary file behind and game.dat
        // untouched, which is the state after a crash between writing and replacing.
        DataController.WriteTemporary(_folder.Path, next);
        Assert.Equal(10, DataController.LoadGameData(_platform).gold);
        DataController.WriteTemporary(_folder.Path, next[..(next.Length / 2)]);
        // The leftover is ignored whether complete or cut: a load takes neither its 20 gold nor
        // its damage.
        Assert.Equal(10, DataController.LoadGameData(_platform).gold);

        DataController.SaveGameData(_platform, new GameData(Now) { gold = 30 });
        Assert.Equal(30, DataController.LoadGameData(_platform).gold);
        // The full save has replaced the stale temporary file and used it up, and the record with
        // 10 gold has become the backup.
        Assert.Equal(["game.dat", "game.dat.bak"], _folder.Names());
        Assert.Empty(Log.ErrorLines);
    }

    [Fact]
    public void EachSaveKeepsThePreviousRecordAsTheBackup()
    {
        DataController.SaveGameData(_platform, new GameData(Now) { gold = 1 });
        DataController.SaveGameData(_platform, new GameData(Now) { gold = 2 });
        // Spoiling the newest record forces the load onto the backup, which must hold the save
        // before it: 1, not 2.
        File.WriteAllBytes(SavePath, [0xFF]);

        Assert.Equal(1, DataController.LoadGameData(_platform).gold);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenLogsEachFailureAndTheNextSaveTriesAgain()
    {
        DataController.SaveGameData(_platform, new GameData(Now) { gold = 1 });
        // a folder where the temporary file belongs makes every write fail
        Directory.CreateDirectory(_folder.File(DataController.TemporaryFileName));

        DataController.SaveGameData(_platform, new GameData(Now) { gold = 2 });
        DataController.SaveGameData(_platform, new GameData(Now) { gold = 3 });

        Assert.Equal(2, Log.ErrorLines.Count);
        Assert.All(Log.ErrorLines, line => Assert.Contains("game.dat could not be saved", line));
        // Failed saves stop at the temporary file, so the last good record is still the one that
        // loads.
        Assert.Equal(1, DataController.LoadGameData(_platform).gold);

        Directory.Delete(_folder.File(DataController.TemporaryFileName));
        DataController.SaveGameData(_platform, new GameData(Now) { gold = 4 });
        Assert.Equal(4, DataController.LoadGameData(_platform).gold);
        // Still 2: the successful save and the loads around it added no line.
        Assert.Equal(2, Log.ErrorLines.Count);
    }

    [Fact]
    public void ADataFolderThatCannotBeCreatedLogsAndTheGameGoesOn()
    {
        // A plain file stands where a parent directory is needed, so the data folder beneath it
        // can't be created.
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var platform = MemoryPlatform.Create(Path.Combine(blocker, "data"), Now);

        DataController.SaveGameData(platform, new GameData(Now));
        var data = DataController.LoadGameData(platform);

        // One line in total: the failed save reports itself, and the load that finds nothing adds
        // no second one.
        Assert.Single(((MemoryLog)platform.Log).ErrorLines);
        Assert.True(data.isFirstRun);
    }
}
