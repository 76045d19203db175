namespace DungeonDrift;

/// <summary>A quest whose steps count ever more events of its kind, in any mode and any level.</summary>
public sealed class QuestIncremental(QuestsController questsController, int id, QuestVersion questVersion, string description,
    int[] goalSequence, int[] rewardSequence)
    : Quest(questsController, id, QuestType.Incremental, questVersion, description, goalSequence, rewardSequence)
{
    /// <summary>The description names the step's goal.</summary>
    public override void UpdateText()
    {
        SetDescription(Goal);
        base.UpdateText();
    }
}
