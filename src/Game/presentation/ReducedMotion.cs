using Engine.Platform;

namespace DungeonDrift.Presentation;

/// <summary>The player's reduced-motion setting: with it on, nothing shakes or flies across the screen.</summary>
public static class ReducedMotion
{
    /// <summary>The settings-store integer key; 1 is on.</summary>
    public const string Key = "REDUCED_MOTION";

    public static bool IsOn(PlatformServices platform) => platform.Settings.HasKey(Key) && platform.Settings.GetInt(Key) == 1;
}
