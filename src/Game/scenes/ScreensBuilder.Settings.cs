using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

// the settings panel: a switch row each for music, sound effects and vibration, the language and the version line
public static partial class ScreensBuilder
{
    const float RowWidth = 840, SettingsRowHeight = 170;

    static SettingsController BuildSettings(UiNode root, UIController ui, AudioController audio)
    {
        var skin = Skin;
        var icons = skin.Icons;
        SettingsController settings = null!;
        Text version = null!, debug = null!;
        var panel = Ui.Panel(root, "Settings").Stretch().Image(color: UiColors.Dim);
        var frame = panel.Add("Background").Anchor(0.5f, 0.5f).Size(940, PanelHeight).Image(skin.Panel)
            .Child("Title", t => t.Anchor(0.5f, 1).At(0, -50).Size(800, 110).Label("settingsTitle", TypeScale.Title, UiColors.TextGold))
            .Child("Row Music", r => SwitchRow(r, -200, "settingsMusic", icons.MusicOn, icons.MusicOff, audio.ToggleMusic))
            .Child("Row Sound", r => SwitchRow(r, -400, "settingsSound", icons.SoundOn, icons.SoundOff, audio.ToggleSF))
            .Child("Row Vibration", r => SwitchRow(r, -600, "settingsVibration", icons.VibrationOn, icons.VibrationOff, () => settings.ToggleVibrate()))
            .Child("Row Language", r => r.Anchor(0.5f, 1).At(0, -820).Size(RowWidth, 110)
                .Child("Label", l => l.Stretch(40, 0, 300).Label("settingsLanguage", TypeScale.Body, UiColors.TextMuted, Alignment.MiddleLeft))
                .Child("Name", n => n.Stretch(400, 0, 40).Label("languageName", TypeScale.Body, UiColors.Text, Alignment.MiddleRight))
                .Child("Code", c => c.Anchor(1, 0).At(-40, 2).Size(200, 36).Label(I18n.ISOCode, TypeScale.Caption, UiColors.TextMuted, Alignment.MiddleRight).With<DevOnly>()))
            .Child("Row Version", r => r.Anchor(0.5f, 1).At(0, -930).Size(RowWidth, 110)
                .Child("Label", l => l.Stretch(40, 0, 300).Label("settingsVersion", TypeScale.Body, UiColors.TextMuted, Alignment.MiddleLeft))
                .Child("Version", v => v.Stretch(400, 0, 110).Text("", TypeScale.Body, UiColors.Text, Alignment.MiddleRight).Get(out version))
                .Child("Debug", d => d.Stretch(RowWidth - 100, 0, 40).Text("", TypeScale.Caption, UiColors.TextMuted, Alignment.MiddleRight).Get(out debug).With<DevOnly>()))
            .Child("Button Close", b => b.Anchor(0.5f, 0).At(0, 70).Size(560, 170).PrimaryButton("settingsClose", () => ui.OpenPanel("settings")));
        GameObject Part(string path) => frame.GameObject.FindChild(path)!;
        (audio.imageMusicOn, audio.imageMusicOff) = (Part("Row Music/Image On"), Part("Row Music/Image Off"));
        (audio.imageSFOn, audio.imageSFOff) = (Part("Row Sound/Image On"), Part("Row Sound/Image Off"));
        settings = root.GameObject.AddComponent<SettingsController>(s =>
        {
            s.mainPanel = panel;
            (s.iconVibrateOn, s.iconVibrateOff) = (Part("Row Vibration/Image On"), Part("Row Vibration/Image Off"));
            (s.version, s.debug) = (version, debug);
        });
        return settings;
    }

    // a whole row is the switch: tapping it flips the setting, whose on and off pictures stand in the same place
    static void SwitchRow(UiNode row, float y, string key, Sprite iconOn, Sprite iconOff, Action toggle)
    {
        var skin = Skin;
        row.Anchor(0.5f, 1).At(0, y).Size(RowWidth, SettingsRowHeight).Image(skin.Card, UiColors.PanelInset).Button(toggle)
            .Child("Label", l => l.Stretch(180, 0, 240).Label(key, TypeScale.Body, UiColors.Text, Alignment.MiddleLeft));
        foreach (var (name, icon, switchSprite) in new[] { ("Image On", iconOn, skin.ToggleOn), ("Image Off", iconOff, skin.ToggleOff) })
            row.Child(name, s => s.Stretch()
                .Child("Icon", i => i.Anchor(0, 0.5f).At(40, 0).Size(110, 110).Picture(icon))
                .Child("Switch", w => w.Anchor(1, 0.5f).At(-36, 0).Size(190, 104).Picture(switchSprite)));
    }
}
