/*
 * Checks the analytics file, and the attribution file beside it, as raw text and bytes on disk.
 * Each test points a memory platform at its own temporary folder, records events and then inspects
 * the file or the log. The files are read straight after the calls with no flush or close between,
 * so a record has to be on disk when the call returns.
 */
using Engine.Platform;

namespace DungeonDrift.Tests;

public class LocalAnalyticsTests
{
    [Fact]
    public void ARecordIsOneJsonLineWithTypedParametersInOrder()
    {
        using var folder = new TempFolder();
        // The platform's clock stands at GameWorld.Now, which is why the expected line can hold an
        // exact time.
        var analytics = new LocalAnalytics(MemoryPlatform.Create(folder.Path, GameWorld.Now), new ServiceMailbox());
        analytics.SetClientVersion("1.0.85");

        analytics.RecordEvent("questCollected",
            [AnalyticsParameter.Integer("questID", 3), AnalyticsParameter.Boolean("questIsEnded", true), AnalyticsParameter.Text("note", "a \"b\"")]);
        analytics.RecordEvent("levelStart", []);

        var lines = File.ReadAllLines(folder.File(LocalAnalytics.FileName));
        // The second event has no parameters and must still yield a line of its own.
        Assert.Equal(2, lines.Length);
        Assert.Equal(
            "{\"time\":\"2026-03-14T12:00:00.0000000\",\"client\":\"1.0.85\",\"event\":\"questCollected\",\"parameters\":[" +
            "{\"name\":\"questID\",\"type\":\"integer\",\"value\":3}," +
            "{\"name\":\"questIsEnded\",\"type\":\"boolean\",\"value\":true}," +
            "{\"name\":\"note\",\"type\":\"text\",\"value\":\"a \\u0022b\\u0022\"}]}",
            lines[0]);
    }

    [Fact]
    public void ARecordThatCannotBeWrittenLogsOneErrorLineEachTime()
    {
        using var folder = new TempFolder();
        // A directory under the file's own name makes each write fail; both calls must still
        // return normally.
        Directory.CreateDirectory(folder.File(LocalAnalytics.FileName));
        var platform = MemoryPlatform.Create(folder.Path);
        var analytics = new LocalAnalytics(platform, new ServiceMailbox());

        analytics.RecordEvent("levelStart", []);
        analytics.RecordEvent("levelEnd", []);

        Assert.Equal(2, ((MemoryLog)platform.Log).ErrorLines.Count);
    }

    [Fact]
    public void EveryLineFileStartsWithItsFirstObjectAndNoByteOrderMark()
    {
        using var folder = new TempFolder();
        var platform = MemoryPlatform.Create(folder.Path);
        new LocalAnalytics(platform, new ServiceMailbox()).RecordEvent("levelStart", []);
        new LocalAttribution(platform).TrackEvent("abc123");

        foreach (var file in new[] { LocalAnalytics.FileName, LocalAttribution.FileName })
        {
            // A UTF-8 byte order mark would put 0xEF first, and without the closing line feed the
            // next record would join this line.
            var bytes = File.ReadAllBytes(folder.File(file));
            Assert.Equal((byte)'{', bytes[0]);
            Assert.Equal((byte)'\n', bytes[^1]);
        }
    }
}
