/*
 * Checks what the select screen does with a bad name, size or file: it stays where it is, shows a
 * message and leaves disk and settings as they were. New levels go through CreateLevel, which
 * fills the box on screen, while existing files are written straight into the levels folder.
 * Because the select screen is already up when a test writes a file, ListFiles is called
 * afterwards to bring the list up to date.
 */
namespace DungeonDrift.Tests;

/// <summary>Level files on the select screen: names that would leave the levels folder, names taken, damaged files.</summary>
public class LevelFileTests
{
    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("sub/level")]
    [InlineData("sub\\level")]
    [InlineData("/tmp/level")]
    [InlineData("C:level")]
    [InlineData("level.txt")]
    [InlineData("")]
    [InlineData(" padded")]
    [InlineData("CON")]
    [InlineData("name*?")]
    public void ANameThatIsNotAPlainFileNameIsRefusedAndNothingIsWritten(string name)
    {
        using var w = new EditorWorld();
        // The default size of 10 by 10 is accepted, so a refusal can only be due to the name.
        w.CreateLevel(name);

        Assert.Equal(SelectController.SceneName, w.Scene.Name);
        Assert.True(w.Select.inputBox!.ActiveSelf);
        Assert.NotEqual("", w.Select.inputError!.Value);
        Assert.Empty(Directory.GetFiles(w.DataFolder, "*.txt", SearchOption.AllDirectories));
        // The search above ends at the data folder, so its parent is checked separately for what
        // ../escape might leave there.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(w.DataFolder)!, "escape.txt")));
        Assert.False(w.Platform.Settings.HasKey("LevelName"));
    }

    /// <summary>
    /// Both limits count as valid: 3 by 100 is made, while 2 rows or 101 columns are refused.
    /// </summary>
    [Theory]
    [InlineData("Crypt 2", 3, 100, true)]
    [InlineData("my_level-7", 12, 8, true)]
    [InlineData("Tiny", 2, 10, false)]
    [InlineData("Huge", 10, 101, false)]
    public void SizesFrom3To100AreTaken(string name, int rows, int cols, bool made)
    {
        using var w = new EditorWorld();

        w.CreateLevel(name, rows, cols);

        Assert.Equal(made, File.Exists(Path.Combine(w.LevelsFolder, name + ".txt")));
        if (made) Assert.Equal((rows, cols), (w.Build.totalRows, w.Build.totalCols));
    }

    [Fact]
    public void ANameTakenAlreadyIsRefusedAndTheFileKeepsItsLevel()
    {
        using var w = new EditorWorld();
        Directory.CreateDirectory(w.LevelsFolder);
        var file = Path.Combine(w.LevelsFolder, "Keep.txt");
        File.WriteAllText(file, "{0,1},{2,9}");
        w.Select.ListFiles();

        w.CreateLevel("Keep");

        Assert.Equal(SelectController.SceneName, w.Scene.Name);
        Assert.Contains("exists", w.Select.inputError!.Value);
        // The old content must survive, since creating a level would otherwise replace it with a
        // blank grid.
        Assert.Equal("{0,1},{2,9}", File.ReadAllText(file));
    }

    public static TheoryData<string> ForeignFiles => new()
    {
        "not a level at all",
        "{0,1},{2,x}",
        // a grid too large to show: 101 columns of walls
        "{" + string.Join(",", Enumerable.Repeat("0", 101)) + "}",
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void ADamagedOrForeignFileGivesAnErrorLineAndStoresNothing(string content)
    {
        using var w = new EditorWorld();
        Directory.CreateDirectory(w.LevelsFolder);
        File.WriteAllText(Path.Combine(w.LevelsFolder, "Broken.txt"), content);
        // An earlier name is stored first, so that a failed open that overwrote it would show.
        w.Platform.Settings.SetString("LevelName", "Earlier");
        w.Select.ListFiles();

        // The path names a kind of row and not a file, so it finds Broken.txt because that is the
        // only file in the folder.
        w.Click("Select/Frame/View/Content/Level File");

        Assert.Equal(SelectController.SceneName, w.Scene.Name);
        Assert.Contains("Broken", w.Select.errorText!.Value);
        Assert.Equal("Earlier", w.Platform.Settings.GetString("LevelName"));
        Assert.Contains(w.Log.ErrorLines, l => l.Contains("Broken"));
        Assert.Equal(content, File.ReadAllText(Path.Combine(w.LevelsFolder, "Broken.txt")));
    }
}
