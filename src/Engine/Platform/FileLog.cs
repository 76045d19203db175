using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// The log of a desktop run: ordinary lines to the console's output, error lines to its error stream, and both,
/// time-stamped, to one file a day in a logs folder. A log file that cannot be written never stops the game:
/// the console says so once, and the file is tried again with the next line. Lines may come from several threads.
/// </summary>
public sealed class FileLog : ILog
{
    readonly TextWriter _output;
    readonly TextWriter _errors;
    readonly string? _folder;
    readonly IClock _clock;
    readonly Lock _writing = new();
    bool _fileFailing;

    /// <summary>A log to the console and, when <paramref name="logsFolder"/> is given, to files in it.</summary>
    public FileLog(TextWriter output, TextWriter errors, string? logsFolder, IClock clock)
    {
        _output = output;
        _errors = errors;
        _folder = logsFolder;
        _clock = clock;
    }

    /// <summary>The file today's lines go to, or null without a logs folder.</summary>
    public string? CurrentFile => _folder == null
        ? null
        : Path.Combine(_folder, _clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".log");

    /// <inheritdoc />
    public void Info(string line)
    {
        lock (_writing)
        {
            _output.WriteLine(line);
            WriteToFile("INFO ", line);
        }
    }

    /// <inheritdoc />
    public void Error(string line)
    {
        lock (_writing)
        {
            _errors.WriteLine(line);
            WriteToFile("ERROR", line);
        }
    }

    void WriteToFile(string level, string line)
    {
        var file = CurrentFile;
        if (file == null) return;
        var stamp = _clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(_folder!);
            File.AppendAllText(file, $"{stamp} {level} {line}{Environment.NewLine}");
            _fileFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_fileFailing) return;
            _fileFailing = true;
            _errors.WriteLine($"Cannot write the log file {file}: {e.Message}");
        }
    }
}
