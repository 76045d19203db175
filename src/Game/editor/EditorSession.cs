namespace DungeonDrift;

/// <summary>
/// What the editor's screens tell each other and the playing scene across a scene switch. It lives in memory
/// only, so a later start of the game never opens in the test level by surprise.
/// </summary>
public sealed class EditorSession
{
    /// <summary>Set when the next playing scene is to start the test level at once.</summary>
    public bool isTestPlayRequested;

    /// <summary>The editor grid opens the layout stored under a number (the select screen's number buttons), not a file.</summary>
    public bool isNumberedBuild;

    /// <summary>How the last test play ended, for the editor grid to show when it opens again; null when there is none.</summary>
    public string? testResult;
}
