/*
 * Holds the embedded par table to what the checker computes from both catalogues, and checks that
 * the table's text form survives a round trip.
 */
using Engine.Platform;

namespace DungeonDrift.Tests;

public class ParTableTests
{
    [Fact]
    public void TheStoredParOfEveryLevelIsTheCheckersFewestSwipesForAllStars()
    {
        var log = new MemoryLog();
        var levels = CatalogueCheck.Levels(new LevelsNormal(log), CatalogueRules.Normal)
            .Concat(CatalogueCheck.Levels(new LevelsHard(log), CatalogueRules.Hard)).ToList();

        var checker = ParCheck.Compute(levels);

        // Of gives null for a level without an entry, so a missing par differs from a computed one
        // and is listed as "none".
        var stale = levels
            .Where(l => LevelPar.Embedded.Of(l.Mode, l.LevelNum) != checker.Of(l.Mode, l.LevelNum))
            .Select(l => $"{l.Mode} {l.LevelNum}: stored {LevelPar.Embedded.Of(l.Mode, l.LevelNum)?.ToString() ?? "none"}, checker {checker.Of(l.Mode, l.LevelNum)}")
            .ToList();
        Assert.True(stale.Count == 0, $"the par table is stale; write it again with `{LevelPar.Command}`:\n{string.Join("\n", stale)}");
        // The comparison above visits catalogue levels only; the count catches leftover entries
        // for levels that are not there.
        Assert.Equal(levels.Count, LevelPar.Embedded.Entries.Count);
    }

    [Fact]
    public void TheTableReadsBackWhatItWritesAndSkipsLinesItCannotRead()
    {
        var table = new LevelPar(new Dictionary<(string, int), int> { [(Constants.MODE_HARD, 2)] = 30, [(Constants.MODE_NORMAL, 7)] = 12 });

        // The added lines have a bad number, a mode the table does not take and a missing par;
        // only the two written entries may come back.
        var read = LevelPar.Parse(table.Write() + "normal x 3\nendless 1 4\nnormal 9\n");

        Assert.Equal(table.Entries.OrderBy(e => e.Key), read.Entries.OrderBy(e => e.Key));
        Assert.Null(read.Of(Constants.MODE_ENDLESS, 1));
        Assert.StartsWith("#", table.Write());
    }
}
