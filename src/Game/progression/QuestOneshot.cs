namespace DungeonDrift;

/// <summary>A quest of a single step, counted in any mode; ended once collected.</summary>
public sealed class QuestOneshot(QuestsController questsController, int id, QuestVersion questVersion, string description,
    int[] goalSequence, int[] rewardSequence)
    : Quest(questsController, id, QuestType.Oneshot, questVersion, description, goalSequence, rewardSequence)
{
    /// <summary>The description names the step's goal.</summary>
    public override void UpdateText()
    {
        SetDescription(Goal);
        base.UpdateText();
    }
}
