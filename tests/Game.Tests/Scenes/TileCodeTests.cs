/*
 * Pins what each number in a level grid turns into when LevelMaker builds it: the ground object,
 * the object on top, the lists they join and the looks they wear. Most tests go through Built,
 * which puts one hand-written grid behind test mode and plays it as level 1, then find a cell's
 * objects by the row and column at the end of their names. The style test instead plays ordinary
 * levels from a saved record.
 */
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Tests;

public class TileCodeTests
{
    // a test-mode grid, used as it stands (row 0 nearest), with every code of the build table and one unknown (7)
    static readonly int[,] EveryCode =
    {
        { 0, 0, 0, 0, 0, 0, 0, 0 },
        { 0, 2, 1, 9, 10, 11, 50, 0 },
        { 0, 52, 54, 56, 60, 61, 62, 0 },
        { 0, 703, 750, 803, -1, 7, 1, 0 },
        { 0, 0, 0, 0, 0, 0, 0, 0 },
    };

    /// <summary>
    /// A level source with a single playable grid, so that a test decides every cell of the level
    /// it builds.
    /// </summary>
    sealed class OneLevel(int[,] grid) : Levels
    {
        public override void CreateLevels()
        {
            // Entry 0 only fills the place before the grid, because levels are played from number
            // 1: level 1 goes through order[1] = 1 to the second entry.
            order = [0, 1];
            levels.Add(new ListData(0, new[,] { { Type.ether } }));
            levels.Add(new ListData(1, grid));
        }
    }

    static PlayWorld Built(int[,] grid)
    {
        // Without a record the world stops after its first frame and plays no recorded level. The
        // grid has to be in levelsTest before Play, which switches to test mode and builds from
        // it.
        var world = new PlayWorld();
        var test = new OneLevel(grid);
        test.CreateLevels();
        world.LevelMaker.levelsTest = test;
        world.Play(1, Constants.MODE_TEST);
        return world;
    }

    /// <summary>
    /// Row and column index into EveryCode, so { 3, 2 } is code 750. The avatar stands at { 1, 1 }
    /// but has no cell suffix in its name, hence nothing on top there, and the unknown 7 at { 3, 5
    /// } builds nothing at all.
    /// </summary>
    public static TheoryData<int, int, string?, string?, bool, bool> Cells => new()
    {
        // row, col, ground object, object on top, on top is in foes, ground is in floors
        { 1, 1, "Floor", null, false, true },
        { 1, 2, "Floor", null, false, true },
        { 1, 3, "Goal", null, false, false },
        { 1, 4, "Floor", "Knight", true, true },
        { 1, 5, "Floor", "Ghast", true, true },
        { 1, 6, "Floor", "Gate", false, true },
        { 2, 1, "Floor", "Spikes", true, true },
        { 2, 2, "Wall", "Blades", true, false },
        { 2, 3, null, "Pit", false, false },
        { 2, 4, "Floor", "Gold", false, true },
        { 2, 5, "Floor", "Silver", false, true },
        { 2, 6, "Floor", "Star", false, true },
        { 3, 1, "Waypoint", "Wanderer", true, true },
        { 3, 2, "Waypoint", "Wanderer", true, true },
        { 3, 3, "Waypoint", null, false, true },
        { 3, 4, "Ether", null, false, false },
        { 3, 5, null, null, false, false },
        { 0, 3, "Wall", null, false, false },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void EachTileCodeBuildsItsObjects(int r, int c, string? ground, string? onTop, bool isFoe, bool isFloor)
    {
        using var world = Built(EveryCode);
        var lm = world.LevelMaker;
        var suffix = $":row{r}:col{c}";

        var groundObjects = PlayWorld.Descendants(lm.wallsAndFloorsHolder!).Where(o => o.Name.EndsWith(suffix)).ToList();
        var topObjects = PlayWorld.Descendants(lm.playerAndFoesHolder!).Where(o => o.Name.EndsWith(suffix)).ToList();

        // Comparing whole lists of names also fails when a cell builds the same object twice.
        Assert.Equal(ground == null ? [] : new[] { ground + suffix }, groundObjects.Select(o => o.Name));
        Assert.Equal(onTop == null ? [] : new[] { onTop + suffix }, topObjects.Select(o => o.Name));
        // A cell without ground, such as the pit or the unknown code, must leave null in tiles;
        // the pit itself hangs under the other holder.
        Assert.Same(groundObjects.SingleOrDefault(), lm.tiles[r, c]);
        if (onTop != null) Assert.Equal(isFoe, lm.foes.Contains(topObjects[0]));
        if (ground != null) Assert.Equal(isFloor, lm.floors.Contains(groundObjects[0]));
        // OfType drops the nulls of objects that have no Foe component, so only real foes are
        // asked for their cell.
        foreach (var foe in topObjects.Select(o => o.GetComponent<Foe>()).OfType<Foe>())
            Assert.Equal((r, c), (foe.row, foe.col));
    }

    [Fact]
    public void PatrolCodesCarryTheirPatrolNumberAndArmoredWanderersTheirOwnPace()
    {
        using var world = Built(EveryCode);
        var lm = world.LevelMaker;

        Assert.Equal((1, 1), (lm.countWanderers, lm.countArmored));
        Assert.Equal(["Waypoint:row3:col1", "Waypoint:row3:col2", "Waypoint:row3:col3"], lm.waypointsAll.Select(w => w.Name));
        // The last two digits give the number for 703 and 803, which both read 3, while 750 marks
        // the armored wanderer and reads 0.
        Assert.Equal([3, 0, 3], lm.waypointsAll.Select(w => w.GetComponent<WaypointController>()!.waypointNum));
        var wanderer = lm.playerAndFoesHolder!.FindChild("Wanderer:row3:col1")!.GetComponent<WandererController>()!;
        var armored = lm.playerAndFoesHolder!.FindChild("Wanderer:row3:col2")!.GetComponent<WandererController>()!;
        Assert.Equal((3, 1.5f, 0f, false), (wanderer.waypointNum, wanderer.moveSpeed, wanderer.pauseTime, wanderer.isArmored));
        Assert.Equal((0, 6f, 2f, true), (armored.waypointNum, armored.moveSpeed, armored.pauseTime, armored.isArmored));
        // Read back from the saved record, so the found flags must have been stored by building
        // the level, not just set in memory.
        var saved = world.SavedRecord();
        Assert.Equal((true, true), (saved.isFoundWanderer, saved.isFoundArmored));
    }

    [Fact]
    public void WallsTakeTheStyleLooksAndBladeWallsTheBladeLook()
    {
        using var world = Built(EveryCode);
        var lm = world.LevelMaker;

        var wall = lm.tiles[0, 3];
        var look = Look(wall, "Wall Texture");
        var index = Array.IndexOf(lm.MaterialWalls[0], look);
        // The wall look is picked at random, so the test finds which variant was drawn and expects
        // the see-through twin at the same index.
        Assert.True(index >= 0);
        Assert.Same(lm.MaterialWallsTranslucent[0][index], Look(wall, "Wall Texture Translucent"));
        Assert.Equal(0, wall.FindChild("Wall Texture")!.Transform.LocalEulerAngles.Y % 90, 3);

        var bladeWall = lm.tiles[2, 2];
        Assert.Same(lm.MaterialBlades[0], Look(bladeWall, "Wall Texture"));
        Assert.Same(lm.MaterialWallsTranslucent[0][0], Look(bladeWall, "Wall Texture Translucent"));
        Assert.Same(lm.MaterialFloors[0], Look(lm.tiles[1, 1], "Floor Texture"));
        Assert.Same(lm.MaterialFloors[0], Look(lm.tiles[1, 3], "Floor Texture"));
        Assert.Same(lm.MaterialFloors[0], Look(lm.tiles[3, 3], "Floor Texture"));
    }

    /// <summary>
    /// The rows sit on the edges of (levelNum - 1) / 20 in whole numbers: 19 / 20 = 0 for level 20,
    /// 20 / 20 = 1 for level 21, and 67 / 20 = 3 for level 68.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(41, 2)]
    [InlineData(68, 3)]
    public void EveryTwentyLevelsShareAStyle(int levelNum, int style)
    {
        using var world = new PlayWorld(d => d.levelNum = levelNum);
        var lm = world.LevelMaker;

        Assert.Equal(style, lm.levelStyle);
        Assert.Same(lm.MaterialFloors[style], Look(world.Named("Floor:row")[0], "Floor Texture"));
        Assert.Contains(Look(world.Named("Wall:row")[0], "Wall Texture"), lm.MaterialWalls[style]);
    }

    [Fact]
    public void ATestModeGridIsBuiltAsItStands()
    {
        using var world = Built(EveryCode);

        Assert.Equal(EveryCode, world.LevelMaker.currentLevelData);
        Assert.Equal(new System.Numerics.Vector3(1, -0.01f, 1), world.LevelMaker.playerController!.Transform.LocalPosition);
    }

    static Material Look(GameObject tile, string child) => tile.FindChild(child)!.GetComponent<MeshRenderer>()!.Material!;
}
