namespace DungeonDrift;

// saving the grid as a layout text file and a layout list, the check for required tiles, and test play
public sealed partial class BuildController
{
    const string Missing = "Warning: you are missing:\n";

    /// <summary>Saves with the rows top-first, the order the catalogues list them in.</summary>
    public void SaveLayout() => Save(topFirst: true);

    /// <summary>Saves with row 0 first; the stored layout list is the same as for <see cref="SaveLayout"/>.</summary>
    public void InvertLayout() => Save(topFirst: false);

    bool Save(bool topFirst)
    {
        if (levelName.Length == 0)
        {
            Status("editorNoLevel");
            return false;
        }
        var grid = CurrentGrid();
        var list = LayoutText.ToList(grid);
        var settings = Engine.Platform.Settings;
        settings.SetString(EditorKeys.Layout(levelNum), list);
        settings.SetInt(EditorKeys.LayoutRows(levelNum), totalRows);
        settings.SetInt(EditorKeys.LayoutCols(levelNum), totalCols);
        if (!fileLoader.WriteString(levelName, LayoutText.ToText(grid, levelNum, topFirst), out var error))
        {
            Engine.Platform.Log.Error($"BuildController - {levelName} was not saved: {error}");
            Status("editorSaveFailed", error);
            return false;
        }
        // the file chosen on the select screen now holds this grid, so opening it again shows it
        if (!session.isNumberedBuild)
        {
            settings.SetInt(EditorKeys.LevelRows, totalRows);
            settings.SetInt(EditorKeys.LevelCols, totalCols);
            settings.SetString(EditorKeys.LevelData, list.TrimEnd(','));
        }
        isSaved = true;
        UpdateButtons();
        Status(topFirst ? "editorSaved" : "editorSavedFlipped", levelName);
        // a save never waits for the check, but says what the level still lacks
        CheckForRequired("," + list);
        return true;
    }

    /// <summary>The check button: shows what the grid lacks, or says that it lacks nothing.</summary>
    public void CheckGrid()
    {
        if (CheckForRequired("," + LayoutText.ToList(CurrentGrid()))) Status("editorCheckPassed");
    }

    /// <summary>
    /// Checks a layout list for exactly one start and one goal, each written between commas, and three stars; shows
    /// the warning with what is missing and returns false, or returns true and shows nothing.
    /// </summary>
    public bool CheckForRequired(string saveString)
    {
        var text = Missing;
        if (Count(saveString, ",2,") != 1) text += "a player\n";
        if (Count(saveString, ",9,") != 1) text += "a goal\n";
        if (Count(saveString, "62") != 3) text += "the correct amount of stars";
        if (text == Missing) return true;
        if (warningText != null) warningText.Value = text;
        warning?.SetActive(true);
        return false;
    }

    /// <summary>Hides the warning popup.</summary>
    public void CloseWarning() => warning?.SetActive(false);

    /// <summary>Saves a complete level and plays it in the test mode; the game comes back here when the play ends.</summary>
    public void TestPlay()
    {
        if (!CheckForRequired("," + LayoutText.ToList(CurrentGrid())) || !Save(topFirst: true)) return;
        var settings = Engine.Platform.Settings;
        settings.SetInt(EditorKeys.Level, levelNum);
        // the layout is saved under its number now, so coming back opens what was played
        if (session.isNumberedBuild) settings.SetString(EditorKeys.Mode, nameof(BuilderModeType.Build));
        session.isTestPlayRequested = true;
        Engine.LoadScene(PlayScene.Name);
    }

    /// <summary>The codes the cells save as, [row, col].</summary>
    public int[,] CurrentGrid()
    {
        var grid = new int[totalRows, totalCols];
        for (var i = 0; i < totalRows; i++)
            for (var j = 0; j < totalCols; j++)
                grid[i, j] = tiles[i, j].GetComponent<LocationController>()!.type;
        return grid;
    }

    void Status(string key, string detail = "")
    {
        if (textStatus != null) textStatus.Value = I18n.Text(Engine.Platform, key).Replace("#", detail);
    }

    // occurrences left to right, without overlap
    static int Count(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
