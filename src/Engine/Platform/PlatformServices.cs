namespace Engine.Platform;

/// <summary>The device services a game runs on, each behind its own interface so tests can replace it.</summary>
public sealed record PlatformServices(
    string DataFolder,
    IClock Clock,
    ISettingsStore Settings,
    ILog Log,
    ILocale Locale,
    IRandom Random,
    IHaptics Haptics);
