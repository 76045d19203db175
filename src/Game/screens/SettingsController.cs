using System.Reflection;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The settings panel: the music, sound-effect and vibration switches, the version line and the debug line.
/// Opening it shows the vibration switch's state, with one light tap when vibration is on.
/// </summary>
public sealed class SettingsController : PanelController
{
    public GameObject? iconVibrateOn, iconVibrateOff;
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
