/*
 * Composes four still screens from the skin's images, with fixed sample values in place of game
 * state. Each method makes a new Screen, paints from back to front and returns it, so the order of
 * calls decides what covers what. LevelComplete and Play start from a rendered MockScene, Map and
 * Settings from a plain fill, and all but Settings share the Hud bar. Positions belong to a layout
 * 1080 wide, which is why centred text sits at 540.
 */
using DungeonDrift.Presentation;

namespace ArtPreview;

/// <summary>Screens put together from the skin, to judge it in place: play with its HUD, a popup, the map.</summary>
static class MockScreens
{
    public static Screen LevelComplete(GameArt art)
    {
        var screen = new Screen();
        // The scene is copied as one flat block, so the screen's pixels must have the same row
        // width as MockScene, 540, and room for 540 * 960 entries.
        Mocks.Level(art, 0).Render(4, 3).CopyTo(screen.Pixels, 0);
        Hud(art, screen);
        // The dimming comes after the scene and HUD, so it covers both, and before the popup,
        // which stays clear of it.
        screen.Fill(UiColors.Dim);
        var ui = art.Ui;
        screen.Image(ui.Popup, 90, 520, 900, 1000);
        // Starts 80 above the popup's top edge and is drawn after it, so that it overlaps the
        // edge.
        screen.Image(ui.Ribbon, 140, 440, 800, 200);
        screen.TextCentered("LEVEL 6", 540, 500, TypeScale.Title, UiColors.Text);
        screen.Image(ui.StarSlotFilled, 250, 660, 170, 170);
        // The middle star sits 40 higher than its neighbours, and 455 + 170 / 2 puts it on the
        // centre line.
        screen.Image(ui.StarSlotFilled, 455, 620, 170, 170);
        screen.Image(ui.StarSlotEmpty, 660, 660, 170, 170);
        screen.Image(ui.Icons.Gold, 330, 880, 110, 110);
        screen.Text("+12", 460, 905, TypeScale.Heading, UiColors.TextGold);
        screen.Image(ui.ButtonPrimary, 240, 1060, 600, 170);
        screen.TextCentered("NEXT", 540, 1110, TypeScale.Heading, UiColors.TextOnPrimary);
        screen.Image(ui.ButtonSecondary, 240, 1260, 600, 150);
        screen.TextCentered("REPLAY", 540, 1300, TypeScale.Body, UiColors.TextOnSecondary);
        screen.Image(ui.RoundButton, 150, 1560, 170, 170);
        screen.Image(ui.Icons.Video, 185, 1590, 100, 100);
        screen.Image(ui.RoundButton, 760, 1560, 170, 170, UiColors.Active);
        screen.Image(ui.Icons.HolyShield, 795, 1590, 100, 100);
        return screen;
    }

    public static Screen Play(GameArt art, int style)
    {
        var screen = new Screen();
        Mocks.Level(art, style).Render(4, 3).CopyTo(screen.Pixels, 0);
        Hud(art, screen);
        var ui = art.Ui;
        screen.Image(ui.RoundButton, 60, 1700, 170, 170);
        screen.Image(ui.Icons.HolyShield, 95, 1730, 100, 100);
        screen.Text("2", 200, 1800, TypeScale.Label, UiColors.Text);
        // The tint goes to both the button and its icon, as each image is coloured on its own.
        screen.Image(ui.RoundButton, 850, 1700, 170, 170, UiColors.Disabled);
        screen.Image(ui.Icons.VorpalBlade, 885, 1730, 100, 100, UiColors.Disabled);
        screen.Text("-", 990, 1800, TypeScale.Label, UiColors.Text);
        return screen;
    }

    public static Screen Map(GameArt art)
    {
        var screen = new Screen();
        screen.Fill(UiColors.Background);
        Hud(art, screen);
        var ui = art.Ui;
        for (var i = 0; i < 12; i++)
        {
            // Three columns and four rows: i = 7 lands in column 1, row 2, at x 410 and y 1060.
            var x = 90 + i % 3 * 320;
            var y = 260 + i / 3 * 400;
            // The first six levels show as open, the seventh as current and the last five as
            // locked.
            var state = i < 6 ? ui.LevelButton : i == 6 ? ui.LevelButtonCurrent : ui.LevelButtonLocked;
            screen.Image(state, x, y, 240, 240);
            // Locked levels get a lock in place of their number, which is i + 1.
            if (i > 6) screen.Image(ui.Icons.Lock, x + 70, y + 60, 100, 100);
            else screen.TextCentered($"{i + 1}", x + 120, y + 80, TypeScale.Title, i == 6 ? UiColors.TextOnPrimary : UiColors.Text);
            for (var s = 0; s < 3; s++)
                screen.Image(i < 6 && s < 3 - i % 3 ? ui.StarSlotFilled : ui.StarSlotEmpty, x + 20 + s * 70, y + 230, 66, 66);
            var foe = (i % 4) switch { 0 => ui.FoeWanderer, 1 => ui.FoeGhast, 2 => ui.FoeArmored, _ => ui.FoeKnight };
            if (i % 2 == 1) screen.Image(foe, x + 170, y - 30, 100, 100);
        }
        screen.Image(ui.Panel, 40, 1700, 1000, 200);
        // Six icons 160 apart end at 85 + 800 + 110 = 995, inside the panel's right edge at 1040.
        foreach (var (icon, k) in new[] { (ui.Icons.Armory, 0), (ui.Icons.Enchantments, 1), (ui.Icons.Vault, 2), (ui.Icons.Quests, 3), (ui.Icons.Trophy, 4), (ui.Icons.Settings, 5) })
            screen.Image(icon, 85 + k * 160, 1745, 110, 110);
        return screen;
    }

    public static Screen Settings(GameArt art)
    {
        var screen = new Screen();
        screen.Fill(UiColors.Background);
        var ui = art.Ui;
        screen.Image(ui.Panel, 60, 300, 960, 1200);
        screen.TextCentered("SETTINGS", 540, 360, TypeScale.Title, UiColors.TextGold);
        // Each row holds its icon, its label and whether the toggle is drawn on. The icon is
        // picked separately, so it has to be changed together with the flag.
        var rows = new[] { (ui.Icons.MusicOn, "MUSIC", true), (ui.Icons.SoundOff, "SOUND", false), (ui.Icons.VibrationOn, "VIBRATION", true) };
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 520 + i * 220;
            screen.Image(rows[i].Item1, 130, y, 120, 120);
            screen.Text(rows[i].Item2, 290, y + 40, TypeScale.Body, UiColors.Text);
            screen.Image(rows[i].Item3 ? ui.ToggleOn : ui.ToggleOff, 730, y + 10, 200, 110);
        }
        screen.Text("QUEST", 130, 1190, TypeScale.Label, UiColors.TextMuted);
        screen.Image(ui.ProgressBack, 130, 1250, 820, 70);
        // Inset by 4 on each side within the bar behind it, so a full bar would be 812 wide and
        // 520 shows about 64 percent.
        screen.Image(ui.ProgressFill, 134, 1254, 520, 62);
        screen.Image(ui.ButtonPrimary, 240, 1560, 600, 160);
        screen.TextCentered("BACK", 540, 1610, TypeScale.Heading, UiColors.TextOnPrimary);
        // Drawn after the button, which would otherwise cover it.
        screen.Image(ui.Icons.Back, 280, 1585, 90, 90);
        return screen;
    }

    /// <summary>
    /// Must be called after the background is painted, since a later fill or scene copy would wipe
    /// it out.
    /// </summary>
    static void Hud(GameArt art, Screen screen)
    {
        var ui = art.Ui;
        screen.Image(ui.Panel, 20, 20, 1040, 150);
        screen.Image(ui.Icons.Gold, 60, 45, 100, 100);
        screen.Text("124", 175, 75, TypeScale.Counter, UiColors.TextGold);
        screen.Image(ui.Icons.Silver, 400, 45, 100, 100);
        screen.Text("37", 515, 75, TypeScale.Counter, UiColors.Silver);
        screen.Image(ui.Icons.Star, 700, 45, 100, 100);
        screen.Text("2/3", 815, 75, TypeScale.Counter, UiColors.Star);
    }
}
