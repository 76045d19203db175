/*
 * Drives the level editor headlessly through EditorWorld: clicks on named controls, key presses
 * and grid strokes go in, and the grid, the settings store, the level files and the scene name are
 * read back. Helpers write a level file, save with the warning closed, or open a file from the
 * list on the select screen, so that screen has to be showing before a level is opened. Grids are
 * indexed by row and then column.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The editor's rules for changes, undo, leaving with unsaved work, numbered layouts, the import mode and test plays.</summary>
public class EditorFlowTests
{
    // a level drawn row 0 first, as the editor grid holds it: right takes three stars, up reaches the goal
    static readonly int[,] Corridor =
    {
        { 0, 0, 0, 0, 0, 0, 0 },
        { 0, 2, 62, 62, 62, 1, 0 },
        { 0, 0, 0, 0, 0, 1, 0 },
        { 0, 0, 0, 0, 0, 9, 0 },
        { 0, 0, 0, 0, 0, 0, 0 },
    };

    static void WriteFile(EditorWorld w, string name, int[,] grid, int levelNum)
    {
        // This does nothing when the folder is already there, so the helper can be called at any
        // time.
        Directory.CreateDirectory(w.LevelsFolder);
        File.WriteAllText(Path.Combine(w.LevelsFolder, name + ".txt"), LayoutText.ToText(grid, levelNum, topFirst: true));
        // Open looks the name up in the select screen's list, so the list has to be read again
        // once the file exists.
        w.Select.ListFiles();
    }

    // a save of a level still lacking tiles says so in the warning, which is closed here
    static void Save(EditorWorld w)
    {
        w.Click("Editor/Palette/Actions/Button Save");
        if (w.Build.warning!.ActiveSelf) w.Click("Editor/Warning/Background/Button OK");
    }

    static void Open(EditorWorld w, string name)
    {
        // The buttons under content stand in the same order as fileNames, so one index serves
        // both. A name that is not listed gives -1, so the file must be listed first.
        var index = w.Select.fileNames.IndexOf(name);
        var button = w.Select.content.Transform.Children[index].GameObject;
        var rect = button.GetComponent<Engine.UI.RectTransform>()!.WorldRect;
        w.Host.Click(new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        w.Host.Step();
    }

    public static TheoryData<int, int> ChangesThatMarkUnsaved => new()
    {
        // a right-button sweep with a tile tool over a tile of another code paints nothing but marks the level
        { Type.wall, 1 },
        // a number tool on a tile without a patrol number steps nothing but marks the level
        { Type.waypointAdd, 0 },
    };

    [Theory]
    [MemberData(nameof(ChangesThatMarkUnsaved))]
    public void AStrokeOverATileThatDiffersFromTheToolMarksTheLevelEvenWhenItPaintsNothing(int tool, int button)
    {
        using var w = new EditorWorld();
        w.CreateLevel("Marks", rows: 5, cols: 5);
        w.Tool(Type.floor);
        w.Paint(2, 2);
        // Saving clears the unsaved mark, so the mark checked at the end can only come from the
        // stroke under test. The cell holds floor by now, which differs from both tools.
        Save(w);
        var before = w.Grid();
        w.Tool(tool);

        if (button == 1) w.RightClick(2, 2);
        else w.Paint(2, 2);

        Assert.Equal(before, w.Grid());
        Assert.False(w.Build.isSaved);
        Assert.Equal(BuildController.Unsaved, w.Build.backButton!.Color);
    }

    [Fact]
    public void ANumberedWandererPaintedOverWithTheWandererToolStartsAgainAtPatrol0()
    {
        using var w = new EditorWorld();
        var grid = new int[3, 3];
        // 705 is the wanderer code 700 with patrol number 5, which the counter shows after
        // opening. Painting the tile again brings it back to plain 700.
        grid[1, 1] = 705;
        WriteFile(w, "Patrol", grid, 1);
        Open(w, "Patrol");
        Assert.Equal("5", w.Build.tiles[1, 1].GetComponent<WaypointCounter>()!.counter!.Text);

        w.Tool(Type.wanderer);
        w.Paint(1, 1);

        Assert.Equal(700, w.Grid()[1, 1]);
        Assert.Equal("0", w.Build.tiles[1, 1].GetComponent<WaypointCounter>()!.counter!.Text);
    }

    [Fact]
    public void TheEditorSOwnToolCodesInAFileOpenAsWalls()
    {
        using var w = new EditorWorld();
        // The plain floor tile, 1, at the end must come through unchanged, which shows that only
        // the tool codes turn into walls, 0.
        int[,] grid = { { Type.floorHighlight, Type.wallHighlight, Type.waypointSubtract, Type.waypointAdd, 1 } };
        WriteFile(w, "Brushes", grid, 1);

        Open(w, "Brushes");

        Assert.Equal(new[,] { { 0, 0, 0, 0, 1 } }, w.Grid());
        Assert.All(Enumerable.Range(0, 4), c => Assert.Equal("Wall", w.Build.tiles[0, c].Name));
    }

    [Fact]
    public void UndoTakesBackAWholeStrokeAndRedoMakesItAgainByKeysAndButtons()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Strokes", rows: 6, cols: 7);
        w.Tool(Type.floor);
        // The sweep is one undo step although it covers several cells. The two single paints below
        // are a step each, so three undos lead back to the empty grid.
        w.Sweep((1, 1), (1, 5));
        w.Tool(Type.waypoint);
        w.Paint(3, 3);
        w.Tool(Type.waypointAdd);
        w.Paint(3, 3);
        var painted = w.Grid();
        // Arrays are reference types, so the copy is needed: clearing the waypoint in painted
        // itself would spoil the comparison after the last redo.
        var afterSweep = (int[,])painted.Clone();
        afterSweep[3, 3] = 0;

        // Holds Control over the press and lets go of it afterwards, so that the clicks and
        // strokes that follow arrive without it.
        void Ctrl(Key key)
        {
            w.Host.HoldKey(Key.LeftControl);
            w.Host.PressKey(key);
            w.Host.ReleaseKey(Key.LeftControl);
            w.Host.Step();
        }

        Ctrl(Key.Z);
        // The first undo takes back only the waypointAdd stroke, so the waypoint itself stays, at
        // 800 with its counter on 0.
        Assert.Equal(800, w.Grid()[3, 3]);
        Assert.Equal("0", w.Build.tiles[3, 3].GetComponent<WaypointCounter>()!.counter!.Text);
        w.Click("Editor/Palette/Button Undo");
        Assert.Equal(afterSweep, w.Grid());
        Ctrl(Key.Z);
        Assert.Equal(new int[6, 7], w.Grid());

        Ctrl(Key.Y);
        Assert.Equal(afterSweep, w.Grid());
        w.Click("Editor/Palette/Button Redo");
        Ctrl(Key.Y);
        Assert.Equal(painted, w.Grid());
        Assert.Equal("1", w.Build.tiles[3, 3].GetComponent<WaypointCounter>()!.counter!.Text);

        // a new stroke after an undo drops what was undone
        Ctrl(Key.Z);
        w.Tool(Type.wall);
        w.Paint(1, 1);
        // This redo must change nothing: had the undone waypointAdd stroke survived, (3, 3) would
        // no longer read 800.
        Ctrl(Key.Y);
        Assert.Equal(800, w.Grid()[3, 3]);
        Assert.Equal(0, w.Grid()[1, 1]);
    }

    /// <summary>
    /// Back returns to the select scene, while the other two ask the engine to quit, so the tests
    /// look for a different sign of having left.
    /// </summary>
    public enum Way { Back, Escape, WindowClose }

    [Theory]
    [InlineData(Way.Back)]
    [InlineData(Way.Escape)]
    [InlineData(Way.WindowClose)]
    public void EachWayOutAsksOnceBeforeDroppingUnsavedWorkAndGoesAtOnceWhenAllIsSaved(Way way)
    {
        using var w = new EditorWorld();
        w.CreateLevel("Leaving", rows: 5, cols: 5);
        void GoOut()
        {
            switch (way)
            {
                case Way.Back: w.Click("Editor/Top Bar/Button Back"); break;
                case Way.Escape: w.Host.PressKey(Key.Escape); w.Host.Step(); break;
                case Way.WindowClose: w.Host.RequestClose(); w.Host.Step(); break;
            }
        }
        // Either sign counts as having left, so a false result rules out both. Which of them
        // belongs to the way taken is checked separately at the end.
        bool Left() => w.Scene.Name == SelectController.SceneName || w.Host.Engine.QuitRequested;
        w.Tool(Type.floor);
        w.Paint(2, 2);

        GoOut();
        Assert.False(Left());
        Assert.True(w.Build.confirmLeave!.ActiveSelf);
        // while the question is open, the keys and the grid are its own: Escape answers "stay"
        w.Host.PressKey(Key.Escape);
        w.Host.Step();
        Assert.False(w.Build.confirmLeave.ActiveSelf);
        Assert.False(Left());
        Assert.Equal(1, w.Grid()[2, 2]);

        // Having answered "stay" gives no leave for later: the second attempt must open the
        // question again, or the click on its button would find nothing to answer.
        GoOut();
        w.Click("Editor/Confirm Leave/Background/Button Leave");
        Assert.True(Left());
        Assert.Equal(way == Way.Back, w.Scene.Name == SelectController.SceneName);
        // The file still holds the 5 by 5 grid of zeros from when the level was made, so the
        // painted floor tile was dropped and not saved on the way out.
        Assert.Equal(new int[5, 5], LevelLayout.ToGrid(new FileLoader(w.DataFolder).GetLevelData(new LevelData { name = "Leaving" }, out _)!, out _));
    }

    [Theory]
    [InlineData(Way.Back)]
    [InlineData(Way.Escape)]
    [InlineData(Way.WindowClose)]
    public void WithEverythingSavedEachWayOutGoesAtOnce(Way way)
    {
        using var w = new EditorWorld();
        w.CreateLevel("Saved", rows: 5, cols: 5);
        w.Tool(Type.floor);
        w.Paint(2, 2);
        Save(w);

        switch (way)
        {
            case Way.Back: w.Click("Editor/Top Bar/Button Back"); break;
            case Way.Escape: w.Host.PressKey(Key.Escape); break;
            case Way.WindowClose: w.Host.RequestClose(); w.Host.Step(); break;
        }

        // Had the question opened, neither the scene change nor the quit request would have come
        // from this one action.
        Assert.True(way == Way.Back ? w.Scene.Name == SelectController.SceneName : w.Host.Engine.QuitRequested);
    }

    [Fact]
    public void SaveAndLeaveFromTheQuestionKeepsTheWork()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Kept", rows: 5, cols: 5);
        w.Tool(Type.floor);
        w.Paint(2, 2);
        w.Click("Editor/Top Bar/Button Back");

        w.Click("Editor/Confirm Leave/Background/Button Save");

        Assert.Equal(SelectController.SceneName, w.Scene.Name);
        // The level is opened afresh from the list, so the floor tile must come from what the
        // button saved and not from the grid that was left.
        Open(w, "Kept");
        Assert.Equal(1, w.Grid()[2, 2]);
    }

    [Fact]
    public void TwoFilesKeepTheirOwnLevelNumbersAndStoredLayouts()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Alpha", rows: 5, cols: 5);
        w.Tool(Type.floor);
        w.Paint(1, 1);
        Save(w);
        // Kept now because the editor moves on to the other level, while the comparisons come at
        // the end.
        var alpha = w.Grid();
        w.Click("Editor/Top Bar/Button Back");
        // The size differs from Alpha's 5 by 5, so rows, columns or layouts stored under the wrong
        // number would show.
        w.CreateLevel("Beta", rows: 4, cols: 6);
        w.Tool(Type.goal);
        w.Paint(2, 3);
        Save(w);
        var beta = w.Grid();
        var settings = w.Platform.Settings;

        // The levels are numbered in the order they were made, and the number inside each file
        // also names its settings keys: Alpha has Level1, Beta has Level2 with its rows and cols
        // beside it.
        Assert.Equal((1, 2), (LayoutText.NumberOf(File.ReadAllText(Path.Combine(w.LevelsFolder, "Alpha.txt"))),
            LayoutText.NumberOf(File.ReadAllText(Path.Combine(w.LevelsFolder, "Beta.txt")))));
        Assert.Equal(LayoutText.ToList(alpha), settings.GetString("Level1"));
        Assert.Equal(LayoutText.ToList(beta), settings.GetString("Level2"));
        Assert.Equal((4, 6), (settings.GetInt("Level2rows"), settings.GetInt("Level2cols")));

        // a test play of one plays its own layout under its own number and leaves the other's alone
        w.Click("Editor/Top Bar/Button Back");
        w.Click("Select/Frame/Mode Toggles/Toggle Test");
        Open(w, "Alpha");
        w.Host.Step(3);
        Assert.Equal(1, settings.GetInt("level"));
        Assert.Equal(alpha, w.Scene.FindObjectOfType<LevelMaker>()!.currentLevelData);
        Assert.Equal(LayoutText.ToList(beta), settings.GetString("Level2"));
    }

    [Fact]
    public void ANumberWithNothingStoredAsksForASizeAndASideOf2OrLessBecomes10()
    {
        using var w = new EditorWorld();
        // The number starts at 1, so two clicks lead to 3.
        w.Click("Select/Frame/Numbered/Button Up");
        w.Click("Select/Frame/Numbered/Button Up");
        w.Click("Select/Frame/Numbered/Button Open");

        Assert.Equal(SelectController.BuildSceneName, w.Scene.Name);
        Assert.Equal(3, w.Platform.Settings.GetInt("level"));
        Assert.Equal("Build", w.Platform.Settings.GetString("Mode"));
        Assert.True(w.Build.setupPopup!.ActiveSelf);
        Assert.Equal("Level 3", w.TextAt("Editor/Top Bar/Title"));

        // an empty field builds nothing
        w.TypeInto("Editor/Setup/Background/Rows", "1");
        w.Click("Editor/Setup/Background/Button Build");
        Assert.True(w.Build.setupPopup.ActiveSelf);
        w.TypeInto("Editor/Setup/Background/Cols", "50");
        w.Click("Editor/Setup/Background/Button Build");

        Assert.False(w.Build.setupPopup.ActiveSelf);
        // The 1 typed for the rows is too small and becomes 10, while the 50 for the columns is
        // kept.
        Assert.Equal((10, 50), (w.Build.totalRows, w.Build.totalCols));
        Assert.Equal(Type.floor, w.Build.typeSelected);

        Save(w);
        Assert.Equal(LayoutText.ToList(new int[10, 50]), w.Platform.Settings.GetString("Level3"));
        Assert.Equal(3, LayoutText.NumberOf(File.ReadAllText(Path.Combine(w.LevelsFolder, "Level3.txt"))));

        // opened again by its number, the stored layout shows without the popup
        w.Click("Editor/Top Bar/Button Back");
        w.Click("Select/Frame/Numbered/Button Open");
        Assert.False(w.Build.setupPopup.ActiveSelf);
        Assert.Equal((10, 50), (w.Build.totalRows, w.Build.totalCols));
    }

    [Fact]
    public void TheImportModeStoresTheChosenFileAndStaysAndANumberOpenedInItShowsThatFile()
    {
        using var w = new EditorWorld();
        WriteFile(w, "Source", Corridor, 4);
        // Opening the box puts the screen in import mode, and cancelling it leaves that mode on.
        // The click on the file below therefore stores its layout instead of opening the editor.
        w.Click("Select/Frame/Button New");
        Assert.Equal(BuilderModeType.Import, w.Select.mode);
        w.Click("Select/Input Box/Background/Button Cancel");

        Open(w, "Source");

        Assert.Equal(SelectController.SceneName, w.Scene.Name);
        var settings = w.Platform.Settings;
        Assert.Equal("Source", settings.GetString("LevelName"));
        Assert.Equal((5, 7), (settings.GetInt("LevelRows"), settings.GetInt("LevelCols")));
        // LevelData is stored without a comma at its end, so any that ToList leaves there is
        // trimmed before comparing.
        Assert.Equal(LayoutText.ToList(Corridor).TrimEnd(','), settings.GetString("LevelData"));

        // Nothing was saved under the number chosen here. The grid comes from the imported
        // LevelData because the stored mode is Import.
        w.Click("Select/Frame/Numbered/Button Open");
        Assert.Equal("Import", settings.GetString("Mode"));
        Assert.Equal(Corridor, w.Grid());
    }

    [Fact]
    public void ANumberedLayoutNeverSavesOverAFileOfItsNameThatHoldsAnotherNumber()
    {
        using var w = new EditorWorld();
        // The name says 2 but the number inside is 7. Layout 2 would be saved under this very
        // name, so it has to move aside to Level2-2.txt and leave this file as it is.
        WriteFile(w, "Level2", Corridor, 7);
        w.Click("Select/Frame/Numbered/Button Up");
        w.Click("Select/Frame/Numbered/Button Open");
        w.TypeInto("Editor/Setup/Background/Rows", "4");
        w.TypeInto("Editor/Setup/Background/Cols", "4");
        w.Click("Editor/Setup/Background/Button Build");

        Save(w);

        Assert.Equal(7, LayoutText.NumberOf(File.ReadAllText(Path.Combine(w.LevelsFolder, "Level2.txt"))));
        Assert.Equal(2, LayoutText.NumberOf(File.ReadAllText(Path.Combine(w.LevelsFolder, "Level2-2.txt"))));
    }

    [Fact]
    public void APopupTakesTheKeysAndThePaletteNamesTheToolUnderThePointer()
    {
        using var w = new EditorWorld();
        w.CreateLevel("Keys", rows: 5, cols: 5);
        // The new level is unfinished, so Check raises the warning, which gives the test an open
        // popup to press keys against.
        w.Click("Editor/Palette/Actions/Button Check");
        Assert.True(w.Build.warning!.ActiveSelf);
        var view = w.Build.mainCamera.Transform.Position;

        w.Host.HoldKey(Key.Right);
        // Twenty frames with the arrow held would move the camera if the key got past the popup.
        w.Host.Step(20);
        w.Host.ReleaseKey(Key.Right);
        w.Host.Step();

        Assert.Equal(view, w.Build.mainCamera.Transform.Position);
        w.Click("Editor/Warning/Background/Button OK");

        // Palette buttons are named by tile code, so the code finds the button whose label is
        // expected.
        var spikes = w.Scene.Find("Editor/Palette/Tools/Tool " + Type.spikes)!.GetComponent<Engine.UI.RectTransform>()!.WorldRect;
        w.Host.MovePointer(new System.Numerics.Vector2(spikes.X + spikes.Width / 2, spikes.Y + spikes.Height / 2));
        w.Host.Step(2);
        Assert.Equal("Tool: Spikes", w.TextAt("Editor/Palette/Tool"));
        // Away from the palette the label goes back to the selected tool, which is floor in a
        // newly made level.
        w.Host.MovePointer(w.CellOnScreen(2, 2));
        w.Host.Step(2);
        Assert.Equal("Tool: Floor", w.TextAt("Editor/Palette/Tool"));
    }

    [Fact]
    public void EscapeOnTheSelectScreenClosesTheNewLevelBoxBeforeItQuits()
    {
        using var w = new EditorWorld();
        w.Click("Select/Frame/Button New");

        w.Host.PressKey(Key.Escape);
        // The first Escape is spent on the box alone, so quitting takes a second press.
        Assert.False(w.Select.inputBox!.ActiveSelf);
        Assert.False(w.Host.Engine.QuitRequested);
        w.Host.PressKey(Key.Escape);
        Assert.True(w.Host.Engine.QuitRequested);
    }

    [Fact]
    public void ANewLevelIsStoredAsABuild()
    {
        using var w = new EditorWorld();
        // Import is stored beforehand, so the check below passes only if making the level writes
        // the mode itself.
        w.Platform.Settings.SetString("Mode", "Import");

        w.CreateLevel("Fresh", rows: 4, cols: 4);

        Assert.Equal("Build", w.Platform.Settings.GetString("Mode"));
        Assert.Equal(SelectController.BuildSceneName, w.Scene.Name);
    }

    /// <summary>
    /// Right is also the fallback for a value not named here.
    /// </summary>
    static Key KeyOf(SwipeDirection d) => d switch
    {
        SwipeDirection.Up => Key.Up,
        SwipeDirection.Down => Key.Down,
        SwipeDirection.Left => Key.Left,
        _ => Key.Right,
    };

    [Theory]
    [InlineData(false, "Test play: reached the goal in 2 swipes, 3 stars.")]
    [InlineData(true, "Test play: died after 1 swipes.")]
    public void AfterATestPlayTheGameComesBackToTheGridAndSaysHowItEnded(bool pit, string result)
    {
        using var w = new EditorWorld();
        var grid = (int[,])Corridor.Clone();
        // The pit takes the corner where the first swipe ends, so the run is over after one swipe.
        // Without it, swiping right from column 1 takes the stars in columns 2 to 4 and stops in
        // column 5, and swiping up reaches the goal in row 3.
        if (pit) grid[1, 5] = Type.pit;
        WriteFile(w, "Run", grid, 2);
        Open(w, "Run");

        w.Click("Editor/Top Bar/Button Test");
        w.Host.Step(3);
        Assert.Equal(PlayScene.Name, w.Scene.Name);
        var player = w.Scene.FindObjectOfType<LevelMaker>()!.playerController!;
        foreach (var swipe in new[] { SwipeDirection.Right, SwipeDirection.Up })
        {
            w.Host.StepSeconds(0.3);
            w.Host.PressKey(KeyOf(swipe));
            // Coming to rest or dying ends the wait. After a death the loop breaks, so no second
            // swipe is sent and the result names one.
            Assert.True(w.Host.StepUntil(() => !player.isMoving || !player.isAlive, 600));
            if (!player.isAlive) break;
        }

        // Nothing is pressed here: the game has to return to the editor by itself once the run has
        // ended.
        Assert.True(w.Host.StepUntil(() => w.Scene.Name == SelectController.BuildSceneName, 600));
        w.Host.Step();
        Assert.Equal(result, w.TextAt("Editor/Palette/Status"));
        Assert.Equal("Run", w.TextAt("Editor/Top Bar/Title"));
        // The stars taken in the run must still be in the grid, as a test play may not change the
        // level being edited.
        Assert.Equal(grid, w.Grid());
    }
}
