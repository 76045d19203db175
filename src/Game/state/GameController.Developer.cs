namespace DungeonDrift;

// operations for testers, reached only through the developer overlay; the game's own flow never calls them
public sealed partial class GameController
{
    const int RefillGold = 10000;

    /// <summary>10000 gold.</summary>
    public void Refill() => AddGold(RefillGold);

    /// <summary>Deletes the save file and every setting and starts over with a fresh record.</summary>
    public void Clear()
    {
        DataController.DeleteAllGameData(Engine.Platform);
        gameData = DataController.LoadGameData(Engine.Platform);
        goldEmitter?.Invoke();
        powerupEmitter?.Invoke();
        starEmitter?.Invoke();
        avatarEmitter?.Invoke();
        ui?.mapController.UpdateButtons();
        DataChanged();
    }

    /// <summary>Opens every level of the normal and the hard catalogue, and makes every daily reward claimable.</summary>
    public void Unlock()
    {
        if (levelMaker == null)
        {
            Engine.Platform.Log.Error("Unlock needs the level maker to count the levels; nothing was unlocked");
            return;
        }
        gameData.levelNumHighest = levelMaker.GetLevelCount(Constants.MODE_NORMAL) + 1;
        gameData.levelNumHighestHard = levelMaker.GetLevelCount(Constants.MODE_HARD) + 1;
        DataChanged();
        ui?.mapController.UpdateButtons();
        (ui?.rewardsController as RewardsController)?.TestRewards();
    }

    /// <summary>The last level's gold pieces once more, paid once.</summary>
    public void EarnDouble()
    {
        AddGold(gameData.goldCurrentLevel);
        SaveGoldCurrentLevel(0);
    }

    /// <summary>Asks the offerwall service for 200 rubies; the balance shows them after its next report.</summary>
    public void GiveRubies() => offerwallController.GiveRubies();
}
