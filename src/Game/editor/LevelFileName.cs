namespace DungeonDrift;

/// <summary>
/// The names a user may give a level file: a plain name inside the editor's levels folder, never a path. Letters,
/// digits, spaces, '-' and '_' only, so no separator, "..", drive or reserved character can take a save elsewhere.
/// </summary>
public static class LevelFileName
{
    public const int MaxLength = 40;

    // names Windows keeps for devices whatever their extension
    static readonly string[] Reserved = ["CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7",
        "COM8", "COM9", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9"];

    /// <summary>The language key of what is wrong with a typed name, or null when it can be used.</summary>
    public static string? Problem(string name)
    {
        if (name.Trim().Length == 0) return "editorNameEmpty";
        if (name.Length > MaxLength) return "editorNameLong";
        if (name != name.Trim()) return "editorNameSpaces";
        foreach (var ch in name)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch is ' ' or '-' or '_')) return "editorNameCharacters";
        return Reserved.Contains(name.ToUpperInvariant()) ? "editorNameReserved" : null;
    }
}
