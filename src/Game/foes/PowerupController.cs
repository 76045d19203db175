using System.Globalization;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The play screen's two powerup buttons, Holy Shield and Vorpal Blade: each shows the number held, greyed and
/// unpressable at none, red while armed, and only in levels with a foe it helps against. Presses go to the game
/// controller; this only shows the state, afresh at every refresh.
/// </summary>
public sealed class PowerupController : Component
{
    static readonly Color32 Grey = new(128, 128, 128, 255);

    public GameController? gameController;
    public GameObject? powerupHolyShield;
    public GameObject? powerupVorpalBlade;
    public Text? powerupHolyShieldText;
    public Text? powerupVorpalBladeText;

    /// <summary>The tint of an armed powerup's button.</summary>
    public Color32 red = new(255, 0, 33, 255);

    // an arming or a use shows at once
    protected override void OnEnable()
    {
        if (gameController != null) gameController.powerupEmitter += UpdatePowerups;
    }

    protected override void OnDisable()
    {
        if (gameController != null) gameController.powerupEmitter -= UpdatePowerups;
    }

    /// <summary>Refreshes both buttons from the record and the current level's grid.</summary>
    public void UpdatePowerups()
    {
        if (gameController == null) return;
        var data = gameController.gameData;
        var (needsHolyShield, needsVorpalBlade) = Needs(CurrentGrid(data.levelNum));
        UpdateIndividualPowerup(data.powerupHolyShieldCount, powerupHolyShield, powerupHolyShieldText, data.isPowerupHolyShieldActive);
        UpdateIndividualPowerup(data.powerupVorpalBladeCount, powerupVorpalBlade, powerupVorpalBladeText, data.isPowerupVorpalBladeActive);
        powerupHolyShield?.SetActive(needsHolyShield);
        powerupVorpalBlade?.SetActive(needsVorpalBlade);
        // a power the level calls for, owned and not armed, asks to be armed
        SetPulse(powerupHolyShield, data.powerupHolyShieldCount > 0 && !data.isPowerupHolyShieldActive);
        SetPulse(powerupVorpalBlade, data.powerupVorpalBladeCount > 0 && !data.isPowerupVorpalBladeActive);
    }

    static void SetPulse(GameObject? button, bool asks)
    {
        if (button?.GetComponent<Pulse>() is { } pulse) pulse.isPulsing = asks;
    }

    /// <summary>Shows one button: its count or "-", pressable only with one in stock, red while armed.</summary>
    public void UpdateIndividualPowerup(int count, GameObject? button, Text? label, bool isActivated)
    {
        if (button == null) return;
        var images = button.GetComponentsInChildren<Image>(includeInactive: true);
        var pressable = button.GetComponent<Button>();
        if (label != null) label.Value = count <= 0 ? "-" : count.ToString(CultureInfo.InvariantCulture);
        if (pressable != null) pressable.Interactable = count > 0;
        foreach (var image in images) image.Color = count <= 0 && !isActivated ? Grey : Color32.White;
        if (isActivated && button.GetComponent<Image>() is { } own) own.Color = red;
    }

    // the grid as the catalogue keeps it; a level number outside the catalogue has none
    int[,]? CurrentGrid(int levelNum)
    {
        var levels = gameController?.levelMaker?.levels;
        if (levels == null || levelNum < 0 || levelNum > levels.GetLevelCount()) return null;
        return levels.GetLevel(levelNum).data;
    }

    // the shield helps against knights, spikes, blades, pits and every wanderer; the blade against ghasts
    public static (bool holyShield, bool vorpalBlade) Needs(int[,]? grid)
    {
        var (holyShield, vorpalBlade) = (false, false);
        if (grid == null) return (holyShield, vorpalBlade);
        foreach (var code in grid)
        {
            holyShield |= code is Type.knight or Type.spikes or Type.blades or Type.pit or >= Type.wanderer and < Type.waypoint;
            vorpalBlade |= code == Type.ghast;
        }
        return (holyShield, vorpalBlade);
    }
}
