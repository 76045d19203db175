namespace Engine.Platform;

/// <summary>
/// What the data folder's location depends on, passed in so the rules can be checked without the real home.
/// </summary>
/// <param name="Variable">Reads an environment variable; null when it is not set.</param>
/// <param name="Home">The user's home folder.</param>
/// <param name="AppData">The platform's folder for application data (used where XDG does not apply).</param>
/// <param name="CurrentDirectory">The folder a relative --data-dir is taken from.</param>
/// <param name="FollowsXdg">True on systems that keep user data where the XDG base directories say (Linux, BSD).</param>
public sealed record DataFolderEnvironment(
    Func<string, string?> Variable,
    string Home,
    string AppData,
    string CurrentDirectory,
    bool FollowsXdg)
{
    /// <summary>This process's environment.</summary>
    public static DataFolderEnvironment Current() => new(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        Environment.CurrentDirectory,
        !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());
}
