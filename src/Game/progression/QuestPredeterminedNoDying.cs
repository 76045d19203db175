namespace DungeonDrift;

/// <summary>A step counts when its level, in the quest's mode, is completed with no death or quit since its start.</summary>
public sealed class QuestPredeterminedNoDying(QuestsController questsController, int id, string description,
    int[] goalSequence, int[] rewardSequence, int[] levelNumberSequence, string mode)
    : QuestPredetermined(questsController, id, QuestVersion.LevelsNoDying, description, goalSequence, rewardSequence, levelNumberSequence, mode);
