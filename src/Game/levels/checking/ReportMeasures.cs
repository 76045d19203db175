using System.Globalization;
using System.Reflection;

namespace DungeonDrift;

/// <summary>
/// The measures a level report carries, as short "name value" texts: every number and yes-or-no of the report
/// that is not the level's identity, size, swipe counts or verdict, so a measure added to the report shows
/// wherever they are listed.
/// </summary>
public static class ReportMeasures
{
    static readonly HashSet<string> NotMeasures =
    [
        nameof(LevelReport.LevelNum), nameof(LevelReport.CatalogueNum), nameof(LevelReport.Rows), nameof(LevelReport.Cols),
        nameof(LevelReport.GoalSwipes), nameof(LevelReport.AllStarsSwipes), nameof(LevelReport.Passed),
    ];

    static readonly PropertyInfo[] Numbers = typeof(LevelReport).GetProperties()
        .Where(p => !NotMeasures.Contains(p.Name) && IsMeasure(p.PropertyType)).ToArray();

    /// <summary>"visited share 82%", "dead corridors 1", …, in the report's order; shares in per cent.</summary>
    public static IReadOnlyList<string> Of(LevelReport report)
    {
        var texts = new List<string>();
        foreach (var p in Numbers)
            if (p.GetValue(report) is { } value) texts.Add($"{Words(p.Name)} {Format(value)}");
        if (report.AllStarsRoute is { } route) texts.Add($"timed cells {route.TimedCells}");
        return texts;
    }

    static bool IsMeasure(System.Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var t && (t == typeof(int) || t == typeof(double) || t == typeof(float) || t == typeof(bool));

    static string Format(object value) => value switch
    {
        bool b => b ? "yes" : "no",
        double d when d is >= 0 and <= 1 => d.ToString("P0", CultureInfo.InvariantCulture).Replace(" ", ""),
        double d => d.ToString("0.#", CultureInfo.InvariantCulture),
        float f => f.ToString("0.#", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    // "VisitedShare" → "visited share"
    static string Words(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? " " + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
