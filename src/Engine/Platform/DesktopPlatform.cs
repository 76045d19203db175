namespace Engine.Platform;

/// <summary>Assembles the platform services of a desktop run from the machine's own clock, folders and language.</summary>
public static class DesktopPlatform
{
    /// <summary>The settings file's name in the data folder.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>The log files' folder in the data folder.</summary>
    public const string LogsFolderName = "logs";

    /// <summary>
    /// Services for a desktop run. <paramref name="dataDirOption"/> (--data-dir) picks the data folder, else the
    /// user's data folder with <paramref name="appFolderName"/> under it is used; <paramref name="langOption"/>
    /// (--lang) picks the language by code, else the system's; <paramref name="seed"/> (--seed) makes random numbers repeatable. A data folder that cannot be
    /// created or written costs one error line: the run goes on with settings in memory and no log file.
    /// Ordinary log lines go to <paramref name="console"/>, error lines to <paramref name="errorConsole"/>
    /// (the process's error stream when not given).
    /// </summary>
    /// <exception cref="ArgumentException">An empty data folder option or an unknown language code; check codes first with <see cref="SystemLocale.TryFromCode"/>.</exception>
    public static PlatformServices Create(string appFolderName, string? dataDirOption, string? langOption, int? seed, TextWriter console,
        TextWriter? errorConsole = null)
    {
        var locale = langOption == null ? SystemLocale.Current() : SystemLocale.FromCode(langOption);
        var folder = DataFolder.Resolve(dataDirOption, appFolderName, DataFolderEnvironment.Current());
        var clock = new SystemClock();
        var errors = errorConsole ?? Console.Error;
        var problem = DataFolder.Prepare(folder);

        ILog log;
        ISettingsStore settings;
        if (problem == null)
        {
            log = new FileLog(console, errors, Path.Combine(folder, LogsFolderName), clock);
            settings = new JsonSettingsStore(Path.Combine(folder, SettingsFileName), log, clock);
        }
        else
        {
            log = new FileLog(console, errors, null, clock);
            log.Error($"Cannot use the data folder {folder}: {problem.TrimEnd('.')}; the game runs without saving settings or a log file (pick another folder with --data-dir)");
            settings = new MemorySettingsStore();
        }

        var randomSeed = seed ?? Environment.TickCount;
        log.Info($"Data folder {folder}, language {locale.Language}, random seed {randomSeed}");
        return new PlatformServices(folder, clock, settings, log, locale, new SeededRandom(randomSeed), new CountingHaptics());
    }
}
