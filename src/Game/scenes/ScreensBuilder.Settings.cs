/*
 * Builds the settings panel as a tree of nodes and connects it to the controllers that act on it.
 * BuildSettings lays out the frame first, with SwitchRow filling each on/off row, then finds the
 * finished pictures by path and hands them over: those for music and sound to the AudioController,
 * the others to a new SettingsController, which it returns. That order matters, since the lookups
 * need the nodes to exist. Child names double as lookup keys, so renaming a row or picture means
 * changing its path too.
 */
using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

// the settings panel: a switch row each for music, sound effects and vibration, the text size, reduced motion and
// high contrast, the language and the version line
public static partial class ScreensBuilder
{
    /// <summary>
    /// A pitch of 165 with rows 150 high leaves 15 units between neighbours, so the height can't
    /// grow past the pitch without rows overlapping.
    /// </summary>
    const float RowWidth = 840, SettingsRowHeight = 150, RowPitch = 165, FirstRow = -180;

    static SettingsController BuildSettings(UiNode root, UIController ui, AudioController audio)
    {
        var skin = Skin;
        var icons = skin.Icons;
        // Stays null until AddComponent returns below. The rows therefore wrap its methods in
        // lambdas, which read the variable only when tapped; passing settings.ToggleVibrate
        // directly would dereference null during the build. The audio toggles need no wrapper, as
        // audio already exists.
        SettingsController settings = null!;
        Text version = null!, debug = null!;
        var panel = Ui.Panel(root, "Settings").Stretch().Image(color: UiColors.Dim);
        // Offsets run downwards from the frame's top: Row(0) is -180, Row(3) is -180 - 3 * 165 =
        // -675. Language and version both count from Row(6) = -1170, landing at -1180 and -1280.
        static float Row(int n) => FirstRow - n * RowPitch;
        // Reduced motion takes MotionOff as its "on" picture, because switching it on means less
        // motion. High contrast uses one icon for both states, so only the switch picture tells
        // them apart.
        var frame = panel.Add("Background").Anchor(0.5f, 0.5f).At(0, -PanelDrop).Size(940, PanelHeight).Image(skin.Panel)
            .Child("Title", t => t.Anchor(0.5f, 1).At(0, -50).Size(800, 110).Label("settingsTitle", TypeScale.Title, UiColors.TextGold))
            .Child("Row Music", r => SwitchRow(r, Row(0), "settingsMusic", icons.MusicOn, icons.MusicOff, audio.ToggleMusic))
            .Child("Row Sound", r => SwitchRow(r, Row(1), "settingsSound", icons.SoundOn, icons.SoundOff, audio.ToggleSF))
            .Child("Row Vibration", r => SwitchRow(r, Row(2), "settingsVibration", icons.VibrationOn, icons.VibrationOff, () => settings.ToggleVibrate()))
            .Child("Row Text Size", r => r.Anchor(0.5f, 1).At(0, Row(3)).Size(RowWidth, SettingsRowHeight).Image(skin.Card, UiColors.PanelInset)
                .Button(() => settings.NextTextSize())
                .Child("Icon", i => i.Anchor(0, 0.5f).At(40, 0).Size(110, 110).Picture(icons.TextSize))
                .Child("Label", l => l.Stretch(180, 0, 240).Label("settingsTextSize", TypeScale.Body, UiColors.Text, Alignment.MiddleLeft))
                .Child("Value", v => v.Anchor(1, 0.5f).At(-36, 0).Size(190, 104).Image(skin.ButtonSecondary, raycastTarget: false)
                    .Child("Text", t => t.Stretch(24, 10, 24).Text("100 %", TypeScale.Body, UiColors.TextOnSecondary))))
            .Child("Row Reduced Motion", r => SwitchRow(r, Row(4), "settingsReducedMotion", icons.MotionOff, icons.MotionOn, () => settings.ToggleReducedMotion()))
            .Child("Row High Contrast", r => SwitchRow(r, Row(5), "settingsHighContrast", icons.Contrast, icons.Contrast, () => settings.ToggleHighContrast()))
            .Child("Row Language", r => r.Anchor(0.5f, 1).At(0, Row(6) - 10).Size(RowWidth, 100)
                .Child("Label", l => l.Stretch(40, 0, 300).Label("settingsLanguage", TypeScale.Body, UiColors.TextMuted, Alignment.MiddleLeft))
                .Child("Name", n => n.Stretch(400, 0, 40).Label("languageName", TypeScale.Body, UiColors.Text, Alignment.MiddleRight))
                .Child("Code", c => c.Anchor(1, 0).At(-40, 2).Size(200, 36).Label(I18n.ISOCode, TypeScale.Caption, UiColors.TextMuted, Alignment.MiddleRight).With<DevOnly>()))
            .Child("Row Version", r => r.Anchor(0.5f, 1).At(0, Row(6) - 110).Size(RowWidth, 100)
                .Child("Label", l => l.Stretch(40, 0, 300).Label("settingsVersion", TypeScale.Body, UiColors.TextMuted, Alignment.MiddleLeft))
                .Child("Version", v => v.Stretch(400, 0, 110).Text("", TypeScale.Body, UiColors.Text, Alignment.MiddleRight).Get(out version))
                .Child("Debug", d => d.Stretch(RowWidth - 100, 0, 40).Text("", TypeScale.Caption, UiColors.TextMuted, Alignment.MiddleRight).Get(out debug).With<DevOnly>()))
            .Child("Button Close", b => b.Anchor(0.5f, 0).At(0, 60).Size(560, 160).PrimaryButton("settingsClose", () => ui.OpenPanel("settings")));
        // The ! only quiets the compiler; a path that matches nothing still yields null, which
        // then ends up in a controller's field.
        GameObject Part(string path) => frame.GameObject.FindChild(path)!;
        (audio.imageMusicOn, audio.imageMusicOff) = (Part("Row Music/Image On"), Part("Row Music/Image Off"));
        (audio.imageSFOn, audio.imageSFOff) = (Part("Row Sound/Image On"), Part("Row Sound/Image Off"));
        settings = root.GameObject.AddComponent<SettingsController>(s =>
        {
            s.mainPanel = panel;
            (s.iconVibrateOn, s.iconVibrateOff) = (Part("Row Vibration/Image On"), Part("Row Vibration/Image Off"));
            (s.iconReducedMotionOn, s.iconReducedMotionOff) = (Part("Row Reduced Motion/Image On"), Part("Row Reduced Motion/Image Off"));
            (s.iconHighContrastOn, s.iconHighContrastOff) = (Part("Row High Contrast/Image On"), Part("Row High Contrast/Image Off"));
            s.textSizeValue = Part("Row Text Size/Value/Text").GetComponent<Text>();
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
        // Both states are built in full, one over the other, and it is left to the controllers
        // holding the pair to show the right one. The label belongs to the row itself, so it
        // serves both states.
        foreach (var (name, icon, switchSprite) in new[] { ("Image On", iconOn, skin.ToggleOn), ("Image Off", iconOff, skin.ToggleOff) })
            row.Child(name, s => s.Stretch()
                .Child("Icon", i => i.Anchor(0, 0.5f).At(40, 0).Size(110, 110).Picture(icon))
                .Child("Switch", w => w.Anchor(1, 0.5f).At(-36, 0).Size(190, 104).Picture(switchSprite)));
    }
}
