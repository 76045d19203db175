/*
 * Checks how level pieces are strung together into one endless level, and how that level is parsed
 * into a grid and drawn. The tests that build small pieces by hand hand them to an EndlessWorld,
 * whose constructor runs the one frame that places the pieces, and then read the piece positions,
 * the grid and the log lines. Grid cells are indexed [z, x], with 1 for a floor and 0 for a wall
 * or a cell nothing marked. The first test instead goes through the playing scene, where the
 * endless catalogue has no levels.
 */
using System.Numerics;
using Engine;

namespace DungeonDrift.Tests;

public class EndlessLayoutTests
{
    [Fact]
    public void TheEndlessCatalogueStaysEmptyAndItsLevelsEndAtTheComingSoonPopup()
    {
        using var world = new PlayWorld();
        var lm = world.LevelMaker;
        Assert.Equal(0, lm.levelsEndless.GetLevelCount());
        Assert.Equal(0, lm.GetLevelCount(Constants.MODE_ENDLESS));
        // no entry 0 to hand out: an empty entry instead of a crash
        var entry = lm.ReadLevelData(5, Constants.MODE_ENDLESS);
        Assert.Equal(0, entry.num);
        Assert.Null(entry.data);

        // Asking for level 1 of an empty catalogue must leave the popup showing and build no
        // avatar, so the asserts below look for the absence of a level as much as for the popup.
        world.Play(1, Constants.MODE_ENDLESS);

        Assert.True(world.UI.popupLevelComingSoon!.ActiveSelf);
        Assert.Null(world.Scene.FindWithTag("Player"));
        var level = world.Scene.Find("Level")!;
        Assert.Same(level, lm.levelsEndless.holder);
        // The containers under the level object exist, but nothing was built into them.
        Assert.All(level.Transform.Children, c => Assert.Equal(0, c.ChildCount));
        Assert.Equal(0, world.Scene.Find("Endless Level")!.Transform.ChildCount);
        var (name, parameters) = world.Analytics()[^1];
        Assert.Equal("levelsAllComplete", name);
        Assert.Equal("completed=text:error", parameters[0]);
    }

    [Fact]
    public void EachPieceIsShiftedSoThatItsEntryMeetsTheExitBeforeIt()
    {
        // The first string is the row with the highest z, so "###." is row 4 and its opening at x
        // 3 is the exit that xOut names.
        var start = LayoutPieces.Piece("Start", xIn: 0, xOut: 3, "###.", "#...", "#.##", "#..#", "####");
        var second = LayoutPieces.Piece("Second", xIn: 1, xOut: 2, "#.#", "#.#", "#.#", "#.#", "#.#");
        // With a single piece in the list there is no choice about what follows the start piece,
        // which makes the positions below predictable.
        using var world = new EndlessWorld(EndlessScene.Definition(start, [second]));

        var pieces = world.Pieces;
        Assert.Equal(["Start", "Second"], pieces.Select(p => p.Name));
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(2, 0, 5)], pieces.Select(p => p.Transform.Position));
        // The running x is the second piece's shift plus its own exit: the shift is 3 - 1 = 2, its
        // exit is at 2, so the next entry would have to meet x 4. The two depths of 5 add up to
        // 10, where placing stops.
        Assert.Equal((10, 2 + 2), (world.Levels.zDistance, world.Levels.xDelta));
        // This is the piece's own sideways drift, exit minus entry: 2 - 1 = 1.
        Assert.Equal(1, world.Levels.layoutControllerToAdd!.xDelta);
        // every child lies at x >= 0 and z >= 0: the grid is (zHigh + 1) x (xHigh + 1) and keeps the world's cells
        Assert.Equal((10, 5), (world.Grid.GetLength(0), world.Grid.GetLength(1)));
        // Row 4 is the top of the start piece and row 5 the bottom of the second; both have their
        // floor at x 3, so the passage runs on across the seam.
        Assert.Equal([0, 0, 0, 1, 0], Row(world.Grid, 4));
        Assert.Equal([0, 0, 0, 1, 0], Row(world.Grid, 5));
        Assert.Equal([0, 0, 0, 1, 0], Row(world.Grid, 9));
        // The start piece is four cells wide, so column 4 has no child in this row and keeps its
        // 0.
        Assert.Equal([0, 1, 1, 0, 0], Row(world.Grid, 1));
        Assert.Contains("- LevelsEndless ParseLayout - xLow:: 0", world.Log.InfoLines);
        Assert.Contains("- LevelsEndless ParseLayout - zHigh:: 9", world.Log.InfoLines);
        Assert.Contains("- LevelsEndless ParseLayout - width:: 5", world.Log.InfoLines);
        Assert.Contains("- LevelsEndless ParseLayout - height:: 10", world.Log.InfoLines);
        // The name keeps the piece's own row and column while x and z are world cells: column 1 +
        // 2 = 3 and row 0 + 5 = 5.
        Assert.Contains("-- LevelsEndless ParseLayout - child.name:: Floor:row0:col1 tag:: Floor x:: 3 z:: 5", world.Log.InfoLines);
        Assert.Contains("- LevelsEndless ParseLayout - s:: 0 , 0 , 0 , 1 , 0 ,  -- ", world.Log.InfoLines.Last());
        Assert.Empty(world.Log.ErrorLines);
    }

    [Fact]
    public void APieceIsAsDeepAsItsChildrenReachAndOnlyWallsAndFloorsMarkTheirCells()
    {
        // declared one deep, its children reach z 2; the gold and the untagged child widen the grid but mark nothing
        var piece = new Prefab("Strip", root =>
        {
            root.AddComponent<LayoutController>(l => l.depth = 1);
            Child(root, "Floor", 0, 0);
            Child(root, "Floor", 0, 2);
            Child(root, "Gold", 1, 1);
            Child(root, null, 2, 2);
        });
        using var world = new EndlessWorld(EndlessScene.Definition(piece, [piece]));

        // The depth is the highest child z, 2, and not the row count of 3. Five pieces are needed
        // to reach a distance of 10, and neighbours share a row: row 2 of one piece is row 0 of
        // the next.
        Assert.Equal([0, 2, 4, 6, 8], world.Pieces.Select(p => (int)p.Transform.Position.Z));
        Assert.Equal(2, world.Levels.layoutControllerToAdd!.depth);
        // The last piece starts at z 8 and reaches 10, giving 11 rows; the untagged child at x 2
        // gives the third column.
        Assert.Equal((11, 3), (world.Grid.GetLength(0), world.Grid.GetLength(1)));
        // Floors lie at local z 0 and 2, so the even rows are marked in column 0. The gold falls
        // on the odd rows and leaves them at 0.
        for (var r = 0; r < 11; r++) Assert.Equal([r % 2 == 0 ? 1 : 0, 0, 0], Row(world.Grid, r));
    }

    [Fact]
    public void APieceWithoutDepthEndsTheLevelWithAnErrorLineInsteadOfPlacingPiecesForEver()
    {
        var flat = new Prefab("Flat", root =>
        {
            root.AddComponent<LayoutController>();
            Child(root, "Wall", 0, 0);
            Child(root, "Floor", 1, 0);
            Child(root, "Wall", 2, 0);
        });
        using var world = new EndlessWorld(EndlessScene.Definition(flat, [flat]));

        // With its children at z 0 and no declared depth, the piece adds nothing to the distance,
        // so a loop waiting for the distance to grow would not end. The start piece stays, and is
        // still parsed into a grid of one row.
        Assert.Single(world.Pieces);
        Assert.Equal((1, 3), (world.Grid.GetLength(0), world.Grid.GetLength(1)));
        Assert.Contains("Flat", Assert.Single(world.Log.ErrorLines));
    }

    [Fact]
    public void TheDrawnLevelIsTheGridReadBackClosedByARingOfWalls()
    {
        using var world = new EndlessWorld();
        var grid = world.Grid;
        var level = world.Scene.Find("Level")!;

        // Keys are (z, x) to match the grid's index order. ToDictionary throws on a repeated key,
        // so two walls or floors on one cell also fail the test.
        var cells = level.Transform.Children.Select(c => c.GameObject).Where(o => o.Tag is "Wall" or "Floor")
            .ToDictionary(o => ((int)o.Transform.LocalPosition.Z, (int)o.Transform.LocalPosition.X), o => o.Tag);
        // The ring adds one cell on either side of both dimensions, hence the + 2.
        Assert.Equal((grid.GetLength(0) + 2) * (grid.GetLength(1) + 2), cells.Count);
        for (var r = -1; r <= grid.GetLength(0); r++)
            for (var c = -1; c <= grid.GetLength(1); c++)
            {
                // Indexes -1 and the grid's length belong to the ring. The bounds are tested
                // first, so the grid is not read outside its range on the next line.
                var inside = r >= 0 && c >= 0 && r < grid.GetLength(0) && c < grid.GetLength(1);
                Assert.Equal(inside && grid[r, c] == Type.floor ? "Floor" : "Wall", cells[(r, c)]);
            }
        Assert.True(world.Levels.zDistance >= 10);
        Assert.Equal("Layout Start", world.Pieces[0].Name);
        // nothing of the playing scene is there
        Assert.Null(world.Scene.FindObjectOfType<DungeonDrift.GameController>());
        Assert.Null(world.Scene.FindObjectOfType<DungeonDrift.LevelMaker>());
    }

    /// <summary>
    /// Copies one row out of the rectangular array, which has no row access of its own, so that it
    /// can be compared with a plain list.
    /// </summary>
    static int[] Row(int[,] grid, int r) => Enumerable.Range(0, grid.GetLength(1)).Select(c => grid[r, c]).ToArray();

    /// <summary>
    /// Adds a child at a local cell, so it moves along when its piece is shifted. A null tag makes
    /// an untagged child, named "Marker" to keep the name readable.
    /// </summary>
    static void Child(GameObject root, string? tag, int x, int z)
    {
        var child = root.CreateChild($"{tag ?? "Marker"} {x},{z}");
        child.Tag = tag;
        child.Transform.LocalPosition = new Vector3(x, 0, z);
    }
}
