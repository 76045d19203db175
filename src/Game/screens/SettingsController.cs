using System.Reflection;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The settings panel: the music, sound-effect and vibration switches, the text size, the reduced-motion and
/// high-contrast switches, the version line and the debug line. Opening it shows the vibration switch's state,
/// with one light tap when vibration is on, and the player's preferences.
/// </summary>
public sealed class SettingsController : PanelController
{
    public GameObject? iconVibrateOn, iconVibrateOff;
    public GameObject? iconReducedMotionOn, iconReducedMotionOff, iconHighContrastOn, iconHighContrastOff;
    public Text? textSizeValue;
    public Text? version;
    public Text? debug;

    protected override void Awake()
    {
        base.Awake();
        gameController.vibrateEmitter += UpdateVibrate;
    }

    protected override void OnDestroy() => gameController.vibrateEmitter -= UpdateVibrate;

    protected override void Start()
    {
        named = "settings";
        if (version != null) version.Value = AppVersion() + gameController.bundleNum;
        if (debug != null) debug.Value = gameController.isAdTestMode ? "0" : "1";
    }

    static string AppVersion() => Assembly.GetEntryAssembly()?.GetName().Version?.ToString(2) ?? "1.0";

    public override void Open()
    {
        base.Open();
        UpdateVibrate();
        UpdatePreferences();
    }

    /// <summary>Shows the text size and the reduced-motion and high-contrast switches as stored.</summary>
    public void UpdatePreferences()
    {
        var platform = Engine.Platform;
        if (textSizeValue != null) textSizeValue.Value = PlayerPreferences.TextSize(platform) + " %";
        Show(iconReducedMotionOn, iconReducedMotionOff, PlayerPreferences.IsReducedMotion(platform));
        Show(iconHighContrastOn, iconHighContrastOff, PlayerPreferences.IsHighContrast(platform));
    }

    static void Show(GameObject? on, GameObject? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }

    /// <summary>The text size row: the next size, shown at once on every screen.</summary>
    public void NextTextSize()
    {
        PlayerPreferences.NextTextSize(Scene);
        UpdatePreferences();
    }

    /// <summary>The reduced-motion switch: the camera's shake and the flights of the interface keep still.</summary>
    public void ToggleReducedMotion()
    {
        PlayerPreferences.Toggle(Engine.Platform, PlayerPreferences.REDUCED_MOTION);
        UpdatePreferences();
    }

    /// <summary>The high-contrast switch: hazards and foes get outlines from the next level on.</summary>
    public void ToggleHighContrast()
    {
        PlayerPreferences.Toggle(Engine.Platform, PlayerPreferences.HIGH_CONTRAST);
        UpdatePreferences();
    }

    /// <summary>Shows the vibration switch's state; switched on, it gives one light tap.</summary>
    public void UpdateVibrate()
    {
        var on = gameController.gameData.isVibrateOn;
        iconVibrateOn?.SetActive(on);
        iconVibrateOff?.SetActive(!on);
        if (on) Engine.Platform.Haptics.Tap();
    }

    /// <summary>The vibration switch.</summary>
    public void ToggleVibrate() => gameController.ToggleVibrate();
}
