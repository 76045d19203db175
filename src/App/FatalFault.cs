using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>
/// The last word of a run that meets a fault nothing else caught: the whole exception goes to the game's log (its
/// file and the console) once the run has one, else to the console's error stream, and the game exits with 1.
/// </summary>
static class FatalFault
{
    static ILog? _log;

    /// <summary>Where a fault is written from now on.</summary>
    public static void LogTo(ILog log) => _log = log;

    /// <summary>Writes the fault and gives the exit status of a failed run.</summary>
    public static int Report(Exception fault)
    {
        var line = $"The game stopped on a fault it did not expect: {fault}";
        if (_log != null) _log.Error(line);
        else Console.Error.WriteLine(line);
        return AppCommand.Failed;
    }

    /// <summary>Faults of other threads, which would end the process without a word in the log.</summary>
    public static void CatchOtherThreads() => AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    {
        Report(e.ExceptionObject as Exception ?? new InvalidOperationException($"{e.ExceptionObject}"));
        Environment.Exit(AppCommand.Failed);
    };
}
