using DungeonDrift.Presentation;
using Engine;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The reading and seeing preferences of the settings panel, kept in the settings store: the text size in
/// percent, reduced motion and high contrast (1 on, 0 off). Every scene's interface takes the text size and
/// the focus ring from here when it is built.
/// </summary>
public static class PlayerPreferences
{
    public const string TEXT_SIZE = "TEXT_SIZE";
    public const string REDUCED_MOTION = "REDUCED_MOTION";
    public const string HIGH_CONTRAST = "HIGH_CONTRAST";

    /// <summary>The text sizes offered, in percent; the first is the size as designed.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>The stored text size, or 100 for a value that is not one of those offered.</summary>
    public static int TextSize(PlatformServices platform)
    {
        var stored = platform.Settings.GetInt(TEXT_SIZE, TextSizes[0]);
        return TextSizes.Contains(stored) ? stored : TextSizes[0];
    }

    /// <summary>The next text size after the stored one, round again after the largest; stored and shown at once.</summary>
    public static void NextTextSize(Scene scene)
    {
        var sizes = TextSizes;
        var next = sizes[(Array.IndexOf(sizes, TextSize(scene.Engine.Platform)) + 1) % sizes.Length];
        scene.Engine.Platform.Settings.SetInt(TEXT_SIZE, next);
        ApplyToInterface(scene);
    }

    public static bool IsReducedMotion(PlatformServices platform) => platform.Settings.GetInt(REDUCED_MOTION) == 1;

    public static bool IsHighContrast(PlatformServices platform) => platform.Settings.GetInt(HIGH_CONTRAST) == 1;

    /// <summary>Flips an on/off preference and returns its new state.</summary>
    public static bool Toggle(PlatformServices platform, string key)
    {
        var on = platform.Settings.GetInt(key) != 1;
        platform.Settings.SetInt(key, on ? 1 : 0);
        return on;
    }

    /// <summary>The scene's interface at the player's text size, with the game's focus ring.</summary>
    public static void ApplyToInterface(Scene scene)
    {
        scene.Ui.TextScale = TextSize(scene.Engine.Platform) / 100f;
        scene.Ui.FocusRing = GameArt.Shared.Ui.FocusRing;
    }
}
