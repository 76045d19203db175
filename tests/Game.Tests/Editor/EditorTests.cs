/*
 * Drives the editor through widget clicks and presses on grid cells, then reads the outcome from
 * the controllers, the settings and the level files on disk. PaintLevel and Painted belong
 * together: one makes by tool strokes the grid that the other spells out, so a change to either
 * needs the same change in its partner. Each test has an EditorWorld of its own, and a level must
 * be created or opened before the palette and grid can be used. The tests of test play go on into
 * the play scene, where the grid must arrive as it was painted.
 */
namespace DungeonDrift.Tests;

/// <summary>The level editor used as a developer uses it: create a level file, paint it, check it, save it, open it again, test-play it.</summary>
public class EditorTests
{
    // a small level painted with the tools: floor corridors, a start, a goal, three stars, a knight and a wall
    static void PaintLevel(EditorWorld w)
    {
        // A stroke replaces what a cell holds, so the order matters: the corridors are laid first
        // and the later tools overwrite parts of them, the wall closing (1, 2) again. The level
        // needs at least 5 rows and 6 columns for these cells to exist.
        w.Tool(Type.floor);
        w.Sweep((1, 1), (1, 5));
        w.Sweep((2, 5), (4, 5));
        w.Tool(Type.start);
        w.Paint(1, 1);
        w.Tool(Type.goal);
        w.Paint(4, 5);
        w.Tool(Type.star);
        w.Paint(1, 3);
        w.Paint(1, 4);
        w.Paint(2, 5);
        w.Tool(Type.knight);
        w.Paint(3, 5);
        w.Tool(Type.wall);
        w.Paint(1, 2);
    }

    /// <summary>
    /// Indexed [row, column] with row 0 first, as Grid() returns it. Of the eight corridor cells
    /// only (1, 5) is still plain floor, code 1.
    /// </summary>
    static readonly int[,] Painted =
    {
        { 0, 0, 0, 0, 0, 0, 0 },
        { 0, 2, 0, 62, 62, 1, 0 },
        { 0, 0, 0, 0, 0, 62, 0 },
        { 0, 0, 0, 0, 0, 10, 0 },
        { 0, 0, 0, 0, 0, 9, 0 },
        { 0, 0, 0, 0, 0, 0, 0 },
    };

    [Fact]
    public void ANewLevelIsPaintedWithTheToolsSavedAndOpenedAgainUnchanged()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Crypt", rows: 6, cols: 7);

        Assert.Equal(SelectController.BuildSceneName, w.Scene.Name);
        Assert.Equal("Crypt", w.TextAt("Editor/Top Bar/Title"));
        // A new int array holds zeros and 0 is the wall code, so a fresh level is solid wall.
        Assert.Equal(new int[6, 7], w.Grid());

        PaintLevel(w);
        Assert.Equal(Painted, w.Grid());
        Assert.False(w.Build.isSaved);
        Assert.Equal(BuildController.Unsaved, w.Build.backButton!.Color);

        w.Click("Editor/Palette/Actions/Button Save");
        Assert.True(w.Build.isSaved);
        Assert.False(w.Build.warning!.ActiveSelf);
        // painting a cell with what it holds already changes nothing
        w.Tool(Type.floor);
        w.Paint(1, 5);
        Assert.True(w.Build.isSaved);
        Assert.Equal(BuildController.Saved, w.Build.backButton!.Color);
        var file = File.ReadAllText(Path.Combine(w.LevelsFolder, "Crypt.txt"));
        // File and setting hold the rows in opposite order: the file begins with row 5, all walls,
        // then row 4 with the goal's 9 in column 5, while the list under Level1 begins with row 0.
        Assert.StartsWith("\t\tunorderedLevels[1] = new int[,] {\n\t\t\t{  0,  0,  0,  0,  0,  0,  0},\n\t\t\t{  0,  0,  0,  0,  0,  9,  0},", file);
        Assert.Equal(LayoutText.ToList(Painted), w.Platform.Settings.GetString("Level1"));
        Assert.Equal((6, 7), (w.Platform.Settings.GetInt("Level1rows"), w.Platform.Settings.GetInt("Level1cols")));

        w.Click("Editor/Top Bar/Button Back");
        Assert.Equal(SelectController.SceneName, w.Scene.Name);
        w.Click("Select/Frame/View/Content/Level File");
        Assert.Equal(Painted, w.Grid());
        Assert.True(w.Build.isSaved);
    }

    [Fact]
    public void ASaveWithRow0FirstReadsBackUpsideDownAndBackAsksBeforeDroppingChanges()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Flipped", rows: 6, cols: 7);
        PaintLevel(w);

        // The strokes are still unsaved, so Back opens the question and stays in the build scene.
        w.Click("Editor/Top Bar/Button Back");
        Assert.Equal(SelectController.BuildSceneName, w.Scene.Name);
        Assert.True(w.Build.confirmLeave!.ActiveSelf);
        w.Click("Editor/Confirm Leave/Background/Button Stay");
        Assert.False(w.Build.confirmLeave.ActiveSelf);

        // A flipped save counts as a save too, so Back now leaves at once; the file row clicked
        // next exists only on the select screen.
        w.Click("Editor/Palette/Actions/Button Save Flipped");
        w.Click("Editor/Top Bar/Button Back");
        w.Click("Select/Frame/View/Content/Level File");

        var upsideDown = new int[6, 7];
        // Row r must hold painted row 5 - r: the goal moves from (4, 5) to (1, 5) and the start
        // from (1, 1) to (4, 1).
        for (var r = 0; r < 6; r++)
            for (var c = 0; c < 7; c++)
                upsideDown[r, c] = Painted[5 - r, c];
        Assert.Equal(upsideDown, w.Grid());
    }

    [Fact]
    public void TheNumberToolsStepAWaypointByOneWithTheLeftButtonAndByTenWithTheRight()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Patrol", rows: 5, cols: 5);
        w.Tool(Type.waypoint);
        w.Paint(2, 2);
        w.Tool(Type.waypointAdd);

        // The waypoint starts at 800, so a left click makes 801, the right click adds ten for 811,
        // and a left click with the subtract tool gives 810. The counter on the tile shows only
        // the part above 800.
        w.Paint(2, 2);
        Assert.Equal(801, w.Grid()[2, 2]);
        w.RightClick(2, 2);
        Assert.Equal(811, w.Grid()[2, 2]);
        w.Tool(Type.waypointSubtract);
        w.Paint(2, 2);
        Assert.Equal(810, w.Grid()[2, 2]);
        Assert.Equal("10", w.Build.tiles[2, 2].GetComponent<WaypointCounter>()!.counter!.Text);

        // number tools leave every other tile alone, and the highlight tools paint plain floors and walls
        w.Paint(1, 1);
        w.Tool(Type.floorHighlight);
        w.Paint(1, 2);
        w.Tool(Type.wallHighlight);
        w.Paint(1, 2);
        w.Tool(Type.floorHighlight);
        w.Paint(1, 3);
        // (1, 1) was pressed with the subtract tool and is still 0, not -1. (1, 2) went to 1 and
        // back to 0, which shows that the wall highlight saves as a wall.
        Assert.Equal((0, 0, 1), (w.Grid()[1, 1], w.Grid()[1, 2], w.Grid()[1, 3]));
    }

    /// <summary>
    /// Each case paints one of the two tiles and expects the other to be named. The stars are
    /// missing in both, and a refused level must leave no Level1 setting behind.
    /// </summary>
    [Theory]
    [InlineData(Type.start, "a goal")]
    [InlineData(Type.goal, "a player")]
    public void TestPlayOfALevelWithoutAStartOrGoalIsRefusedWithTheWarning(int only, string missing)
    {
        using var w = new EditorWorld();
        w.CreateLevel("Unfinished", rows: 5, cols: 5);
        w.Tool(only);
        w.Paint(2, 2);

        w.Click("Editor/Top Bar/Button Test");

        Assert.Equal(SelectController.BuildSceneName, w.Scene.Name);
        Assert.True(w.Build.warning!.ActiveSelf);
        Assert.Contains(missing, w.Build.warningText!.Value);
        Assert.Contains("the correct amount of stars", w.Build.warningText.Value);
        Assert.False(w.Platform.Settings.HasKey("Level1"));
        w.Click("Editor/Warning/Background/Button OK");
        Assert.False(w.Build.warning.ActiveSelf);
    }

    /// <summary>
    /// The list is matched as text. In the second case the 2 opens the list and the 9 closes it, so
    /// neither has a comma on both sides and both are reported, while the three stars count. In the
    /// third the start appears twice, which is reported like none at all, and there are only two
    /// stars.
    /// </summary>
    [Theory]
    [InlineData("0,2,9,62,62,62,0", "")]
    [InlineData("2,0,62,62,62,9", "a player\na goal\n")]
    [InlineData(",2,0,2,9,62,62,", "a player\nthe correct amount of stars")]
    public void TheCheckForRequiredTilesCountsStartAndGoalBetweenCommasAndThreeStars(string list, string missing)
    {
        using var w = new EditorWorld();
        w.CreateLevel("Check", rows: 3, cols: 3);

        var complete = w.Build.CheckForRequired(list);

        Assert.Equal(missing == "", complete);
        Assert.Equal(missing != "", w.Build.warning!.ActiveSelf);
        if (missing != "") Assert.Equal("Warning: you are missing:\n" + missing, w.Build.warningText!.Value);
    }

    [Fact]
    public void TestPlaySavesTheLevelAndPlaysItInTheTestMode()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Trial", rows: 6, cols: 7);
        PaintLevel(w);

        w.Click("Editor/Top Bar/Button Test");
        // The play scene's objects can be looked up only after the switch, so frames are stepped
        // first.
        w.Host.Step(3);

        Assert.Equal(PlayScene.Name, w.Scene.Name);
        var game = w.Scene.FindObjectOfType<GameController>()!;
        var levelMaker = w.Scene.FindObjectOfType<LevelMaker>()!;
        Assert.Equal(Constants.MODE_TEST, game.gameData.mode);
        Assert.True(game.gameData.isBuilding);
        Assert.Equal(Painted, levelMaker.currentLevelData);
        Assert.Equal((1f, 1f), (levelMaker.startX, levelMaker.startZ));
        Assert.NotNull(levelMaker.playerController);
        // Save was not pressed here, so the file can only come from the test button.
        Assert.True(File.Exists(Path.Combine(w.LevelsFolder, "Trial.txt")));
        // the map carries the test strip of the one saved layout
        Assert.Equal(2, w.Scene.FindObjectOfType<MapController>()!.buttonsTest.Length);
    }

    [Fact]
    public void AFileChosenInTestModeIsPlayedAtOnce()
    {
        using var w = new EditorWorld();
        Directory.CreateDirectory(w.LevelsFolder);
        // Written top line first, the form that reads back the right way up. The index 4 in the
        // text does not stop the file from being played.
        File.WriteAllText(Path.Combine(w.LevelsFolder, "Corridor.txt"), LayoutText.ToText(Painted, 4, topFirst: true));
        w.Select.ListFiles();

        w.Click("Select/Frame/Mode Toggles/Toggle Test");
        w.Click("Select/Frame/View/Content/Level File");
        w.Host.Step(3);

        Assert.Equal(PlayScene.Name, w.Scene.Name);
        Assert.Equal(1, w.Platform.Settings.GetInt("IsTesting"));
        Assert.Equal(Constants.MODE_TEST, w.Scene.FindObjectOfType<GameController>()!.gameData.mode);
        Assert.Equal(Painted, w.Scene.FindObjectOfType<LevelMaker>()!.currentLevelData);
    }
}
