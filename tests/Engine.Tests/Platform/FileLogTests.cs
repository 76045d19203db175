/*
 * Checks that FileLog sends each line to a console stream and to a file named after the clock's
 * day. Info goes to the output and errors to the error stream as bare text, while the file adds
 * time and level. A manual clock makes file names and time stamps exact. The remaining tests cover
 * a file that cannot be written and lines arriving from several threads.
 */
using Engine.Platform;

namespace Engine.Tests;

public class FileLogTests
{
    readonly ManualClock _clock = new(new DateTime(2026, 3, 14, 9, 30, 15, 250));
    readonly StringWriter _output = new();
    readonly StringWriter _errors = new();

    [Fact]
    public void LinesGoToTheirConsoleStreamAndToTodaysFile()
    {
        using var temp = new TempFolder();
        // The logs folder does not exist yet, so the log has to create it.
        var log = new FileLog(_output, _errors, Path.Combine(temp.Path, "logs"), _clock);

        log.Info("Level 3 built");
        log.Error("You forgot again");

        Assert.Equal("Level 3 built" + Environment.NewLine, _output.ToString());
        Assert.Equal("You forgot again" + Environment.NewLine, _errors.ToString());
        Assert.Equal(Path.Combine(temp.Path, "logs", "2026-03-14.log"), log.CurrentFile);
        // INFO is padded to the width of ERROR, so the messages line up.
        Assert.Equal(
            ["2026-03-14 09:30:15.250 INFO  Level 3 built", "2026-03-14 09:30:15.250 ERROR You forgot again"],
            File.ReadAllLines(log.CurrentFile!));
    }

    [Fact]
    public void ALogFileThatCannotBeWrittenIsReportedOnceAndNeverThrows()
    {
        using var temp = new TempFolder();
        var log = new FileLog(_output, _errors, temp.Unusable(), _clock);

        log.Info("one");
        log.Error("two");
        log.Info("three");

        Assert.Equal(["one", "three"], _output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // The first write already fails, so the notice comes before "two". The later failures add
        // no notice, and the console lines still arrive.
        var errorLines = _errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, errorLines.Length);
        Assert.StartsWith("Cannot write the log file", errorLines[0]);
        Assert.Equal("two", errorLines[1]);
    }

    [Fact]
    public void LinesFromSeveralThreadsAtOnceAllReachTheFileWhole()
    {
        using var temp = new TempFolder();
        var log = new FileLog(_output, _errors, Path.Combine(temp.Path, "logs"), _clock);

        // Eight runs of 50 lines make 400. Every fifth is an error, which leaves 8 * 40 = 320 for
        // the output. StringWriter is not thread-safe, so the console counts also rely on the log
        // writing one line at a time.
        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 50; i++)
                if (i % 5 == 0) log.Error($"thread {thread} line {i}");
                else log.Info($"thread {thread} line {i}");
        });

        // Joining the matching lines puts the notice itself into the failure message.
        Assert.Equal("", string.Concat(_errors.ToString().Split(Environment.NewLine).Where(l => l.StartsWith("Cannot write"))));
        var lines = File.ReadAllLines(log.CurrentFile!);
        Assert.Equal(400, lines.Length);
        // The anchors at both ends catch lines mixed into each other; the order between threads is
        // left open.
        Assert.All(lines, l => Assert.Matches(@"^2026-03-14 09:30:15\.250 (INFO |ERROR) thread \d line \d+$", l));
        Assert.Equal(320, _output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
