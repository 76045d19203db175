namespace DungeonDrift;

/// <summary>One catalogue level as the checker takes it: mode, level number, catalogue number, stored grid.</summary>
public sealed record CatalogueLevel(string Mode, int LevelNum, int CatalogueNum, int[,] Stored);

/// <summary>
/// Checks every level of both catalogues and the rules that span a catalogue: the one long normal level, the
/// two edge sizes of the hard one, difficulty rising across the normal catalogue, and the hard catalogue
/// starting above normal level 40.
/// </summary>
public static class CatalogueCheck
{
    const int HardAbove = 40;

    /// <summary>
    /// The command behind "--check-levels": reads both catalogues as the game does, checks them and prints the
    /// table. Returns 0 when every rule holds, 1 otherwise.
    /// </summary>
    public static int PrintReport(TextWriter output, Engine.Platform.ILog log)
    {
        var report = Run(Levels(new LevelsNormal(log), CatalogueRules.Normal)
            .Concat(Levels(new LevelsHard(log), CatalogueRules.Hard)));
        LevelReportTable.Write(output, report);
        return report.Passed ? 0 : 1;
    }

    /// <summary>Every playable level of a catalogue, filled as the game fills it.</summary>
    public static IEnumerable<CatalogueLevel> Levels(DungeonDrift.Levels catalogue, string mode)
    {
        catalogue.CreateLevels();
        for (var n = 1; n <= catalogue.GetLevelCount(); n++)
        {
            var entry = catalogue.GetLevel(n);
            yield return new CatalogueLevel(mode, n, entry.num, entry.data!);
        }
    }

    public static CatalogueReport Run(IEnumerable<CatalogueLevel> levels)
    {
        var reports = levels.AsParallel().AsOrdered()
            .Select(l => LevelChecker.Check(l.Mode, l.LevelNum, l.CatalogueNum, l.Stored)).ToList();
        var failures = new List<string>();
        var normal = reports.Where(r => r.Mode == CatalogueRules.Normal).OrderBy(r => r.LevelNum).ToList();
        var hard = reports.Where(r => r.Mode == CatalogueRules.Hard).OrderBy(r => r.LevelNum).ToList();
        ExpectSizeOnce(failures, normal, "normal", 73, 9);
        ExpectSizeOnce(failures, hard, "hard", 12, 41);
        ExpectSizeOnce(failures, hard, "hard", 40, 10);
        if (normal.Count == 68) CheckRise(normal, failures);
        var normal40 = normal.FirstOrDefault(r => r.LevelNum == HardAbove);
        var hard1 = hard.FirstOrDefault(r => r.LevelNum == 1);
        if (normal40 is not null && hard1 is not null && hard1.Difficulty <= normal40.Difficulty)
            failures.Add($"hard level 1 ({hard1.Difficulty}) does not play harder than normal level {HardAbove} ({normal40.Difficulty})");
        return new CatalogueReport(reports, failures);
    }

    static void ExpectSizeOnce(List<string> failures, List<LevelReport> reports, string name, int rows, int cols)
    {
        var count = reports.Count(r => r.Rows == rows && r.Cols == cols);
        if (count != 1) failures.Add($"{count} {name} levels of {rows} x {cols} instead of one");
    }

    /// <summary>Difficulty, averaged over each stretch of the normal catalogue, must grow from stretch to stretch.</summary>
    static void CheckRise(List<LevelReport> normal, List<string> failures)
    {
        (int From, int To)[] stretches = [(6, 20), (21, 35), (36, 50), (51, 68)];
        var averages = stretches
            .Select(s => normal.Where(r => r.LevelNum >= s.From && r.LevelNum <= s.To).Average(r => r.Difficulty))
            .ToList();
        for (var i = 1; i < averages.Count; i++)
            if (averages[i] <= averages[i - 1])
                failures.Add($"levels {stretches[i].From}-{stretches[i].To} average difficulty {averages[i]:F1}, not above {averages[i - 1]:F1} of the levels before");
    }
}
