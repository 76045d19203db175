using System.Globalization;

namespace Engine.Platform;

/// <summary>Platform services that touch nothing outside the process, for tests.</summary>
public static class MemoryPlatform
{
    /// <summary>In-memory settings and log, a clock at a fixed date, English, seed 1.</summary>
    public static PlatformServices Create(string dataFolder = "", DateTime? now = null) => new(
        dataFolder,
        new ManualClock(now ?? new DateTime(2026, 3, 14, 12, 0, 0)),
        new MemorySettingsStore(),
        new MemoryLog(),
        new FixedLocale("English", CultureInfo.InvariantCulture),
        new SeededRandom(1),
        new CountingHaptics());
}
