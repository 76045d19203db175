namespace Engine.Platform;

/// <summary>The device services a game runs on, each behind its own interface so tests can replace it.</summary>
public sealed record PlatformServices(
    string DataFolder,
    IClock Clock,
    ISettingsStore Settings,
    ILog Log,
    ILocale Locale,
    IRandom Random,
    IHaptics Haptics)
{
    /// <summary>The run's own services by type, such as the table of its language's texts.</summary>
    public ServiceSet Services { get; } = new();

    // a copy made with `with` is another run: it starts with services of its own
    PlatformServices(PlatformServices original)
    {
        DataFolder = original.DataFolder;
        Clock = original.Clock;
        Settings = original.Settings;
        Log = original.Log;
        Locale = original.Locale;
        Random = original.Random;
        Haptics = original.Haptics;
        Services = new ServiceSet();
    }
}
