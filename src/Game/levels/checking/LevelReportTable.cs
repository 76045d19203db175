/*
 * Writes a finished catalogue report to a text writer and judges nothing itself: verdicts and
 * failure lists are read from the report as they stand. Write goes top down, from the header
 * through each level with its failures to the catalogue-wide failures and a closing summary. The
 * small helpers turn optional values into cell text, so a missing measure prints as a dash and not
 * as a gap.
 */
namespace DungeonDrift;

/// <summary>Prints the checker's findings as a plain-text table, one line per level, failures underneath.</summary>
public static class LevelReportTable
{
    /// <summary>
    /// Header and data rows share this format, so a new column needs a slot here and an argument at
    /// the same position in both calls. Negative widths align left, positive ones right; a longer
    /// text is not cut but pushes the rest of its row along.
    /// </summary>
    const string Row = "{0,-6} {1,5} {2,4} {3,-7} {4,4} {5,5} {6,5} {7,6} {8,5} {9,5} {10,5} {11,-8} {12,5} {13,-4} {14,-22} {15,-38} {16,-40} {17}";

    public static void Write(TextWriter writer, CatalogueReport report)
    {
        writer.WriteLine(Row, "mode", "level", "cat", "size", "goal", "stars", "timed", "deadly", "seen", "junct",
            "cover", "detours", "choices", "view", "lesson", "hazards", "foes", "result");
        foreach (var level in report.Levels)
        {
            // AllStarsRoute may be null, in which case the timed column shows a dash.
            writer.WriteLine(Row, level.Mode == CatalogueRules.Hard ? "hard" : "normal", level.LevelNum,
                level.CatalogueNum, $"{level.Rows}x{level.Cols}", Number(level.GoalSwipes),
                Number(level.AllStarsSwipes), Number(level.AllStarsRoute?.TimedCells), level.DeadlyChoices,
                $"{level.VisitedShare:P0}", $"{level.JunctionShare:P0}", Percent(level.RouteCover),
                level.StarDetours.Text, level.Decisions, level.GoalInView ? "yes" : "no", LessonText(level), level.Contents.HazardsText, level.Contents.FoesText,
                level.Passed ? "ok" : $"FAILS ({level.Failures.Count})");
            foreach (var failure in level.Failures) writer.WriteLine($"         - {failure}");
        }
        foreach (var failure in report.Failures) writer.WriteLine($"catalogue: {failure}");
        var failed = report.Levels.Count(l => !l.Passed);
        writer.WriteLine(report.Passed
            ? $"{report.Levels.Count} levels checked, all pass"
            : $"{report.Levels.Count} levels checked, {failed} fail, {report.Failures.Count} catalogue rules broken");
    }

    /// <summary>
    /// P0 multiplies by 100 and rounds to whole per cent, so 0.824 prints as 82; null gives a dash,
    /// while zero still prints as a number.
    /// </summary>
    static string Percent(double? value) => value is { } v ? v.ToString("P0", System.Globalization.CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// A lesson whose value is false gets an exclamation mark: keys a (true) and b (false) give
    /// "a,b!".
    /// </summary>
    static string LessonText(LevelReport level) => level.Lessons.Count == 0
        ? "-"
        : string.Join(",", level.Lessons.Select(l => $"{l.Key}{(l.Value ? "" : "!")}"));

    static string Number(int? value) => value?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-";
}
