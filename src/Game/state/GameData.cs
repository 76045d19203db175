/*
 * Holds the player's progress in public mutable fields and lets the trophy flags also be read and
 * set by name. Reflection in two places rests on the field names: GameDataSave copies each public
 * field here that has the same name as one of its own members, and TrophyFields finds a flag's
 * field from its entry in TrophyNames. The static tables initialise in textual order, so
 * TrophyNames has to stay above TrophyFields. The constructor sets the time stamps from the
 * caller's clock; the other starting values come from the field initialisers or the type's
 * default.
 */
using System.Reflection;

namespace DungeonDrift;

/// <summary>
/// The player's whole record. <see cref="GameController"/> owns the one instance of a run and saves it after every
/// change; the saved fields and their file order are those of <see cref="GameDataSave"/>.
/// </summary>
public sealed class GameData
{
    public string mode = Constants.MODE_NORMAL;
    public bool isBuilding;
    /// <summary>
    /// True comes from this initialiser alone. GameDataSave has no initialisers, so an empty one
    /// that the file reader is about to fill holds false here, and 0 where the level numbers below
    /// start at 1.
    /// </summary>
    public bool isFirstRun = true;
    public bool isVibrateOn = true;
    public int levelNum = 1;
    public int levelNumHighest = 1;
    public int levelNumHighestHard = 1;
    public int levelNumHighestEndless = 1;
    public int avatarIndex = 1;
    /// <summary>
    /// The trophy flags from here to isCollectedSilver21000 are found by name. Renaming one means
    /// changing its TrophyNames entry and its GameDataSave member too, and a new member name makes
    /// the reader refuse files written under the old one.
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
    /// <summary>
    /// This flag and the next have no namesake in GameDataSave, so they are not copied to the save
    /// and start false in each new record; the two counts above are copied.
    /// </summary>
    public bool isPowerupHolyShieldActive;
    public bool isPowerupVorpalBladeActive;
    public int goldTotalCollected;
    public int starsTotalCollected;
    public int silverTotalCollected;
    public int questsTotalCollected;
    public int gold;
    public int stars;
    public int silver;
    /// <summary>
    /// Unlike gold, stars and silver, this amount has no member of the same name in GameDataSave,
    /// so building a save record passes it over.
    /// </summary>
    public int rubies;
    public int goldCurrentLevel;
    public DateTime rewardStartDate;
    /// <summary>
    /// Starts at -1 so that a fresh record differs from one that holds index 0.
    /// </summary>
    public int rewardNumIndex = -1;
    public bool isFoundWanderer;
    public bool isFoundArmored;
    /// <summary>
    /// The three quest fields start at -1, which keeps 0 free as a value of its own. The minus sign
    /// reaches the file as it is, since the save writes plain signed integers.
    /// </summary>
    public int quest0 = -1;
    public int quest1 = -1;
    public int quest2 = -1;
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
    /// <summary>
    /// Quests 30 to 32 have an end flag and a count but no index field, unlike the quests above, so
    /// code that treats the quests alike has to allow for that.
    /// </summary>
    public bool isQuest30Ended;
    public int quest30Count;
    public bool isQuest31Ended;
    public int quest31Count;
    public bool isQuest32Ended;
    public int quest32Count;
    /// <summary>
    /// The nine active flags from here to isPowerupSpecialFireballActive do have namesakes in
    /// GameDataSave, so an effect that is on when the record is saved is written as on.
    /// </summary>
    public bool isPowerupSilverDoubleActive;
    public bool isPowerupPathMarkActive;
    public bool isPowerupSpeedBoostActive;
    public bool isPowerupImmunityBladesActive;
    public bool isPowerupImmunitySpikesActive;
    public bool isPowerupImmunityGhastsActive;
    public bool isPowerupImmunityWanderersActive;
    public bool isPowerupImmunityEnemiesActive;
    public bool isPowerupSpecialFireballActive;
    public DateTime dailyBonusDate;
    public DateTime earnGoldCooldownTimer;
    public DateTime earnReviveCooldownTimer;
    /// <summary>The tries of each level played in the normal and hard catalogues, in the order first played.</summary>
    public List<LevelTries> levelTries = new();

    /// <summary>A fresh record; the time stamps start at <paramref name="now"/>, the daily bonus a day earlier.</summary>
    public GameData(DateTime now)
    {
        // Set here because a field initialiser cannot see the parameter; without these lines the
        // stamps would stand at the first day of year 1.
        rewardStartDate = now;
        // With a now of 14 March 2026, 12:00, this gives 13 March, 12:00. A now less than a day
        // after DateTime.MinValue, such as default(DateTime), makes AddDays throw
        // ArgumentOutOfRangeException.
        dailyBonusDate = now.AddDays(-1);
        earnGoldCooldownTimer = now;
        earnReviveCooldownTimer = now;
    }

    /// <summary>The 31 trophy flags by name: the field name with its first letter in capitals, in field order.</summary>
    public static readonly IReadOnlyList<string> TrophyNames =
    [
        "IsReachedLevel5",
        "IsReachedLevel10",
        "IsReachedLevel20",
        "IsReachedLevel30",
        "IsReachedLevel40",
        "IsReachedLevel50",
        "IsReachedLevel60",
        "IsReachedLevelHard1",
        "IsReachedLevelHard5",
        "IsReachedLevelHard10",
        "IsCollectedStars10",
        "IsCollectedStars25",
        "IsCollectedStars50",
        "IsCollectedStars100",
        "IsCollectedStars150",
        "IsCollectedStars200",
        "IsCollectedGold50",
        "IsCollectedGold100",
        "IsCollectedGold500",
        "IsCollectedGold1000",
        "IsCollectedGold2500",
        "IsCollectedGold5000",
        "IsCollectedGold15000",
        "IsCollectedGold50000",
        "IsCollectedSilver1000",
        "IsCollectedSilver2000",
        "IsCollectedSilver3000",
        "IsCollectedSilver5000",
        "IsCollectedSilver8000",
        "IsCollectedSilver13000",
        "IsCollectedSilver21000",
    ];

    /// <summary>
    /// Resolves each field once, so later lookups cost a dictionary access. "IsReachedLevel5"
    /// becomes "i" + "sReachedLevel5"; the invariant lower-casing matters because Turkish rules
    /// would turn "I" into a dotless letter and miss the field. A name without a matching public
    /// field is stored with a null and fails only when it is used.
    /// </summary>
    static readonly Dictionary<string, FieldInfo> TrophyFields = TrophyNames.ToDictionary(
        name => name,
        name => typeof(GameData).GetField(char.ToLowerInvariant(name[0]) + name[1..])!);

    /// <summary>The trophy flag named <paramref name="trophyName"/> ("IsReachedLevel5" reads isReachedLevel5).</summary>
    public bool GetTrophy(string trophyName) =>
        TrophyFields.TryGetValue(trophyName, out var field)
            ? (bool)field.GetValue(this)!
            : throw new ArgumentException($"No trophy flag named \"{trophyName}\"", nameof(trophyName));

    /// <summary>Sets the trophy flag named <paramref name="trophyName"/>; a flag once earned is never cleared.</summary>
    public void SetTrophy(string trophyName)
    {
        // The lookup is case-sensitive and takes the capitalised form: "IsReachedLevel5" is found,
        // while the field's own name, "isReachedLevel5", throws.
        if (!TrophyFields.TryGetValue(trophyName, out var field))
            throw new ArgumentException($"No trophy flag named \"{trophyName}\"", nameof(trophyName));
        // Writes true whatever the flag held, so a repeated call changes nothing. Nothing is saved
        // here; that is left to the caller.
        field.SetValue(this, true);
    }
}
