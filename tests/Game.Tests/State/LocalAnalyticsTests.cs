using Engine.Platform;

namespace DungeonDrift.Tests;

public class LocalAnalyticsTests
{
    [Fact]
    public void A_record_is_one_json_line_with_typed_parameters_in_order()
    {
        using var folder = new TempFolder();
        var analytics = new LocalAnalytics(MemoryPlatform.Create(folder.Path, new DateTime(2026, 3, 14, 12, 0, 0)), new ServiceMailbox());
        analytics.SetClientVersion("1.0.85");

        analytics.RecordEvent("questCollected",
            [AnalyticsParameter.Integer("questID", 3), AnalyticsParameter.Boolean("questIsEnded", true), AnalyticsParameter.Text("note", "a \"b\"")]);
        analytics.RecordEvent("levelStart", []);

        var lines = File.ReadAllLines(folder.File(LocalAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Equal(
            "{\"time\":\"2026-03-14T12:00:00.0000000\",\"client\":\"1.0.85\",\"event\":\"questCollected\",\"parameters\":[" +
            "{\"name\":\"questID\",\"type\":\"integer\",\"value\":3}," +
            "{\"name\":\"questIsEnded\",\"type\":\"boolean\",\"value\":true}," +
            "{\"name\":\"note\",\"type\":\"text\",\"value\":\"a \\u0022b\\u0022\"}]}",
            lines[0]);
    }

    [Fact]
    public void A_record_that_cannot_be_written_logs_one_error_line_each_time()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File(LocalAnalytics.FileName));
        var platform = MemoryPlatform.Create(folder.Path);
        var analytics = new LocalAnalytics(platform, new ServiceMailbox());

        analytics.RecordEvent("levelStart", []);
        analytics.RecordEvent("levelEnd", []);

        Assert.Equal(2, ((MemoryLog)platform.Log).ErrorLines.Count);
    }

    [Fact]
    public void Every_line_file_starts_with_its_first_object_and_no_byte_order_mark()
    {
        using var folder = new TempFolder();
        var platform = MemoryPlatform.Create(folder.Path);
        new LocalAnalytics(platform, new ServiceMailbox()).RecordEvent("levelStart", []);
        new LocalAttribution(platform).TrackEvent("abc123");

        foreach (var file in new[] { LocalAnalytics.FileName, LocalAttribution.FileName })
        {
            var bytes = File.ReadAllBytes(folder.File(file));
            Assert.Equal((byte)'{', bytes[0]);
            Assert.Equal((byte)'\n', bytes[^1]);
        }
    }
}
