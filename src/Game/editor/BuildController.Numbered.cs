using System.Globalization;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the layouts stored under a level number, opened from the select screen's number buttons, and the popup that
// sizes a new grid when nothing is stored under the number yet
public sealed partial class BuildController
{
    /// <summary>The popup with the two size fields, shown when a number holds no layout yet.</summary>
    public GameObject? setupPopup;
    public InputField? rowsText, colsText;
    /// <summary>The popup's line that says why a size was not taken.</summary>
    public Text? setupError;

    const int SmallestSide = 2, SideForTooSmall = 10;

    /// <summary>
    /// Shows the layout stored under the stored level number: the number's own layout in the "Build" mode, the
    /// imported one in the "Import" mode; with nothing stored, the popup asks for a size.
    /// </summary>
    public void OldBuild()
    {
        var settings = Engine.Platform.Settings;
        var stored = settings.GetInt(EditorKeys.Level);
        levelNum = stored < 2 ? 1 : stored;
        var isImport = Enum.TryParse<BuilderModeType>(settings.GetString(EditorKeys.Mode), out var mode) && mode == BuilderModeType.Import;
        levelData = settings.GetString(isImport ? EditorKeys.Import : EditorKeys.Layout(levelNum));
        levelName = fileLoader.NameOfNumber(levelNum) ?? FreeFileName(levelNum);
        if (levelData.Length == 0)
        {
            ShowGrid(0, 0);
            OpenSetup();
        }
        else
        {
            setupPopup?.SetActive(false);
            ShowGrid(settings.GetInt(isImport ? EditorKeys.ImportRows : EditorKeys.LayoutRows(levelNum)),
                settings.GetInt(isImport ? EditorKeys.ImportCols : EditorKeys.LayoutCols(levelNum)));
            ChangeType(Type.floor);
        }
        if (textLevel != null) textLevel.Value = I18n.Text(Engine.Platform, "editorLevelNumber").Replace("#", levelNum.ToString(CultureInfo.InvariantCulture));
    }

    // the layout saves into the file that carries its number; with none, into a new file named after the number,
    // never into a file of that name that holds another number's level
    string FreeFileName(int number)
    {
        var name = "Level" + number.ToString(CultureInfo.InvariantCulture);
        for (var k = 2; fileLoader.Exists(name); k++) name = "Level" + number.ToString(CultureInfo.InvariantCulture) + "-" + k.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    void OpenSetup()
    {
        if (setupError != null) setupError.Value = "";
        setupPopup?.SetActive(true);
        rowsText?.Focus();
    }

    /// <summary>
    /// Builds an empty grid of the size in the popup: nothing while a field is empty or not a whole number; a side
    /// of 2 or less becomes 10; a side beyond what the editor shows is refused with a line.
    /// </summary>
    public void BuildToSize()
    {
        var rowsField = rowsText?.Value ?? "";
        var colsField = colsText?.Value ?? "";
        if (rowsField.Length == 0 || colsField.Length == 0) return;
        if (!int.TryParse(rowsField, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rows)
            || !int.TryParse(colsField, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var cols))
        {
            SetupError("editorSetupNumbers");
            return;
        }
        rows = rows <= SmallestSide ? SideForTooSmall : rows;
        cols = cols <= SmallestSide ? SideForTooSmall : cols;
        if (rows > SelectController.MaxSize || cols > SelectController.MaxSize)
        {
            SetupError("editorSetupTooLarge");
            return;
        }
        setupPopup?.SetActive(false);
        levelData = "";
        ShowGrid(rows, cols);
        ChangeType(Type.floor);
    }

    void SetupError(string key)
    {
        if (setupError != null) setupError.Value = I18n.Text(Engine.Platform, key);
    }
}
