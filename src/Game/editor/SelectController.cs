using System.Globalization;
using Engine;
using Engine.Input;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The editor's select screen: lists the level files of the levels folder as buttons, hands the chosen one to the
/// editor grid (or plays it in the test mode) through the settings store, and creates new level files from a
/// name and a size typed into its box. A name that would leave the folder, a file that exists already and a
/// damaged file are refused with a line that says why; nothing is stored or written then.
/// </summary>
public sealed class SelectController : Component, ILevelSelect
{
    public const string SceneName = UIController.SelectScene;
    public const string BuildSceneName = "Build";
    public const int DefaultSize = 10, MinSize = 3, MaxSize = 100;

    public FileLoader fileLoader = null!;
    public EditorSession session = null!;
    public List<string> fileNames = new();
    public Prefab ButtonTemplate = null!;
    public GameObject content = null!;
    public BuilderModeType mode = BuilderModeType.Build;
    /// <summary>The box for a new level: its name and size fields and its own error line.</summary>
    public GameObject? inputBox;
    public InputField? inputText, inputRows, inputCols;
    public Text? inputError;
    /// <summary>The screen's error line, under the list.</summary>
    public Text? errorText;
    /// <summary>Shown while the folder holds no level file.</summary>
    public GameObject? emptyNote;
    public Toggle? toggleBuild, toggleTest, toggleImport;
    /// <summary>The number the number buttons open, and its text.</summary>
    public int chosenNumber = 1;
    public Text? numberText;

    protected override void Awake()
    {
        inputBox?.SetActive(false);
        mode = BuilderModeType.Build;
    }

    protected override void Start()
    {
        toggleBuild?.OnValueChanged.AddListener(on => { if (on) SelectBuild(); });
        toggleTest?.OnValueChanged.AddListener(on => { if (on) SelectTest(); });
        toggleImport?.OnValueChanged.AddListener(on => { if (on) mode = BuilderModeType.Import; });
        chosenNumber = Math.Max(1, Engine.Platform.Settings.GetInt(EditorKeys.Level));
        ShowNumber();
        ListFiles();
    }

    // Escape closes the box for a new level when it is open, and quits otherwise
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (inputBox is { ActiveSelf: true }) CloseTextInput();
        else Engine.Quit();
    }

    /// <summary>Builds one button per level file of the folder, in name order.</summary>
    public void ListFiles()
    {
        foreach (var child in content.Transform.Children.ToArray()) Scene.DestroyImmediate(child.GameObject);
        fileNames = fileLoader.GetFileNames();
        foreach (var name in fileNames)
        {
            var button = Instantiate(ButtonTemplate, content.Transform);
            button.Transform.LocalScale = System.Numerics.Vector3.One;
            button.GetComponent<LevelSelectButtonController>()!.Setup(this, new LevelData { name = name });
        }
        emptyNote?.SetActive(fileNames.Count == 0);
    }

    /// <summary>A file button was pressed: the file's layout goes to the settings store and on to the editor grid or a test play.</summary>
    public void SelectLevel(LevelData levelData)
    {
        var loaded = fileLoader.GetLevelData(levelData, out var error);
        if (loaded == null)
        {
            Engine.Platform.Log.Error($"SelectController - {levelData.name} cannot be opened: {error}");
            ShowError("editorFileDamaged", levelData.name);
            return;
        }
        // a grid the editor could not show in one piece is refused before a single tile is made
        if (loaded.rows > MaxSize || loaded.cols > MaxSize)
        {
            Engine.Platform.Log.Error($"SelectController - {levelData.name} holds {loaded.rows} x {loaded.cols} cells, more than {MaxSize} a side");
            ShowError("editorFileTooLarge", levelData.name);
            return;
        }
        var settings = Engine.Platform.Settings;
        settings.SetString(EditorKeys.LevelName, loaded.name);
        settings.SetInt(EditorKeys.LevelRows, loaded.rows);
        settings.SetInt(EditorKeys.LevelCols, loaded.cols);
        settings.SetString(EditorKeys.LevelData, loaded.data);
        session.isNumberedBuild = false;
        if (mode == BuilderModeType.Test) PlayTest(loaded);
        else if (mode == BuilderModeType.Build) Engine.LoadScene(BuildSceneName);
        else if (mode == BuilderModeType.Import) KeepForImport(loaded);
    }

    // the test catalogue plays the layout saved under the stored level number: the file's own number
    void PlayTest(LevelData loaded)
    {
        var settings = Engine.Platform.Settings;
        var levelNum = fileLoader.OwnNumber(loaded.name);
        settings.SetInt(EditorKeys.Level, levelNum);
        settings.SetString(EditorKeys.Layout(levelNum), loaded.data + ",");
        settings.SetInt(EditorKeys.LayoutRows(levelNum), loaded.rows);
        settings.SetInt(EditorKeys.LayoutCols(levelNum), loaded.cols);
        session.isTestPlayRequested = true;
        Engine.LoadScene(PlayScene.Name);
    }

    // the import mode stays on this screen: the file becomes the layout a number opened in that mode shows
    void KeepForImport(LevelData loaded)
    {
        var settings = Engine.Platform.Settings;
        settings.SetString(EditorKeys.Import, loaded.data + ",");
        settings.SetInt(EditorKeys.ImportRows, loaded.rows);
        settings.SetInt(EditorKeys.ImportCols, loaded.cols);
        ShowError("editorImported", loaded.name);
    }

    /// <summary>
    /// A number button: stores the number under "level"; in the test mode plays the layout saved under it, in
    /// the edit and import modes opens it in the editor grid.
    /// </summary>
    public void ClickHandler(int levelNum)
    {
        var settings = Engine.Platform.Settings;
        settings.SetInt(EditorKeys.Level, levelNum);
        if (mode == BuilderModeType.Test)
        {
            // a number with nothing saved under it has no level to play
            if (settings.GetString(EditorKeys.Layout(levelNum)).Length == 0)
            {
                ShowError("editorNoLayout", levelNum.ToString(CultureInfo.InvariantCulture));
                return;
            }
            session.isTestPlayRequested = true;
            Engine.LoadScene(PlayScene.Name);
        }
        else if (mode is BuilderModeType.Build or BuilderModeType.Import)
        {
            settings.SetString(EditorKeys.Mode, mode.ToString());
            session.isNumberedBuild = true;
            Engine.LoadScene(BuildSceneName);
        }
    }

    /// <summary>Opens the chosen number with <see cref="ClickHandler"/>.</summary>
    public void OpenChosenNumber() => ClickHandler(chosenNumber);

    /// <summary>Steps the chosen number, never below 1.</summary>
    public void StepNumber(int by)
    {
        chosenNumber = Math.Max(1, chosenNumber + by);
        ShowNumber();
    }

    void ShowNumber()
    {
        if (numberText != null) numberText.Value = chosenNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Choosing a file opens it in the editor grid.</summary>
    public void SelectBuild()
    {
        mode = BuilderModeType.Build;
        Engine.Platform.Settings.SetInt(EditorKeys.IsTesting, 0);
    }

    /// <summary>Choosing a file plays it in the test mode.</summary>
    public void SelectTest()
    {
        mode = BuilderModeType.Test;
        Engine.Platform.Settings.SetInt(EditorKeys.IsTesting, 1);
    }

    /// <summary>Opens the box for a new level with an empty name and the default size; the screen turns to the import mode.</summary>
    public void OpenTextInput()
    {
        mode = BuilderModeType.Import;
        toggleImport?.SetIsOnWithoutNotify(true);
        if (inputText != null) inputText.Value = "";
        if (inputRows != null) inputRows.Value = DefaultSize.ToString(CultureInfo.InvariantCulture);
        if (inputCols != null) inputCols.Value = DefaultSize.ToString(CultureInfo.InvariantCulture);
        if (inputError != null) inputError.Value = "";
        inputBox?.SetActive(true);
        inputText?.Focus();
    }

    /// <summary>Closes the box for a new level without creating anything.</summary>
    public void CloseTextInput() => inputBox?.SetActive(false);

    /// <summary>
    /// Creates the level named in the box: a grid of walls of the size entered, written as a new file and opened in
    /// the editor grid. A bad name or size, or a name already taken, keeps the box open with the reason.
    /// </summary>
    public void StoreText()
    {
        var name = inputText?.Value ?? "";
        if (LevelFileName.Problem(name) is { } problem)
        {
            InputError(problem);
            return;
        }
        if (fileLoader.Exists(name))
        {
            InputError("editorNameTaken");
            return;
        }
        if (!TryReadSize(inputRows, out var rows) || !TryReadSize(inputCols, out var cols))
        {
            InputError("editorSizeBad");
            return;
        }
        var grid = new int[rows, cols];
        if (!fileLoader.WriteString(name, LayoutText.ToText(grid, fileLoader.FreeNumber(), topFirst: true), out var error))
        {
            Engine.Platform.Log.Error($"SelectController - {name} could not be written: {error}");
            InputError("editorSaveFailed", error);
            return;
        }
        inputBox?.SetActive(false);
        ListFiles();
        SelectNew(name);
    }

    /// <summary>Opens the new level <paramref name="name"/> in the editor grid, whatever the mode.</summary>
    public void SelectNew(string name)
    {
        Engine.Platform.Settings.SetString(EditorKeys.Mode, nameof(BuilderModeType.Build));
        mode = BuilderModeType.Build;
        toggleBuild?.SetIsOnWithoutNotify(true);
        SelectLevel(new LevelData { name = name });
    }

    /// <summary>Back to the game's menu.</summary>
    public void GoToGame() => Engine.LoadScene(PlayScene.Name);

    static bool TryReadSize(InputField? field, out int size)
    {
        size = DefaultSize;
        if (field == null || field.Value.Length == 0) return true;
        return int.TryParse(field.Value, NumberStyles.None, CultureInfo.InvariantCulture, out size) && size is >= MinSize and <= MaxSize;
    }

    void ShowError(string key, string detail = "")
    {
        if (errorText != null) errorText.Value = I18n.Text(Engine.Platform, key).Replace("#", detail);
    }

    void InputError(string key, string detail = "")
    {
        if (inputError != null) inputError.Value = I18n.Text(Engine.Platform, key).Replace("#", detail);
    }
}
