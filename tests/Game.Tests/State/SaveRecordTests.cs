/*
 * Pins down what a saved game record keeps, what loading corrects and how the file is laid out.
 * Most tests fill a GameData, save it through DataController into a temporary folder and load it
 * back; those that need file content the normal save would not produce build a GameDataSave and
 * write its bytes themselves. Loading is where the rules apply: it limits values, raises totals to
 * their balances and picks between two stored forms of each time stamp. Names and member order in
 * the file are checked separately against a handwritten list.
 */
using System.Formats.Cbor;
using System.Globalization;
using Engine.Platform;

namespace DungeonDrift.Tests;

public class SaveRecordTests : IDisposable
{
    static readonly DateTime Now = GameWorld.Now;
    readonly TempFolder _folder = new();
    readonly PlatformServices _platform;

    /// <summary>
    /// The folder field is set before this body runs, and xUnit builds a new instance per test
    /// case, so no case sees another's files.
    /// </summary>
    public SaveRecordTests() => _platform = MemoryPlatform.Create(_folder.Path, Now);

    public void Dispose() => _folder.Dispose();

    MemoryLog Log => (MemoryLog)_platform.Log;

    /// <summary>
    /// Goes through the real file, so a result reflects both what the save left out and what the
    /// load changed.
    /// </summary>
    GameData Reload(GameData saved)
    {
        DataController.SaveGameData(_platform, saved);
        return DataController.LoadGameData(_platform);
    }

    [Fact]
    public void AFirstStartWithoutAFileGetsTheDefaults()
    {
        var data = DataController.LoadGameData(_platform);

        Assert.Equal(
            (Constants.MODE_NORMAL, 0, 1, 1, 1, 1, 1, true, true, false),
            (data.mode, data.gold, data.levelNum, data.levelNumHighest, data.levelNumHighestHard,
                data.levelNumHighestEndless, data.avatarIndex, data.isVibrateOn, data.isFirstRun, data.isBuilding));
        Assert.Equal((-1, -1, -1, -1), (data.quest0, data.quest1, data.quest2, data.rewardNumIndex));
        // A new record's daily bonus date lies one day before the clock, while the other three
        // stamps equal it.
        Assert.Equal(Now.AddDays(-1), data.dailyBonusDate);
        Assert.Equal((Now, Now, Now), (data.rewardStartDate, data.earnGoldCooldownTimer, data.earnReviveCooldownTimer));
        Assert.Empty(Log.ErrorLines);
    }

    /// <summary>
    /// Walks the shared members by reflection, so a member added to that list is covered here
    /// without a change, provided it is a bool, int or DateTime. Members of other types keep the
    /// value GameData gave them.
    /// </summary>
    [Fact]
    public void EverySavedMemberComesBackAsItWasSaved()
    {
        var saved = new GameData(Now);
        // Counting up gives each int and date its own value, so two swapped members show up.
        // avatarIndex is reset by loading when it is above 15, so it must stay among the first
        // fourteen members numbered here.
        var number = 2;
        foreach (var (_, member) in GameDataSave.SharedMembers)
        {
            if (member.FieldType == typeof(bool)) member.SetValue(saved, true);
            else if (member.FieldType == typeof(int)) member.SetValue(saved, number++);
            else if (member.FieldType == typeof(DateTime)) member.SetValue(saved, Now.AddMinutes(number++));
        }
        // Loading always resets the mode to normal, so any other value would come back changed.
        saved.mode = Constants.MODE_NORMAL;
        // totals at least the balances, which loading would otherwise raise
        saved.goldTotalCollected += 1000;
        saved.starsTotalCollected += 1000;
        saved.silverTotalCollected += 1000;

        var loaded = Reload(saved);

        foreach (var (_, member) in GameDataSave.SharedMembers)
            Assert.True(Equals(member.GetValue(saved), member.GetValue(loaded)), $"{member.Name} changed");
    }

    /// <summary>
    /// Each row holds a name, a change to a default record, the member to read after a reload and
    /// its expected value. Limits come with a neighbour that passes: avatar 16 becomes 1 while 15
    /// stays, and a gold total of 200 rises to a balance of 500 while a total of 500 over a balance
    /// of 200 stays.
    /// </summary>
    public static TheoryData<string, Action<GameData>, Func<GameData, object>, object> LoadRules => new()
    {
        { "the mode always starts normal", d => d.mode = Constants.MODE_HARD, d => d.mode, Constants.MODE_NORMAL },
        { "hard highest 0 becomes 1", d => d.levelNumHighestHard = 0, d => d.levelNumHighestHard, 1 },
        { "hard highest -3 becomes 1", d => d.levelNumHighestHard = -3, d => d.levelNumHighestHard, 1 },
        { "hard highest 4 stays", d => d.levelNumHighestHard = 4, d => d.levelNumHighestHard, 4 },
        { "gold total takes the balance", d => (d.gold, d.goldTotalCollected) = (500, 200), d => d.goldTotalCollected, 500 },
        { "gold total larger stays", d => (d.gold, d.goldTotalCollected) = (200, 500), d => d.goldTotalCollected, 500 },
        { "star total takes the balance", d => (d.stars, d.starsTotalCollected) = (40, 7), d => d.starsTotalCollected, 40 },
        { "silver total takes the balance", d => (d.silver, d.silverTotalCollected) = (900, 10), d => d.silverTotalCollected, 900 },
        { "rubies are not saved", d => d.rubies = 55, d => d.rubies, 0 },
        { "an armed shield is not saved", d => d.isPowerupHolyShieldActive = true, d => d.isPowerupHolyShieldActive, false },
        { "an armed blade is not saved", d => d.isPowerupVorpalBladeActive = true, d => d.isPowerupVorpalBladeActive, false },
        { "the endless level is not saved", d => d.levelNumHighestEndless = 9, d => d.levelNumHighestEndless, 1 },
        { "an avatar past the last becomes the first", d => d.avatarIndex = 16, d => d.avatarIndex, 1 },
        { "avatar 0 becomes the first", d => d.avatarIndex = 0, d => d.avatarIndex, 1 },
        { "avatar 15 stays", d => d.avatarIndex = 15, d => d.avatarIndex, 15 },
        { "a level below 1 becomes 1", d => d.levelNum = -4, d => d.levelNum, 1 },
        { "a negative gold balance becomes 0", d => d.gold = -30, d => d.gold, 0 },
    };

    [Theory]
    [MemberData(nameof(LoadRules))]
    public void LoadingAppliesItsRules(string rule, Action<GameData> change, Func<GameData, object> read, object expected)
    {
        var saved = new GameData(Now);
        change(saved);

        // The values are boxed as object, so Equals compares their content where == would compare
        // references. It also needs equal types: an expected value for an int member must be an
        // int. The rule's name is the failure message.
        Assert.True(Equals(expected, read(Reload(saved))), rule);
    }

    [Fact]
    public void ValuesTheGameNeverWritesAreNamedInOneErrorLine()
    {
        // Both values lie outside what loading accepts, 99 above the last avatar and -1 below
        // zero, so a line per value would fail the test.
        var saved = new GameData(Now) { avatarIndex = 99, gold = -1 };

        Reload(saved);

        var line = Assert.Single(Log.ErrorLines);
        Assert.Contains("avatarIndex", line);
        Assert.Contains("gold", line);
    }

    /// <summary>
    /// "07/01/2025" is read month first, as 1 July. "14.03.2026" does not parse under the
    /// platform's culture, so the date-time member is used instead.
    /// </summary>
    public static TheoryData<string, string?, bool> StampTexts => new()
    {
        // text, and whether it is used (else the date-time member is)
        { "the round-trip text wins", "2025-07-01T08:30:00.0000000", true },
        { "a text under this culture wins", "07/01/2025 08:30:00", true },
        { "another culture's text falls back", "14.03.2026 12:00:00", false },
        { "words fall back", "yesterday-ish", false },
        { "an empty text falls back", "", false },
        { "a missing text falls back", null, false },
    };

    [Theory]
    [MemberData(nameof(StampTexts))]
    public void ATimeStampTextWinsWhenItParses(string why, string? text, bool textWins)
    {
        // This date differs from the date in every text row, so the result shows which of the two
        // stored forms was used.
        var member = new DateTime(2024, 2, 29, 23, 59, 58);
        var data = new GameData(Now)
        {
            rewardStartDate = member,
            dailyBonusDate = member,
            earnGoldCooldownTimer = member,
            earnReviveCooldownTimer = member,
        };
        // The initialiser runs after the constructor and replaces the four texts, while the
        // date-time members keep the value from the record. The file then holds two forms that
        // disagree.
        var save = new GameDataSave(data)
        {
            rewardStartDateString = text,
            dailyBonusDateString = text,
            earnGoldCooldownString = text,
            earnReviveCooldownString = text,
        };
        // Written directly, because SaveGameData takes a GameData and offers no way to set the
        // texts.
        File.WriteAllBytes(_folder.File(DataController.FileName), GameDataSaveFormat.Write(save));

        var loaded = DataController.LoadGameData(_platform);

        var expected = textWins ? new DateTime(2025, 7, 1, 8, 30, 0) : member;
        Assert.True(
            (expected, expected, expected, expected) ==
            (loaded.rewardStartDate, loaded.dailyBonusDate, loaded.earnGoldCooldownTimer, loaded.earnReviveCooldownTimer), why);
        // Falling back is not an error, not even for words or a missing text.
        Assert.Empty(Log.ErrorLines);
    }

    /// <summary>
    /// In each pair the two cultures order day and month differently, so a text written in the
    /// saving culture could be misread by the other.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "de-DE")]
    [InlineData("en-GB", "en-US")]
    public void TimeStampsReadBackToTheTickUnderAnotherLanguage(string savedUnder, string readUnder)
    {
        // 5 December stays a valid date when day and month are swapped: 05/12/2027 would silently
        // become 12 May. The extra 12345 ticks would vanish in a text that stops at seconds.
        var stamp = new DateTime(2027, 12, 5, 9, 41, 7).AddTicks(12345);
        var saved = new GameData(stamp) { earnGoldCooldownTimer = stamp.AddHours(1), earnReviveCooldownTimer = stamp.AddYears(-1) };

        DataController.SaveGameData(Under(savedUnder), saved);
        var loaded = DataController.LoadGameData(Under(readUnder));

        Assert.Equal((saved.rewardStartDate, saved.dailyBonusDate, saved.earnGoldCooldownTimer, saved.earnReviveCooldownTimer),
            (loaded.rewardStartDate, loaded.dailyBonusDate, loaded.earnGoldCooldownTimer, loaded.earnReviveCooldownTimer));
        Assert.Empty(Log.ErrorLines);
    }

    /// <summary>
    /// The with expression copies the platform and swaps the locale only, so both copies use the
    /// same folder and write to the same log that the test reads.
    /// </summary>
    PlatformServices Under(string culture) => _platform with { Locale = new FixedLocale(culture, new CultureInfo(culture)) };

    /// <summary>
    /// At either end of DateTime's range, a step of a day or a shift by a time zone can leave the
    /// range and throw, which would cost the player the whole record.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0, 0)]
    [InlineData(9999, 12, 31, 23, 59, 59)]
    public void ARecordWithTimeStampsAtTheEndsOfTheCalendarLoads(int year, int month, int day, int hour, int minute, int second)
    {
        var edge = new DateTime(year, month, day, hour, minute, second);
        // The first pass puts the edge in the text and an ordinary date in the member; the second
        // has no text and the edge in the member. Both ways of reading a stamp are therefore
        // tested.
        foreach (var (text, value) in new (string?, DateTime)[] { (SaveDates.Write(edge), Now), (null, edge) })
        {
            var save = new GameDataSave(new GameData(Now) { gold = 77 })
            {
                rewardStartDateString = text,
                rewardStartDate = value,
                dailyBonusDateString = text,
                dailyBonusDate = value,
            };
            File.WriteAllBytes(_folder.File(DataController.FileName), GameDataSaveFormat.Write(save));

            var loaded = DataController.LoadGameData(_platform);

            // The 77 gold shows that the saved record itself loaded; a fresh one would have 0.
            Assert.Equal((edge, edge, 77), (loaded.rewardStartDate, loaded.dailyBonusDate, loaded.gold));
        }
    }

    [Fact]
    public void TheFileHoldsTheTypeNameAndEveryMemberByNameInOrder()
    {
        DataController.SaveGameData(_platform, new GameData(Now));

        var reader = new CborReader(File.ReadAllBytes(_folder.File(DataController.FileName)));
        reader.ReadStartMap();
        // Tuple elements are evaluated left to right, so the three reads take the first key, its
        // value and the second key in file order.
        Assert.Equal(("type", "GameDataSave", "members"), (reader.ReadTextString(), reader.ReadTextString(), reader.ReadTextString()));
        // The count is null for a map of indefinite length. The loop would then not run, and the
        // comparison of names would fail.
        var count = reader.ReadStartMap();
        var names = new List<string>();
        for (var i = 0; i < count; i++)
        {
            names.Add(reader.ReadTextString());
            // The reader moves strictly forward, so each value has to be consumed, whatever its
            // type, before the next name can be read.
            reader.SkipValue();
        }
        Assert.Equal(ExpectedMemberOrder(), names);
    }

    // the file order, written out independently of the record classes
    static List<string> ExpectedMemberOrder()
    {
        var names = new List<string> { "mode", "isBuilding", "isFirstRun", "isVibrateOn", "levelNum", "levelNumHighest", "levelNumHighestHard", "avatarIndex" };
        names.AddRange(new[] { 5, 10, 20, 30, 40, 50, 60 }.Select(n => $"isReachedLevel{n}"));
        names.AddRange(new[] { 1, 5, 10 }.Select(n => $"isReachedLevelHard{n}"));
        names.AddRange(new[] { 10, 25, 50, 100, 150, 200 }.Select(n => $"isCollectedStars{n}"));
        names.AddRange(new[] { 50, 100, 500, 1000, 2500, 5000, 15000, 50000 }.Select(n => $"isCollectedGold{n}"));
        names.AddRange(new[] { 1000, 2000, 3000, 5000, 8000, 13000, 21000 }.Select(n => $"isCollectedSilver{n}"));
        names.AddRange(["powerupHolyShieldCount", "powerupVorpalBladeCount", "goldTotalCollected", "starsTotalCollected",
            "silverTotalCollected", "questsTotalCollected", "gold", "stars", "silver", "goldCurrentLevel",
            "rewardStartDateString", "rewardStartDate", "rewardNumIndex", "isFoundWanderer", "isFoundArmored",
            "quest0", "quest1", "quest2"]);
        // These twelve quests have three members each, 36 names in all; quests 30 to 32 below have
        // no index and add 6.
        foreach (var n in new[] { 0, 1, 2, 3, 4, 5, 10, 11, 12, 13, 14, 15 })
            names.AddRange([$"isQuest{n}Ended", $"quest{n}Index", $"quest{n}Count"]);
        foreach (var n in new[] { 30, 31, 32 }) names.AddRange([$"isQuest{n}Ended", $"quest{n}Count"]);
        names.AddRange(new[] { "SilverDouble", "PathMark", "SpeedBoost", "ImmunityBlades", "ImmunitySpikes", "ImmunityGhasts",
            "ImmunityWanderers", "ImmunityEnemies", "SpecialFireball" }.Select(p => $"isPowerup{p}Active"));
        // The order within each pair is not uniform: the daily bonus has its text first, as the
        // reward start does above, while both cooldowns have the date first.
        names.AddRange(["dailyBonusDateString", "dailyBonusDate", "earnGoldCooldownTimer", "earnGoldCooldownString",
            "earnReviveCooldownTimer", "earnReviveCooldownString"]);
        // Guards the list itself against a slip: 39 names up to the silver flags, then 18, 36, 6,
        // 9 and 6 more make 114.
        Assert.Equal(114, names.Count);
        return names;
    }

    /// <summary>
    /// Bypasses DataController, where a stamp's text wins over its member, so only the format's own
    /// handling of DateTime is measured. The 1234567 ticks use all seven decimal places of a
    /// second.
    /// </summary>
    [Fact]
    public void TheFormatKeepsDateTimeMembersToTheTick()
    {
        var stamp = new DateTime(2024, 2, 29, 23, 59, 58).AddTicks(1234567);
        var save = new GameDataSave(new GameData(stamp));

        var read = GameDataSaveFormat.Read(GameDataSaveFormat.Write(save));

        Assert.Equal((stamp, stamp.AddDays(-1)), (read.rewardStartDate, read.dailyBonusDate));
    }

    [Fact]
    public void TrophyFlagsAreLookedUpByTheirCapitalisedNames()
    {
        var data = new GameData(Now) { isReachedLevel5 = true, isCollectedSilver21000 = true };

        // 31 is the sum of the flag groups: 7 levels, 3 hard levels, 6 for stars, 8 for gold and 7
        // for silver.
        Assert.Equal(31, GameData.TrophyNames.Count);
        Assert.True(data.GetTrophy("IsReachedLevel5"));
        Assert.True(data.GetTrophy("IsCollectedSilver21000"));
        // Counting over all names shows that the other 29 flags read false, so a lookup that
        // returned the wrong member would be noticed.
        Assert.Equal(2, GameData.TrophyNames.Count(data.GetTrophy));
        // The lookup is case sensitive: the member's own spelling, with a small first letter, is
        // rejected.
        Assert.Throws<ArgumentException>(() => data.GetTrophy("isReachedLevel5"));
    }

    [Fact]
    public void DeletingAllGameDataRemovesTheSettingsKeysAndTheFile()
    {
        _platform.Settings.SetInt("Level6Stars", 3);
        _platform.Settings.SetInt("Level2StarsHard", 1);
        DataController.SaveGameData(_platform, new GameData(Now) { gold = 5 });
        // The second save turns the first into a backup, so the empty folder checked below proves
        // that the backup is deleted as well.
        DataController.SaveGameData(_platform, new GameData(Now) { gold = 6 });

        DataController.DeleteAllGameData(_platform);

        Assert.False(_platform.Settings.HasKey("Level6Stars"));
        Assert.False(_platform.Settings.HasKey("Level2StarsHard"));
        Assert.Empty(_folder.Names());
        Assert.Equal(0, DataController.LoadGameData(_platform).gold);
    }

    [Fact]
    public void WithoutADataFolderTheRecordLivesInMemoryOnly()
    {
        // An empty path means no data folder. Saving then keeps nothing for a later load and,
        // unlike a folder that can't be created, is not reported as an error.
        var platform = MemoryPlatform.Create("", Now);

        DataController.SaveGameData(platform, new GameData(Now) { gold = 7 });

        Assert.Equal(0, DataController.LoadGameData(platform).gold);
        Assert.Empty(((MemoryLog)platform.Log).ErrorLines);
    }
}
