namespace DungeonDrift;

/// <summary>
/// The folder of level files in the data folder: lists them, reads one into a layout list, and writes one whole.
/// Every name is checked to stand for a file directly in the folder, so nothing is read or written outside it.
/// </summary>
public sealed class FileLoader
{
    public const string FolderName = "LevelBuilderLevels";
    const string Extension = ".txt";

    public string path = "";

    public FileLoader(string dataFolder) => path = Path.Combine(dataFolder, FolderName);

    /// <summary>The names of the folder's level files without ".txt", sorted; none when the folder is missing.</summary>
    public List<string> GetFileNames()
    {
        if (!Directory.Exists(path)) return new List<string>();
        return Directory.EnumerateFiles(path, "*" + Extension, SearchOption.TopDirectoryOnly)
            .Select(f => Path.GetFileName(f)[..^Extension.Length])
            .Order(StringComparer.OrdinalIgnoreCase).ToList();
    }

    /// <summary>
    /// The level number a file saves and test-plays under: the number its first line names, unless a file earlier
    /// in name order names it too, or it names none; then the lowest number no file names.
    /// </summary>
    public int OwnNumber(string name)
    {
        var numbers = Numbers();
        if (numbers.TryGetValue(name, out var number)
            && !numbers.Any(n => n.Value == number && StringComparer.OrdinalIgnoreCase.Compare(n.Key, name) < 0))
            return number;
        return FreeNumber(numbers);
    }

    /// <summary>The lowest level number no file of the folder names.</summary>
    public int FreeNumber() => FreeNumber(Numbers());

    /// <summary>The file that owns a level number, or null when none does.</summary>
    public string? NameOfNumber(int number) =>
        Numbers().Where(n => n.Value == number).Select(n => n.Key).Order(StringComparer.OrdinalIgnoreCase).FirstOrDefault();

    // each file's named number, read from its first line
    Dictionary<string, int> Numbers()
    {
        var numbers = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (var name in GetFileNames())
        {
            if (FileOf(name) is not { } file) continue;
            try
            {
                using var reader = new StreamReader(file, System.Text.Encoding.UTF8);
                if (LayoutText.NumberOf(reader.ReadLine() ?? "") is { } n) numbers[name] = n;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // a file that cannot be read names no number; opening it says why
            }
        }
        return numbers;
    }

    static int FreeNumber(Dictionary<string, int> numbers)
    {
        var taken = numbers.Values.ToHashSet();
        var n = 1;
        while (taken.Contains(n)) n++;
        return n;
    }

    /// <summary>True when a file of that name is in the folder.</summary>
    public bool Exists(string name) => FileOf(name) is { } file && File.Exists(file);

    /// <summary>
    /// Reads the file named in <paramref name="levelData"/> and reduces it to a layout list with its size; null with
    /// the reason when it cannot be read or does not hold a grid of whole numbers.
    /// </summary>
    public LevelData? GetLevelData(LevelData levelData, out string error)
    {
        var file = FileOf(levelData.name);
        if (file == null)
        {
            error = $"\"{levelData.name}\" is not a file of the levels folder";
            return null;
        }
        string text;
        try
        {
            text = File.ReadAllText(file, System.Text.Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
        var reduced = TextProcessor.Reduce(new LevelData { name = levelData.name, data = text });
        if (LevelLayout.ToGrid(reduced, out error) == null) return null;
        return reduced;
    }

    /// <summary>Writes <paramref name="text"/> as the whole file <paramref name="name"/>.txt, replacing it at once; false with the reason when it cannot.</summary>
    public bool WriteString(string name, string text, out string error)
    {
        error = "";
        var file = FileOf(name);
        if (file == null)
        {
            error = $"\"{name}\" is not a file of the levels folder";
            return false;
        }
        var part = file + ".part";
        try
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(part, text, new System.Text.UTF8Encoding(false));
            File.Move(part, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    // the full path of a name that stays directly inside the folder, else null
    string? FileOf(string name)
    {
        if (name.Length == 0 || name.Contains("..") || name.IndexOfAny(['/', '\\', ':']) >= 0 || Path.IsPathRooted(name)
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        var folder = Path.GetFullPath(path);
        var file = Path.GetFullPath(Path.Combine(folder, name + Extension));
        return Path.GetDirectoryName(file) == folder.TrimEnd(Path.DirectorySeparatorChar) ? file : null;
    }
}
