namespace DungeonDrift;

/// <summary>
/// A step counts when its level, in the quest's mode, is completed after picking up (or vanquishing) every item
/// of the quest's kind that the level holds, in one attempt.
/// </summary>
public sealed class QuestPredeterminedCollecting(QuestsController questsController, int id, QuestVersion questVersion,
    string description, int[] goalSequence, int[] rewardSequence, int[] levelNumberSequence, string mode)
    : QuestPredetermined(questsController, id, questVersion, description, goalSequence, rewardSequence, levelNumberSequence, mode)
{
    /// <summary>Items of the quest's kind picked up in the current attempt.</summary>
    public int itemCount;

    public override void OnLevelStarted()
    {
        itemCount = 0;
        base.OnLevelStarted();
    }

    public override void OnItemCollected()
    {
        if (IsLive) itemCount++;
    }

    public override void OnLevelCompleted()
    {
        if (!IsLive || !isLevelStarted) return;
        isLevelStarted = false;
        if (itemCount == LevelCount()) OnGoalCollected();
    }

    // how many of the quest's kind the level builder placed in the level
    int LevelCount()
    {
        var maker = questsController.levelMaker;
        return questVersion switch
        {
            QuestVersion.AllStars => maker.countStars,
            QuestVersion.AllGold => maker.countGold,
            QuestVersion.AllSilver => maker.countSilver,
            QuestVersion.AllWanderers => maker.countWanderers,
            QuestVersion.AllArmored => maker.countArmored,
            _ => -1,
        };
    }
}
