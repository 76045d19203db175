using System.Globalization;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The only code that touches game.dat. A save never destroys the last good record: it is written to a temporary
/// file, flushed to disk, and renamed over game.dat, the previous game.dat staying behind as the backup. A game.dat
/// that cannot be read is kept aside and the backup, if good, takes its place.
/// </summary>
public static class DataController
{
    public const string FileName = "game.dat";
    public const string TemporaryFileName = "game.dat.tmp";
    public const string BackupFileName = "game.dat.bak";

    /// <summary>
    /// Writes the whole record. A data folder of "" (a run without a persistent folder) keeps it in memory only.
    /// A failed write logs one error line and leaves the previous file as it was; the next save tries again.
    /// </summary>
    public static void SaveGameData(PlatformServices platform, GameData gameData)
    {
        if (platform.DataFolder == "") return;
        try
        {
            var bytes = GameDataSaveFormat.Write(new GameDataSave(gameData));
            WriteTemporary(platform.DataFolder, bytes);
            ReplaceWithTemporary(platform.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"{FileName} could not be saved in {platform.DataFolder}: {e.Message}");
        }
    }

    /// <summary>
    /// The record of game.dat, or a fresh one when there is none (or it is empty). A file that cannot be read is
    /// kept aside under a new name with one error line; then the backup is loaded if it is good.
    /// </summary>
    public static GameData LoadGameData(PlatformServices platform)
    {
        var folder = platform.DataFolder;
        var now = platform.Clock.Now;
        if (folder == "") return new GameData(now);
        var path = Path.Combine(folder, FileName);
        var backup = Path.Combine(folder, BackupFileName);
        if (!File.Exists(path)) return new GameData(now);
        // an empty file is a first run, unless a backup says there was a record: then the record was cut off
        var isEmpty = new FileInfo(path).Length == 0;
        if (isEmpty && !File.Exists(backup)) return new GameData(now);
        var problem = "it is empty";
        if (!isEmpty && TryRead(path, out var save, out problem)) return FromSave(save!, platform, now);

        var line = $"{FileName} could not be read ({problem}); {KeepAside(path, now)}";
        GameData result;
        if (!File.Exists(backup))
        {
            result = new GameData(now);
            line += "; there is no backup, a fresh record starts";
        }
        else if (TryRead(backup, out var backupSave, out var backupProblem))
        {
            result = FromSave(backupSave!, platform, now);
            line += $"; the backup {BackupFileName} is loaded instead";
        }
        else
        {
            result = new GameData(now);
            line += $"; the backup cannot be read either ({backupProblem}), {KeepAside(backup, now)}; a fresh record starts";
        }
        platform.Log.Error(line);
        return result;
    }

    /// <summary>Deletes every key of the settings store, then the save file and its backup.</summary>
    public static void DeleteAllGameData(PlatformServices platform)
    {
        platform.Settings.DeleteAll();
        if (platform.DataFolder == "") return;
        try
        {
            File.Delete(Path.Combine(platform.DataFolder, FileName));
            File.Delete(Path.Combine(platform.DataFolder, BackupFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"{FileName} could not be deleted in {platform.DataFolder}: {e.Message}");
        }
    }

    /// <summary>First half of a save: the new record lands, flushed, in the temporary file.</summary>
    internal static void WriteTemporary(string folder, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        using var stream = new FileStream(Path.Combine(folder, TemporaryFileName), FileMode.Create, FileAccess.Write,
            FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Second half of a save: the previous record becomes the backup and the temporary file becomes game.dat. The
    /// replace links the old file to the backup name and then renames, so game.dat exists at every moment.
    /// </summary>
    internal static void ReplaceWithTemporary(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temporary = Path.Combine(folder, TemporaryFileName);
        if (File.Exists(path)) File.Replace(temporary, path, Path.Combine(folder, BackupFileName), ignoreMetadataErrors: true);
        else File.Move(temporary, path);
    }

    static bool TryRead(string path, out GameDataSave? save, out string problem)
    {
        save = null;
        problem = "";
        try
        {
            save = GameDataSaveFormat.Read(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    // moves a damaged file out of the way so no later save overwrites it; the name tells when it was found
    static string KeepAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return $"it is kept as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }

    /// <summary>
    /// A fresh record filled from a save: the time stamps come from their text copies (a text that does not parse
    /// falls back to its date-time member), the mode is always normal, the lifetime totals are at least the
    /// balances, and a hard-mode highest level below 1 becomes 1.
    /// </summary>
    internal static GameData FromSave(GameDataSave save, PlatformServices platform, DateTime now)
    {
        var culture = platform.Locale.Culture;
        save.rewardStartDateString = Repaired(save.rewardStartDateString, save.rewardStartDate, culture);
        save.dailyBonusDateString = Repaired(save.dailyBonusDateString, save.dailyBonusDate, culture);
        save.earnGoldCooldownString = Repaired(save.earnGoldCooldownString, save.earnGoldCooldownTimer, culture);
        save.earnReviveCooldownString = Repaired(save.earnReviveCooldownString, save.earnReviveCooldownTimer, culture);
        if (save.levelNumHighestHard <= 0) save.levelNumHighestHard = 1;

        var data = new GameData(now);
        foreach (var (saveMember, dataMember) in GameDataSave.SharedMembers)
            dataMember.SetValue(data, saveMember.GetValue(save));
        data.mode = Constants.MODE_NORMAL;
        data.rewardStartDate = Parse(save.rewardStartDateString, culture);
        data.dailyBonusDate = Parse(save.dailyBonusDateString, culture);
        data.earnGoldCooldownTimer = Parse(save.earnGoldCooldownString, culture);
        data.earnReviveCooldownTimer = Parse(save.earnReviveCooldownString, culture);
        data.goldTotalCollected = Math.Max(save.goldTotalCollected, save.gold);
        data.starsTotalCollected = Math.Max(save.starsTotalCollected, save.stars);
        data.silverTotalCollected = Math.Max(save.silverTotalCollected, save.silver);
        var corrected = KeepInRange(data, now);
        if (corrected.Count > 0)
            platform.Log.Error($"{FileName} held values the game never writes ({string.Join(", ", corrected)}); they start again from their defaults");
        return data;
    }

    // a hand-edited or foreign record must not crash the builder or show a negative balance
    static List<string> KeepInRange(GameData data, DateTime now)
    {
        var fresh = new GameData(now);
        var corrected = new List<string>();
        void Fix(string name, bool wrong, Action reset)
        {
            if (!wrong) return;
            corrected.Add(name);
            reset();
        }
        Fix(nameof(data.avatarIndex), data.avatarIndex is < 1 or > Avatars.Count, () => data.avatarIndex = fresh.avatarIndex);
        Fix(nameof(data.levelNum), data.levelNum < 1, () => data.levelNum = fresh.levelNum);
        Fix(nameof(data.levelNumHighest), data.levelNumHighest < 1, () => data.levelNumHighest = fresh.levelNumHighest);
        Fix(nameof(data.gold), data.gold < 0, () => data.gold = 0);
        Fix(nameof(data.silver), data.silver < 0, () => data.silver = 0);
        Fix(nameof(data.stars), data.stars < 0, () => data.stars = 0);
        Fix(nameof(data.powerupHolyShieldCount), data.powerupHolyShieldCount < 0, () => data.powerupHolyShieldCount = 0);
        Fix(nameof(data.powerupVorpalBladeCount), data.powerupVorpalBladeCount < 0, () => data.powerupVorpalBladeCount = 0);
        return corrected;
    }

    static string Repaired(string? text, DateTime fallback, CultureInfo culture) =>
        SaveDates.TryRead(text, culture, out _) ? text! : SaveDates.Write(fallback);

    static DateTime Parse(string text, CultureInfo culture) =>
        SaveDates.TryRead(text, culture, out var stamp) ? stamp : throw new InvalidDataException($"\"{text}\" is not a time stamp");
}
