using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>
/// The game with its level editor, headless in a 540 × 960 window, started on the editor's select screen of a
/// returning player. It is used through the screens: clicks on the widgets, typing into the focused field, and
/// presses on the cells of the editor grid where the camera shows them.
/// </summary>
sealed class EditorWorld : GameWorld
{
    public EditorWorld()
    {
        SaveReturningPlayer(_ => { });
        var engine = new GameEngine(Platform);
        var session = new EditorSession();
        EditorScenes.Register(engine, session);
        engine.Register(new SceneDefinition(PlayScene.Name, scene =>
        {
            PlayScene.Build(scene);
            EditorScenes.AddToPlay(scene, session);
        }));
        engine.LoadScene(SelectController.SceneName);
        Host = new HeadlessHost(engine);
        Host.Step(2);
    }

    public SelectController Select => Find<SelectController>();
    public BuildController Build => Find<BuildController>();
    public string LevelsFolder => Path.Combine(DataFolder, FileLoader.FolderName);

    /// <summary>Clicks the middle of the widget at a path from the scene's root objects, and lets a scene it switched to start.</summary>
    public void Click(string path)
    {
        var widget = Scene.Find(path) ?? throw new ArgumentException($"no {path} in {Scene.Name}");
        Assert.True(widget.ActiveInHierarchy, $"{path} is not on screen");
        var rect = widget.GetComponent<RectTransform>()!.WorldRect;
        Host.Click(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Host.Step();
    }

    /// <summary>Types into the focused field, after rubbing out what it holds.</summary>
    public void TypeInto(string path, string text)
    {
        Click(path);
        var field = Scene.Find(path)!.GetComponent<InputField>()!;
        while (field.Value.Length > 0)
        {
            Host.PressKey(Key.Backspace);
            Host.Step();
        }
        Host.Type(text);
        Host.Step();
    }

    /// <summary>Fills the new-level box and presses create.</summary>
    public void CreateLevel(string name, int rows = 10, int cols = 10)
    {
        Click("Select/Frame/Button New");
        TypeInto("Select/Input Box/Background/Name", name);
        TypeInto("Select/Input Box/Background/Rows", rows.ToString());
        TypeInto("Select/Input Box/Background/Cols", cols.ToString());
        Click("Select/Input Box/Background/Button Create");
    }

    /// <summary>Picks a tool from the palette.</summary>
    public void Tool(int code) => Click("Editor/Palette/Tools/Tool " + code);

    /// <summary>Where the top of a cell's tile is on the screen (pixels from the bottom left).</summary>
    public Vector2 CellOnScreen(int row, int col)
    {
        var (point, inFront) = Build.mainCamera.WorldToScreenPoint(new Vector3(col, 1, row));
        Assert.True(inFront);
        return point;
    }

    /// <summary>One click on a cell of the grid.</summary>
    public void Paint(int row, int col) => Host.Click(CellOnScreen(row, col));

    /// <summary>Holds the left button and sweeps from one cell to another.</summary>
    public void Sweep((int row, int col) from, (int row, int col) to) =>
        Host.Drag(CellOnScreen(from.row, from.col), CellOnScreen(to.row, to.col), 24);

    /// <summary>One click of the right button on a cell.</summary>
    public void RightClick(int row, int col)
    {
        var at = CellOnScreen(row, col);
        var frame = 0;
        Host.MovePointer(at);
        Host.InputFeed = input =>
        {
            input.MouseButtons[1] = frame == 0;
            input.MouseButtonsPressed[1] = frame == 0;
            frame++;
        };
        Host.Step(2);
        Host.InputFeed = null;
    }

    /// <summary>The codes the editor grid's cells save as, row 0 first.</summary>
    public int[,] Grid() => Build.CurrentGrid();

    /// <summary>The shown text of a widget at a path.</summary>
    public string TextAt(string path) => Scene.Find(path)!.GetComponent<Text>()!.Value;
}
