/*
 * Checks that JsonSettingsStore keeps integers and texts in a JSON file and copes with damage to
 * it. Setters and deletes save at once, so a test changes one store and opens a second on the same
 * path to see what reached the disk. Damage comes in two grades: an unreadable file gives an empty
 * store, while a bad value costs just its own key. In both cases the content is kept aside under a
 * time-stamped name and one error line is logged. The log is shared by all stores of a test, so
 * its count covers every opening.
 */
using System.Text;
using System.Text.Json;
using Engine.Platform;

namespace Engine.Tests;

public class JsonSettingsStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly MemoryLog _log = new();
    /// <summary>
    /// Not advanced by any test here, so names of files kept aside are predictable and two damages
    /// fall into the same second.
    /// </summary>
    readonly ManualClock _clock = new(new DateTime(2026, 3, 14, 9, 30, 15));

    public void Dispose() => _folder.Dispose();

    string SettingsFile => _folder.File("settings.json");

    /// <summary>
    /// Each call builds a new store that reads the file again; nothing is carried over in memory.
    /// </summary>
    JsonSettingsStore Open() => new(SettingsFile, _log, _clock);

    [Fact]
    public void ValuesSurviveAReloadWithTheirKinds()
    {
        var store = Open();
        store.SetInt("Level12Stars", 3);
        store.SetInt("AUDIO_MUSIC", 0);
        store.SetString("LevelName", "Crypt \"7\" — Zürich");
        store.SetString("Seven", "7");
        // A key holds one value of one kind, so the later text must replace the number and not
        // stand beside it.
        store.SetInt("Switched", 1);
        store.SetString("Switched", "now a text");
        store.SetInt("Gone", 5);
        store.DeleteKey("Gone");

        var reloaded = Open();

        Assert.Equal(3, reloaded.GetInt("Level12Stars"));
        // The fallback differs from the stored 0, so a missing key could not pass for a saved one.
        Assert.Equal(0, reloaded.GetInt("AUDIO_MUSIC", 1));
        Assert.Equal("Crypt \"7\" — Zürich", reloaded.GetString("LevelName"));
        Assert.Equal("7", reloaded.GetString("Seven"));
        // A text that looks like a number is not converted: asking for an integer gives the
        // fallback.
        Assert.Equal(-1, reloaded.GetInt("Seven", -1));
        Assert.Equal("now a text", reloaded.GetString("Switched"));
        Assert.False(reloaded.HasKey("Gone"));
        Assert.Empty(_log.ErrorLines);
        using var json = JsonDocument.Parse(File.ReadAllText(SettingsFile));
        Assert.Equal(JsonValueKind.Number, json.RootElement.GetProperty("Level12Stars").ValueKind);
        Assert.Equal(JsonValueKind.String, json.RootElement.GetProperty("Seven").ValueKind);
    }

    [Fact]
    public void DeleteAllIsSavedToo()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.SetString("B", "b");
        store.DeleteAll();

        // Opened after DeleteAll, so keys that were removed in memory but left in the file would
        // show up here.
        var reloaded = Open();

        Assert.False(reloaded.HasKey("A"));
        Assert.False(reloaded.HasKey("B"));
    }

    [Fact]
    public void AChangeReplacesTheFileInsteadOfRewritingIt()
    {
        if (OperatingSystem.IsWindows()) Assert.Skip("Windows does not replace a file that is open");
        var store = Open();
        store.SetInt("Level1Stars", 1);
        var before = File.ReadAllText(SettingsFile);
        // Opened before the change and read after it, so rewriting in place would show. The
        // sharing flags let the store replace the path while this handle is open.
        using var oldFile = new FileStream(SettingsFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        store.SetInt("Level2Stars", 2);

        // a reader holding the old file still sees it whole: the new content went into another file
        Assert.Equal(before, new StreamReader(oldFile).ReadToEnd());
        Assert.Equal(2, Open().GetInt("Level2Stars"));
        Assert.False(File.Exists(SettingsFile + ".tmp"));
    }

    [Fact]
    public void ATemporaryFileLeftByAnInterruptedWriteIsIgnored()
    {
        Open().SetInt("Level1Stars", 3);
        // Holds 1 where the real file holds 3, so reading the wrong file would be noticed. The
        // next change must also get past this leftover and leave none.
        File.WriteAllText(SettingsFile + ".tmp", "{\"Level1Stars\": 1, \"Lev");

        var store = Open();
        Assert.Equal(3, store.GetInt("Level1Stars"));
        store.SetInt("Level2Stars", 2);

        var reloaded = Open();
        Assert.Equal(3, reloaded.GetInt("Level1Stars"));
        Assert.Equal(2, reloaded.GetInt("Level2Stars"));
        Assert.False(File.Exists(SettingsFile + ".tmp"));
        Assert.Empty(_log.ErrorLines);
    }

    /// <summary>
    /// Contents that make the file unreadable as a whole. The truncated one starts with a complete
    /// Level1Stars entry, which must be dropped too: nothing is rescued from a broken document.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\"Level1Stars\": 3, \"LevelName\": \"Cry") },
        { "not JSON", Encoding.UTF8.GetBytes("Level1Stars=3") },
        { "a list instead of an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "broken UTF-8 in a text", [.. "{\"LevelName\": \""u8, 0xC3, 0x28, .. "\"}"u8] },
    };

    /// <summary>
    /// Well-formed JSON values that are neither a text nor a 32-bit integer. 4294967296 is 2 to the
    /// power of 32, so cutting it to 32 bits would wrongly give 0.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        // the bad key's value as written in the file
        { "a fraction", "1.5" },
        { "a number beyond an integer", "4294967296" },
        { "a flag", "true" },
        { "a null", "null" },
        { "an object", "{\"stars\": 3}" },
        { "a list", "[3]" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ABadValueLeavesOutItsOwnKeyOnlyAndNamesIt(string damage, string value)
    {
        // With two dollar signs, double braces insert the value and single ones are plain JSON.
        // The bad key stands between good ones, so reading must go on after it.
        var content = $$"""{"ADS_GAME_ID": "1234567", "Level1Stars": 3, "Bad": {{value}}, "LevelName": "Crypt"}""";
        File.WriteAllText(SettingsFile, content);

        var store = Open();

        Assert.False(store.HasKey("Bad"), damage);
        Assert.Equal(("1234567", 3, "Crypt"), (store.GetString("ADS_GAME_ID"), store.GetInt("Level1Stars"), store.GetString("LevelName")));
        var line = Assert.Single(_log.ErrorLines);
        Assert.Contains("\"Bad\"", line);
        // The full content is kept even though most keys were loaded, since the next save writes
        // the file without the bad value.
        Assert.Equal(content, File.ReadAllText(SettingsFile + ".damaged-20260314-093015"));
        store.SetInt("Level2Stars", 1);
        Assert.Equal((3, 1), (Open().GetInt("Level1Stars"), Open().GetInt("Level2Stars")));
    }

    [Fact]
    public void AKeyWrittenTwiceKeepsItsLastGoodValueAndSaysSo()
    {
        File.WriteAllText(SettingsFile, """{"Level1Stars": 1, "Other": 5, "Level1Stars": 2}""");

        var store = Open();

        Assert.Equal((2, 5), (store.GetInt("Level1Stars"), store.GetInt("Other")));
        // The repeat is reported although both values are good, because one of them is lost.
        Assert.Contains("\"Level1Stars\" appears more than once", Assert.Single(_log.ErrorLines));
    }

    [Fact]
    public void AByteOrderMarkIsReadPast()
    {
        File.WriteAllBytes(SettingsFile, [0xEF, 0xBB, 0xBF, .. "{\"Level1Stars\": 3}"u8]);

        Assert.Equal(3, Open().GetInt("Level1Stars"));
        Assert.Empty(_log.ErrorLines);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndTheStoreStartsEmpty(string damage, byte[] content)
    {
        File.WriteAllBytes(SettingsFile, content);

        var store = Open();

        // The label serves as the failure message and names the case.
        Assert.False(store.HasKey("Level1Stars"), damage);
        Assert.False(store.HasKey("LevelName"));
        var line = Assert.Single(_log.ErrorLines);
        var aside = SettingsFile + ".damaged-20260314-093015";
        Assert.Contains(aside, line);
        // Compared as bytes, because some of the contents are not valid text.
        Assert.Equal(content, File.ReadAllBytes(aside));

        store.SetInt("Level1Stars", 2);
        Assert.Equal(2, Open().GetInt("Level1Stars"));
        // The first save after the damage writes a sound file, so opening it again adds no second
        // error line.
        Assert.Single(_log.ErrorLines);
    }

    [Fact]
    public void AMissingFileIsAFirstRunNotDamage()
    {
        var store = Open();

        Assert.False(store.HasKey("Level1Stars"));
        Assert.Empty(_log.ErrorLines);
        // Opening alone writes nothing; the file appears with the first change.
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void DamageTwiceInOneSecondKeepsBothFiles()
    {
        File.WriteAllText(SettingsFile, "first");
        Open();
        File.WriteAllText(SettingsFile, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(SettingsFile + ".damaged-20260314-093015"));
        // The name for this second is taken, so a counter is added and the first file is not
        // overwritten.
        Assert.Equal("second", File.ReadAllText(SettingsFile + ".damaged-20260314-093015-2"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneLinePerChangeAndKeepsTheValues()
    {
        var store = Open();
        store.SetInt("Level1Stars", 1);
        Directory.Delete(_folder.Path, recursive: true);
        // A plain file in place of the folder makes every write below it fail, whatever rights the
        // test runs with.
        File.WriteAllText(_folder.Path, "the folder is gone");

        store.SetInt("Level2Stars", 2);
        store.SetString("LevelName", "Crypt");

        // One line for each of the two failed changes; the values stay in memory.
        Assert.Equal(2, _log.ErrorLines.Count);
        Assert.All(_log.ErrorLines, line => Assert.Contains(SettingsFile, line));
        Assert.Equal(2, store.GetInt("Level2Stars"));
        Assert.Equal("Crypt", store.GetString("LevelName"));

        File.Delete(_folder.Path);
        Directory.CreateDirectory(_folder.Path);
        // A save writes all values held and not just the changed one, so the first success also
        // brings the two failed changes to disk.
        store.SetInt("Level3Stars", 3);

        Assert.Equal(2, _log.ErrorLines.Count);
        var reloaded = Open();
        Assert.Equal(1, reloaded.GetInt("Level1Stars"));
        Assert.Equal(2, reloaded.GetInt("Level2Stars"));
        Assert.Equal("Crypt", reloaded.GetString("LevelName"));
        Assert.Equal(3, reloaded.GetInt("Level3Stars"));
    }
}
