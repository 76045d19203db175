namespace DungeonDrift;

/// <summary>
/// A quest with one level of its mode per step; a step counts only in an attempt at that level. It is offered
/// only for levels the player has completed before.
/// </summary>
public abstract class QuestPredetermined : Quest
{
    /// <summary>The level of each step.</summary>
    public int[] levelNumberSequence;

    protected QuestPredetermined(QuestsController questsController, int id, QuestVersion questVersion, string description,
        int[] goalSequence, int[] rewardSequence, int[] levelNumberSequence, string mode)
        : base(questsController, id, QuestType.Predetermined, questVersion, description, goalSequence, rewardSequence)
    {
        if (levelNumberSequence.Length != goalSequence.Length)
            throw new ArgumentException($"Quest {id} needs one level per step");
        this.levelNumberSequence = levelNumberSequence;
        this.mode = mode;
    }

    /// <summary>The current step's level.</summary>
    public int Level => levelNumberSequence[CurrentStep];

    /// <summary>The description names the step's level.</summary>
    public override void UpdateText()
    {
        SetDescription(Level);
        base.UpdateText();
    }

    public override void OnLevelStarted()
    {
        isLevelStarted = false;
        if (IsLive && Data.mode == mode && Data.levelNum == Level) isLevelStarted = true;
    }

    /// <summary>True when the step's level lies below the highest open level of the quest's mode.</summary>
    public override bool IsQuestAllowed()
    {
        var highest = mode == Constants.MODE_HARD ? Data.levelNumHighestHard : Data.levelNumHighest;
        isAllowed = Level < highest;
        return isAllowed;
    }
}
