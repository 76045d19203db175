namespace Engine.RaylibBackend;

/// <summary>Finds a TrueType font with wide coverage in the usual system font folders.</summary>
internal static class FontFinder
{
    static readonly string[] Names =
    {
        "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf",
        "segoeui.ttf", "arial.ttf", "Arial.ttf",
    };

    /// <summary>Font folders of Linux, macOS and Windows that exist on this machine.</summary>
    public static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg : Path.Combine(home, ".local", "share");
        var candidates = new[]
        {
            "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(dataHome, "fonts"), Path.Combine(home, ".fonts"),
            "/Library/Fonts", "/System/Library/Fonts", Path.Combine(home, "Library", "Fonts"),
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        };
        return candidates.Where(d => d.Length > 0 && Directory.Exists(d)).Distinct();
    }

    /// <summary>The first known font file found, or null.</summary>
    public static string? Find()
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 };
        var folders = Folders().ToList();
        foreach (var name in Names)
            foreach (var folder in folders)
                if (Directory.EnumerateFiles(folder, name, options).FirstOrDefault() is { } path) return path;
        return null;
    }
}
