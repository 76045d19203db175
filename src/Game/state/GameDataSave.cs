/*
 * Turns a GameData into the flat record that GameDataSaveFormat writes to and reads from the save
 * file. Members lists the public instance fields in declaration order, and SharedMembers, which is
 * built from it and so must stay below it, pairs them with the GameData fields of the same name.
 * The public constructor copies those pairs and then derives the text stamps; the reader instead
 * starts from the empty constructor and sets the members one by one. Field names, types and order
 * are therefore all part of the file format.
 */
using System.Reflection;

namespace DungeonDrift;

/// <summary>
/// The file form of <see cref="GameData"/>: its saved fields, with a text copy of each of the four time stamps.
/// The order of the members is the order of the file.
/// </summary>
public sealed class GameDataSave
{
    /// <summary>
    /// Nullable because an empty record has no mode until the reader sets it; a null is written as
    /// a CBOR null and read back as null. The reader compares names position by position, so a file
    /// with another member in first place is refused with InvalidDataException.
    /// </summary>
    public string? mode;
    public bool isBuilding;
    public bool isFirstRun;
    public bool isVibrateOn;
    public int levelNum;
    public int levelNumHighest;
    public int levelNumHighestHard;
    public int avatarIndex;
    /// <summary>
    /// If a field is renamed on one side only, its pair drops out of SharedMembers without an
    /// error, and the file then holds false or 0 for it whatever the game's value is.
    /// </summary>
    public bool isReachedLevel5;
    public bool isReachedLevel10;
    public bool isReachedLevel20;
    public bool isReachedLevel30;
    public bool isReachedLevel40;
    public bool isReachedLevel50;
    public bool isReachedLevel60;
    public bool isReachedLevelHard1;
    public bool isReachedLevelHard5;
    public bool isReachedLevelHard10;
    public bool isCollectedStars10;
    public bool isCollectedStars25;
    public bool isCollectedStars50;
    public bool isCollectedStars100;
    public bool isCollectedStars150;
    public bool isCollectedStars200;
    public bool isCollectedGold50;
    public bool isCollectedGold100;
    public bool isCollectedGold500;
    public bool isCollectedGold1000;
    public bool isCollectedGold2500;
    public bool isCollectedGold5000;
    public bool isCollectedGold15000;
    public bool isCollectedGold50000;
    public bool isCollectedSilver1000;
    public bool isCollectedSilver2000;
    public bool isCollectedSilver3000;
    public bool isCollectedSilver5000;
    public bool isCollectedSilver8000;
    public bool isCollectedSilver13000;
    public bool isCollectedSilver21000;
    public int powerupHolyShieldCount;
    public int powerupVorpalBladeCount;
    public int goldTotalCollected;
    public int starsTotalCollected;
    public int silverTotalCollected;
    public int questsTotalCollected;
    public int gold;
    public int stars;
    public int silver;
    public int goldCurrentLevel;
    /// <summary>
    /// Without a namesake in GameData, the text stamps are skipped by the copying loop and have to
    /// be filled by the constructor.
    /// </summary>
    public string? rewardStartDateString;
    /// <summary>
    /// Reads back with the same clock time but with the kind Unspecified, because the file stores
    /// the ticks under a zero offset and not the kind.
    /// </summary>
    public DateTime rewardStartDate;
    public int rewardNumIndex;
    public bool isFoundWanderer;
    public bool isFoundArmored;
    public int quest0;
    public int quest1;
    public int quest2;
    public bool isQuest0Ended;
    public int quest0Index;
    public int quest0Count;
    public bool isQuest1Ended;
    public int quest1Index;
    public int quest1Count;
    public bool isQuest2Ended;
    public int quest2Index;
    public int quest2Count;
    public bool isQuest3Ended;
    public int quest3Index;
    public int quest3Count;
    public bool isQuest4Ended;
    public int quest4Index;
    public int quest4Count;
    public bool isQuest5Ended;
    public int quest5Index;
    public int quest5Count;
    public bool isQuest10Ended;
    public int quest10Index;
    public int quest10Count;
    public bool isQuest11Ended;
    public int quest11Index;
    public int quest11Count;
    public bool isQuest12Ended;
    public int quest12Index;
    public int quest12Count;
    public bool isQuest13Ended;
    public int quest13Index;
    public int quest13Count;
    public bool isQuest14Ended;
    public int quest14Index;
    public int quest14Count;
    public bool isQuest15Ended;
    public int quest15Index;
    public int quest15Count;
    public bool isQuest30Ended;
    public int quest30Count;
    public bool isQuest31Ended;
    public int quest31Count;
    public bool isQuest32Ended;
    public int quest32Count;
    public bool isPowerupSilverDoubleActive;
    public bool isPowerupPathMarkActive;
    public bool isPowerupSpeedBoostActive;
    public bool isPowerupImmunityBladesActive;
    public bool isPowerupImmunitySpikesActive;
    public bool isPowerupImmunityGhastsActive;
    public bool isPowerupImmunityWanderersActive;
    public bool isPowerupImmunityEnemiesActive;
    public bool isPowerupSpecialFireballActive;
    public string? dailyBonusDateString;
    public DateTime dailyBonusDate;
    /// <summary>
    /// For the two cooldowns the time comes before its text, the reverse of the two dates above.
    /// The reader expects just this order, so the pairs cannot be made alike without refusing
    /// existing files.
    /// </summary>
    public DateTime earnGoldCooldownTimer;
    public string? earnGoldCooldownString;
    public DateTime earnReviveCooldownTimer;
    /// <summary>
    /// A new member belongs below this one. The reader takes as many members as the file's map
    /// counts, in this order, so a shorter file leaves the tail at its defaults, while a member
    /// inserted higher up would shift the names and have the file refused.
    /// </summary>
    public string? earnReviveCooldownString;

    /// <summary>The members in file order.</summary>
    internal static readonly FieldInfo[] Members = typeof(GameDataSave)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    /// <summary>Members that <see cref="GameData"/> holds under the same name; the text copies are the others.</summary>
    internal static readonly (FieldInfo save, FieldInfo data)[] SharedMembers = Members
        .Select(f => (save: f, data: typeof(GameData).GetField(f.Name)))
        .Where(pair => pair.data != null)
        .Select(pair => (pair.save, pair.data!))
        .ToArray();

    /// <summary>The save record of <paramref name="gameData"/>; each time stamp is also written as text (<see cref="SaveDates"/>).</summary>
    public GameDataSave(GameData gameData)
    {
        // The shared members are strings, numbers, flags and dates, so the result is a snapshot
        // that later changes to gameData do not touch. A list member would be copied as a
        // reference and lose that property.
        foreach (var (save, data) in SharedMembers) save.SetValue(this, data.GetValue(gameData));
        // Has to follow the loop, since it reads this record's own stamp, which the loop has just
        // filled; earlier, the text would show year 1. A stamp of 14 March 2026, 12:00, becomes
        // "2026-03-14T12:00:00.0000000".
        rewardStartDateString = SaveDates.Write(rewardStartDate);
        dailyBonusDateString = SaveDates.Write(dailyBonusDate);
        earnGoldCooldownString = SaveDates.Write(earnGoldCooldownTimer);
        earnReviveCooldownString = SaveDates.Write(earnReviveCooldownTimer);
    }

    // the file reader fills an empty record member by member
    internal GameDataSave() { }
}
