/*
 * Pins the exact text LayoutText writes, then follows it back through TextProcessor and, as a
 * stored list, through LevelTester. The two forms differ: the file text has braces, padding and a
 * choice of row order, while the list is flat, row 0 first, with a comma after each code.
 * LevelTester finds the list and its size under keys built from the stored level number, so the
 * tests must set all of them before CreateLevels.
 */
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The editor's text forms of a grid, and the test catalogue made from the saved layout list.</summary>
public class LayoutTextTests
{
    // row 0 = 1, 2, 9 (nearest the camera); row 1 = 0, 62, 0
    static readonly int[,] Grid = { { 1, 2, 9 }, { 0, 62, 0 } };

    [Theory]
    [InlineData(true, "\t\tunorderedLevels[3] = new int[,] {\n\t\t\t{  0, 62,  0},\n\t\t\t{  1,  2,  9}\n\t\t};")]
    [InlineData(false, "\t\tunorderedLevels[3] = new int[,] {\n\t\t\t{  1,  2,  9},\n\t\t\t{  0, 62,  0}\n\t\t};")]
    public void TheLayoutTextWritesEachRowOnALineWithCodesInThreeCharacters(bool topFirst, string text) =>
        Assert.Equal(text, LayoutText.ToText(Grid, 3, topFirst));

    [Fact]
    public void APlainSaveReadsBackAsTheStoredListWithoutItsTrailingComma()
    {
        // A negative and two three-digit codes check that neither the sign nor a full-width number
        // upsets the reading.
        int[,] grid = { { -1, 0, 0, 700 }, { 0, 2, 9, 801 }, { 0, 62, 62, 62 } };
        var reduced = TextProcessor.Reduce(new LevelData { data = LayoutText.ToText(grid, 1, topFirst: true) });

        Assert.Equal("-1,0,0,700,0,2,9,801,0,62,62,62,", LayoutText.ToList(grid));
        Assert.Equal((3, 4, LayoutText.ToList(grid)[..^1]), (reduced.rows, reduced.cols, reduced.data));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    // the map's test strip holds at most 100
    [InlineData(int.MaxValue, 100)]
    public void TheTestCatalogueOffersTheSavedLayoutAsEveryLevelUpToTheStoredNumber(int levelNum, int count)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("level", levelNum);
        // The keys carry the stored number itself, even int.MaxValue; only the count of levels
        // offered is capped.
        settings.SetString("Level" + levelNum, "1,2,9,0,62,0,");
        settings.SetInt("Level" + levelNum + "rows", 2);
        settings.SetInt("Level" + levelNum + "cols", 3);
        var tester = new LevelTester(settings, new MemoryLog());

        tester.CreateLevels();

        Assert.Equal(count, tester.GetLevelCount());
        Assert.All(Enumerable.Range(1, count), n => Assert.Equal(Grid, tester.GetLevel(n).data));
        Assert.Equal(1, tester.GetInternalLevelNum(count));
    }

    /// <summary>
    /// The first list has a code that is no number; the second has three codes where 2 rows of 3
    /// need six.
    /// </summary>
    [Theory]
    [InlineData("1,2,x,0,62,0,")]
    [InlineData("1,2,9")]
    public void ADamagedSavedLayoutLeavesTheTestCatalogueEmptyAndSaysSo(string list)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("level", 1);
        settings.SetString("Level1", list);
        settings.SetInt("Level1rows", 2);
        settings.SetInt("Level1cols", 3);
        var log = new MemoryLog();
        var tester = new LevelTester(settings, log);

        tester.CreateLevels();

        Assert.True(tester.GetLevelCount() < 1);
        Assert.Contains(log.ErrorLines, l => l.Contains("Level1"));
    }
}
