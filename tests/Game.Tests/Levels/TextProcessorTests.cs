/*
 * Checks the two readers of layout text, which differ in row order. TextProcessor.Reduce lists the
 * cells with the last text row first, while LevelLayout.FromLayoutText keeps the rows as written
 * and reports damage through its error text.
 */
namespace DungeonDrift.Tests;

public class TextProcessorTests
{
    const string PlainSave = "\t\tunorderedLevels[3] = new int[,] {\n\t\t\t{  0, 62,  0},\n\t\t\t{  1,  2,  9}\n\t\t};";

    [Theory]
    [InlineData(PlainSave, 2, 3, "1,2,9,0,62,0")]
    [InlineData("{0,1},{2,9}", 2, 2, "2,9,0,1")]
    [InlineData("\t\tunorderedLevels[0] = new int[,] {\n\t\t\t{ -1}\n\t\t};", 1, 1, "-1")]
    // the same file with Windows line ends reads the same
    [InlineData("\t\tunorderedLevels[3] = new int[,] {\r\n\t\t\t{  0, 62,  0},\r\n\t\t\t{  1,  2,  9}\r\n\t\t};", 2, 3, "1,2,9,0,62,0")]
    public void Reduce_turns_layout_text_into_a_layout_list_row_0_first(string text, int rows, int cols, string list)
    {
        var reduced = TextProcessor.Reduce(new LevelData { data = text });

        Assert.Equal((rows, cols, list), (reduced.rows, reduced.cols, reduced.data));
    }

    [Fact]
    public void AnInvertedSaveComesBackWithItsRowsSwapped()
    {
        // Reduce reverses the rows whatever the text holds, so rows already swapped in the text
        // come out in PlainSave's written order.
        const string inverted = "\t\tunorderedLevels[3] = new int[,] {\n\t\t\t{  1,  2,  9},\n\t\t\t{  0, 62,  0}\n\t\t};";

        Assert.Equal("0,62,0,1,2,9", TextProcessor.Reduce(new LevelData { data = inverted }).data);
    }

    [Fact]
    public void ACatalogueFileReadsBackInStoredOrder()
    {
        var grid = LevelLayout.FromLayoutText(PlainSave, out var error);

        // An empty error text goes with a grid that was read; a null grid comes with a reason.
        Assert.Equal("", error);
        Assert.Equal(new[,] { { 0, 62, 0 }, { 1, 2, 9 } }, grid);
    }

    /// <summary>
    /// The expected width matches cells divided by rows, rounded down: 3 / 2 gives 1 and 7 / 2
    /// gives 3, and 2 x 1 or 2 x 3 then misses the cell count.
    /// </summary>
    [Theory]
    [InlineData("", "not a tile code")]
    [InlineData("{0,1},{2}", "3 cells where 2 x 1")]
    [InlineData("{0,1},{2,x}", "\"x\", not a tile code")]
    [InlineData("{0,1,2},{2,9,9,9}", "7 cells where 2 x 3")]
    [InlineData("just some words", "not a tile code")]
    public void ADamagedLayoutTextGivesNoGridAndSaysWhy(string text, string reason)
    {
        var grid = LevelLayout.FromLayoutText(text, out var error);

        Assert.Null(grid);
        Assert.Contains(reason, error);
    }
}
