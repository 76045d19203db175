namespace DungeonDrift;

/// <summary>
/// What the editor's screens tell the playing scene across a scene switch. It lives in memory only, so a later
/// start of the game never opens in the test level by surprise.
/// </summary>
public sealed class EditorSession
{
    /// <summary>Set when the next playing scene is to start the test level at once.</summary>
    public bool isTestPlayRequested;
}
