namespace DungeonDrift;

/// <summary>The record of tries: each level's tries, deaths, hints, best swipes and par mark, kept as play goes.</summary>
public sealed partial class GameController
{
    /// <summary>The tries of a level of the normal or hard catalogue, or null when it has none yet.</summary>
    public LevelTries? TriesOf(string mode, int levelNum) =>
        gameData.levelTries.FirstOrDefault(t => t.mode == mode && t.levelNum == levelNum);

    /// <summary>The par of a level of the normal or hard catalogue; null in other modes.</summary>
    public static int? ParOf(string mode, int levelNum) => LevelPar.Embedded.Of(mode, levelNum);

    /// <summary>A try of the record's level begins.</summary>
    public void CountTry() => Count(t => t.tries++);

    /// <summary>The avatar died in the record's level.</summary>
    public void CountDeath() => Count(t => t.deaths++);

    /// <summary>A hint was taken in the record's level.</summary>
    public void CountHint() => Count(t => t.hintsUsed++);

    /// <summary>
    /// The record's level was finished in <paramref name="swipes"/> swipes: with all its stars that is a best when
    /// fewer than before, and a par mark when at or under par.
    /// </summary>
    public void CountFinish(bool allStars, int swipes)
    {
        if (!allStars) return;
        var par = ParOf(gameData.mode, gameData.levelNum);
        Count(t =>
        {
            if (t.bestSwipes == 0 || swipes < t.bestSwipes) t.bestSwipes = swipes;
            if (swipes <= par) t.isPar = true;
        });
    }

    // only the catalogue levels keep tries: the editor's and the endless levels change under the same number
    void Count(Action<LevelTries> change)
    {
        var (mode, levelNum) = (gameData.mode, gameData.levelNum);
        if (mode is not (Constants.MODE_NORMAL or Constants.MODE_HARD)) return;
        var tries = TriesOf(mode, levelNum);
        if (tries == null)
        {
            tries = new LevelTries { mode = mode, levelNum = levelNum };
            gameData.levelTries.Add(tries);
        }
        change(tries);
        DataChanged();
    }
}
