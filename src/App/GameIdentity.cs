namespace DungeonDrift.App;

/// <summary>The game's name as the desktop shows it: the window title and the data folder under the user's.</summary>
static class GameIdentity
{
    public const string Title = "Dungeon Drift";
    public const string DataFolderName = "dungeon-drift";
}
