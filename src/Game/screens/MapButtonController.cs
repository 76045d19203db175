using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// One level button of the map: the level number, the catalogue number, the best stars, figures of the foes the
/// level holds and whether it is open. Locked buttons are grey and keep their foes hidden until they open.
/// </summary>
public sealed class MapButtonController : Component
{
    public GameController gameController = null!;
    /// <summary>The mode of the strip this button belongs to.</summary>
    public string mode = Constants.MODE_NONE;
    public Text? levelNumber;
    public Text? internalNumber;
    public Image? background;
    public Image? starLeft, starCenter, starRight;
    /// <summary>The plate shown once the level was finished with all stars at or under par.</summary>
    public GameObject? parMark;
    public Sprite? starNone, starImage;
    public GameObject? player;
    public GameObject? knight;
    public GameObject? ghast1, ghast2;
    public GameObject? wanderer1, wanderer2, wanderer3;
    public GameObject? armored1, armored2;
    /// <summary>Shown on a locked button.</summary>
    public GameObject? lockIcon;
    /// <summary>Shown around the button of the highest open level, where the player goes on.</summary>
    public GameObject? currentMarker;
    public int starCount;
    public int countGhast, countWanderer, countArmored;
    /// <summary>The level number as counted on the map, as text.</summary>
    public string levelNum = "";
    public int levelNumberIntenal;
    public int[,]? levelData;
    public Color32 natural = Color32.White;
    public Color32 shaded = new(128, 128, 128);
    public Color32 red = new(254, 60, 0);
    public Color32 hard = new(255, 135, 135);

    int MapNumber => int.TryParse(levelNum, out var n) ? n : 0;

    /// <summary>Fills the button once after it was made; the foes show once the level opens.</summary>
    public void AddData(ListData listData, string levelNumberString, GameController controller, string stripMode)
    {
        gameController = controller;
        mode = stripMode;
        levelData = listData.data;
        levelNumberIntenal = listData.num;
        if (internalNumber != null) internalNumber.Value = listData.num.ToString();
        if (levelNumber != null) levelNumber.Value = levelNumberString;
        levelNum = levelNumberString;
        UpdateButton(1);
        foreach (var figure in Figures()) figure?.SetActive(false);
    }

    /// <summary>Redraws the button against the highest open level number of its strip.</summary>
    public void UpdateButton(int levelNumHighest)
    {
        countGhast = countWanderer = countArmored = 0;
        var settings = Engine.Platform.Settings;
        switch (mode)
        {
            case Constants.MODE_NORMAL:
                starCount = settings.GetInt("Level" + levelNum + "Stars");
                break;
            case Constants.MODE_HARD:
                starCount = settings.GetInt("Level" + levelNum + "StarsHard");
                natural = hard;
                break;
        }
        foreach (var slot in new[] { starLeft, starCenter, starRight }) SetStar(slot, starNone);
        var locked = MapNumber > levelNumHighest;
        lockIcon?.SetActive(locked);
        parMark?.SetActive(!locked && gameController?.TriesOf(mode, MapNumber)?.isPar == true);
        currentMarker?.SetActive(MapNumber == levelNumHighest);
        if (locked)
        {
            Tint(background, shaded);
            Tint(levelNumber, shaded);
            player?.SetActive(false);
            return;
        }
        Tint(background, natural);
        Tint(levelNumber, red);
        // one avatar on the map: it waits at the level to play next
        player?.SetActive(MapNumber == levelNumHighest);
        ShowStars();
        CountFoes();
        ShowFoes();
    }

    void ShowStars()
    {
        if (starCount >= 3)
        {
            SetStar(starRight, starImage);
            SetStar(starLeft, starImage);
            SetStar(starCenter, starImage);
        }
        else if (starCount == 2)
        {
            SetStar(starLeft, starImage);
            SetStar(starCenter, starImage);
        }
        else if (starCount == 1) SetStar(starCenter, starImage);
    }

    // figures are only ever switched on here: a level's foes do not change
    void CountFoes()
    {
        if (levelData == null) return;
        foreach (var code in levelData)
        {
            if (code == Type.ghast)
            {
                countGhast++;
                ghast1?.SetActive(true);
                if (countGhast >= 2) ghast2?.SetActive(true);
            }
            else if (code == Type.knight) knight?.SetActive(true);
            else if (code is >= Type.wanderer and < Type.armored) countWanderer++;
            else if (code is >= Type.armored and < Type.waypoint) countArmored++;
        }
    }

    // three wanderers show two figures: the third figure stands for four or more
    void ShowFoes()
    {
        if (countWanderer >= 1) wanderer1?.SetActive(true);
        if (countWanderer >= 2) wanderer2?.SetActive(true);
        if (countWanderer >= 4) wanderer3?.SetActive(true);
        if (countArmored >= 1) armored1?.SetActive(true);
        if (countArmored >= 2) armored2?.SetActive(true);
    }

    IEnumerable<GameObject?> Figures() =>
        [player, knight, ghast1, ghast2, wanderer1, wanderer2, wanderer3, armored1, armored2];

    static void SetStar(Image? slot, Sprite? sprite)
    {
        if (slot != null) slot.Sprite = sprite;
    }

    static void Tint(Graphic? graphic, Color32 color)
    {
        if (graphic != null) graphic.Color = color;
    }
}
