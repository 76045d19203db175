namespace Engine.Platform;

/// <summary>Where the game keeps everything it writes, and whether that place can be used.</summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder: <paramref name="dataDirOption"/> when given (relative to the current folder), else
    /// $XDG_DATA_HOME/<paramref name="appFolderName"/>, else ~/.local/share/<paramref name="appFolderName"/> where
    /// XDG applies, else the platform's application-data folder with <paramref name="appFolderName"/> under it.
    /// </summary>
    public static string Resolve(string? dataDirOption, string appFolderName, DataFolderEnvironment environment)
    {
        if (dataDirOption != null)
        {
            if (string.IsNullOrWhiteSpace(dataDirOption))
                throw new ArgumentException("The data folder option needs a folder", nameof(dataDirOption));
            return Path.GetFullPath(dataDirOption, environment.CurrentDirectory);
        }
        return Path.GetFullPath(Path.Combine(UserDataFolder(environment), appFolderName), environment.CurrentDirectory);
    }

    static string UserDataFolder(DataFolderEnvironment environment)
    {
        if (!environment.FollowsXdg) return environment.AppData;
        // the XDG rules ignore a relative value
        var xdg = environment.Variable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(environment.Home, ".local", "share");
    }

    /// <summary>Creates the folder and checks that a file can be written in it; the reason it cannot, or null.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
