/*
 * Feeds random grids, texts and settings through the same writers and readers the editor uses.
 * AnyGrid supplies well-formed levels, which the first test sends through LayoutText,
 * TextProcessor and LevelLayout and back; the second cuts or garbles their text, and the third
 * stores them beside sizes that seldom fit. Bad input has to end in a reported error or a bounded
 * catalogue, not in an exception.
 */
using CsCheck;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>
/// Level files and the saved test layout against generated content: every grid the editor writes reads back
/// the same, and no text, cut or stored size makes the readers throw.
/// </summary>
public class LevelFileProperties
{
    const int Cases = 10_000;

    /// <summary>
    /// The three ranges have inclusive ends and cover codes that carry a number: 50 each for
    /// wanderer and armored, 100 for waypoint.
    /// </summary>
    static readonly Gen<int> Code = Gen.OneOf(
        Gen.OneOf(Type.wall, Type.floor, Type.start, Type.goal, Type.knight, Type.ghast, Type.gate, Type.spikes, Type.blades,
            Type.pit, Type.gold, Type.silver, Type.star, Type.ether),
        Gen.Int[Type.wanderer, Type.wanderer + 49], Gen.Int[Type.armored, Type.armored + 49], Gen.Int[Type.waypoint, Type.waypoint + 99]);

    static readonly Gen<int[,]> AnyGrid = Gen.Select(Gen.Int[1, 9], Gen.Int[1, 9]).SelectMany((rows, cols) =>
        Code.Array[rows * cols].Select(codes =>
        {
            var grid = new int[rows, cols];
            // Codes fill the grid row by row: with 3 columns, code 5 lands at row 1, column 2.
            for (var i = 0; i < codes.Length; i++) grid[i / cols, i % cols] = codes[i];
            return grid;
        }));

    [Fact]
    public void EveryGridTheEditorSavesReadsBackTheSameEitherWayUp()
    {
        Gen.Select(AnyGrid, Gen.Bool, Gen.Int[1, 99]).Sample((grid, topFirst, levelNum) =>
        {
            var read = LevelLayout.ToGrid(TextProcessor.Reduce(new LevelData { data = LayoutText.ToText(grid, levelNum, topFirst) }), out var error);

            Assert.True(read != null, error);
            // the plain save is written top line first and comes back row 0 first; the flipped one comes back flipped
            Assert.Equal(topFirst ? grid : LevelGrid.Invert(grid), read);
        }, iter: Cases);
    }

    [Fact]
    public void NoTextCutOrGarbledMakesTheReaderThrow()
    {
        var texts = Gen.OneOf(
            Gen.String,
            Gen.Char["{},;0123456789-\t\n\r unorderedLevels[]=newint"].Array[0, 120].Select(c => new string(c)),
            Gen.Select(AnyGrid, Gen.Int[0, int.MaxValue]).Select((grid, cut) =>
            {
                var text = LayoutText.ToText(grid, 1, topFirst: true);
                // The remainder brings the random number into 0 to the text's length, so both an
                // empty text and the whole one can come up.
                return text[..(cut % (text.Length + 1))];
            }),
            Gen.Select(AnyGrid, Gen.Int[0, int.MaxValue], Gen.Char).Select((grid, at, c) =>
            {
                var text = LayoutText.ToText(grid, 1, topFirst: true);
                return text.Insert(at % (text.Length + 1), c.ToString());
            }));
        texts.Sample(text =>
        {
            var reduced = TextProcessor.Reduce(new LevelData { data = text });
            var grid = LevelLayout.ToGrid(reduced, out var error);
            // A null grid must come with a message; an empty error is allowed only beside a grid.
            Assert.True(grid != null || error != "");
        }, iter: Cases);
    }

    /// <summary>
    /// Three draws in five lie near the usable sizes, on both sides of zero and of the 100-level
    /// limit. The large values aim at overflow: 65536 rows by 65536 columns is 2^32 cells, which
    /// wraps to 0 in a 32-bit int.
    /// </summary>
    static readonly Gen<int> StoredNumber = Gen.Frequency((3, Gen.Int[-3, 120]), (1, Gen.OneOf(int.MinValue, int.MaxValue, 65537, 1 << 16)), (1, Gen.Int));

    [Fact]
    public void NoStoredTestLayoutMakesTheTestCatalogueThrowOrGrowPastItsBound()
    {
        var layout = Gen.OneOf(AnyGrid.Select(LayoutText.ToList), Gen.String, Gen.Char["0123456789,-"].Array[0, 60].Select(c => new string(c)));
        Gen.Select(StoredNumber, StoredNumber, StoredNumber, layout).Sample((level, rows, cols, list) =>
        {
            var settings = new MemorySettingsStore();
            settings.SetInt(EditorKeys.Level, level);
            settings.SetInt(EditorKeys.LayoutRows(level), rows);
            settings.SetInt(EditorKeys.LayoutCols(level), cols);
            settings.SetString(EditorKeys.Layout(level), list);
            var tester = new LevelTester(settings, new MemoryLog());

            tester.CreateLevels();

            // Both ends are allowed, so -1 is a valid count for a catalogue with nothing in it.
            Assert.InRange(tester.GetLevelCount(), -1, LevelTester.MostLevels);
        }, iter: Cases);
    }
}
