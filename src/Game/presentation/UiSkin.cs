using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The interface skin. One texture pixel is one pixel of the 1080 × 1920 reference canvas. Frames that stretch
/// (panels, popups, buttons, bars, the ribbon, the card) carry a nine-slice <see cref="Sprite.Border"/> in texture
/// pixels; draw those borders at the canvas scale so corners stay round at any size. Colours come from
/// <see cref="UiColors"/>, font sizes from <see cref="TypeScale"/>.
/// </summary>
public sealed class UiSkin
{
    internal UiSkin() { }

    /// <summary>A side panel's frame (nine-slice).</summary>
    public required Sprite Panel { get; init; }
    /// <summary>A popup's frame with gold trim (nine-slice).</summary>
    public required Sprite Popup { get; init; }
    /// <summary>The red ribbon a popup's title sits on (nine-slice, stretches across).</summary>
    public required Sprite Ribbon { get; init; }
    /// <summary>The gold main-action button (nine-slice); label in <see cref="UiColors.TextOnPrimary"/>.</summary>
    public required Sprite ButtonPrimary { get; init; }
    /// <summary>The blue secondary button (nine-slice); label in <see cref="UiColors.TextOnSecondary"/>.</summary>
    public required Sprite ButtonSecondary { get; init; }
    /// <summary>A pale round button for icons (powerups, settings); pale so tints read true.</summary>
    public required Sprite RoundButton { get; init; }
    /// <summary>The ring around the control the keyboard or gamepad is on (nine-slice).</summary>
    public required Sprite FocusRing { get; init; }
    /// <summary>A white card to tint (armory cards; nine-slice).</summary>
    public required Sprite Card { get; init; }
    /// <summary>A switch, on.</summary>
    public required Sprite ToggleOn { get; init; }
    /// <summary>A switch, off.</summary>
    public required Sprite ToggleOff { get; init; }
    /// <summary>The well of a progress bar (nine-slice).</summary>
    public required Sprite ProgressBack { get; init; }
    /// <summary>White fading from opaque at its top to clear at its bottom, tinted to fade a list into its frame.</summary>
    public required Sprite FadeEdge { get; init; }
    /// <summary>The green fill of a progress bar (nine-slice); its width shows the progress.</summary>
    public required Sprite ProgressFill { get; init; }
    /// <summary>A level on the map that can be played; the number goes on top.</summary>
    public required Sprite LevelButton { get; init; }
    /// <summary>The player's current level on the map, glowing gold.</summary>
    public required Sprite LevelButtonCurrent { get; init; }
    /// <summary>A level not yet reached; put <see cref="UiIcons.Lock"/> on it.</summary>
    public required Sprite LevelButtonLocked { get; init; }
    /// <summary>A star slot under a level button, not won.</summary>
    public required Sprite StarSlotEmpty { get; init; }
    /// <summary>A star slot under a level button, won.</summary>
    public required Sprite StarSlotFilled { get; init; }
    /// <summary>The level button's foe figure for wanderers (pixel art).</summary>
    public required Sprite FoeWanderer { get; init; }
    /// <summary>The level button's foe figure for armored wanderers (pixel art).</summary>
    public required Sprite FoeArmored { get; init; }
    /// <summary>The level button's foe figure for ghasts (pixel art).</summary>
    public required Sprite FoeGhast { get; init; }
    /// <summary>The level button's foe figure for knights (pixel art).</summary>
    public required Sprite FoeKnight { get; init; }
    /// <summary>The icons, 96 × 96 each.</summary>
    public required UiIcons Icons { get; init; }

    /// <summary>Every frame and figure (not the icons) with its name, for galleries and checks.</summary>
    public IEnumerable<(string name, Sprite sprite)> All => Named.Sprites(this);
}

/// <summary>The sprite properties of a catalogue object, by name.</summary>
static class Named
{
    public static IEnumerable<(string name, Sprite sprite)> Sprites(object catalogue) => catalogue.GetType().GetProperties()
        .Where(p => p.PropertyType == typeof(Sprite))
        .Select(p => (p.Name, (Sprite)p.GetValue(catalogue)!));
}

/// <summary>The interface icons, 96 × 96 reference pixels each, centred.</summary>
public sealed class UiIcons
{
    internal UiIcons() { }

    public required Sprite Gold { get; init; }
    public required Sprite Silver { get; init; }
    public required Sprite Star { get; init; }
    public required Sprite Ruby { get; init; }
    public required Sprite HolyShield { get; init; }
    public required Sprite VorpalBlade { get; init; }
    public required Sprite MusicOn { get; init; }
    public required Sprite MusicOff { get; init; }
    public required Sprite SoundOn { get; init; }
    public required Sprite SoundOff { get; init; }
    public required Sprite VibrationOn { get; init; }
    public required Sprite VibrationOff { get; init; }
    public required Sprite Settings { get; init; }
    public required Sprite TextSize { get; init; }
    public required Sprite MotionOn { get; init; }
    public required Sprite MotionOff { get; init; }
    public required Sprite Contrast { get; init; }
    public required Sprite Back { get; init; }
    public required Sprite Close { get; init; }
    public required Sprite Play { get; init; }
    public required Sprite Replay { get; init; }
    public required Sprite Lock { get; init; }
    public required Sprite Video { get; init; }
    public required Sprite Map { get; init; }
    public required Sprite Undo { get; init; }
    public required Sprite Redo { get; init; }
    public required Sprite Editor { get; init; }
    public required Sprite Legend { get; init; }
    public required Sprite Trophy { get; init; }
    public required Sprite Quests { get; init; }
    public required Sprite Rewards { get; init; }
    public required Sprite Armory { get; init; }
    public required Sprite Vault { get; init; }
    public required Sprite Enchantments { get; init; }

    /// <summary>Every icon with its name, for galleries and checks.</summary>
    public IEnumerable<(string name, Sprite sprite)> All => Named.Sprites(this);
}
