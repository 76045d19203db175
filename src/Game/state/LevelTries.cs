namespace DungeonDrift;

/// <summary>
/// What the player has tried on one level of the normal or hard catalogue: the tries begun, the deaths, the hints
/// taken, the fewest swipes of a finish with all stars (0 before the first), and whether such a finish came in at
/// or under par. Saved in <see cref="GameDataSave"/>, member by member in this order.
/// </summary>
public sealed record LevelTries
{
    public string mode = Constants.MODE_NORMAL;
    public int levelNum;
    public int tries;
    public int deaths;
    public int hintsUsed;
    public int bestSwipes;
    public bool isPar;
}
