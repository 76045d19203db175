using System.Reflection;

namespace DungeonDrift;

/// <summary>
/// Where each quest keeps its progress in the player's record: the fields "isQuest" + id + "Ended", "quest" + id +
/// "Index" and "quest" + id + "Count". One-shot quests keep no index; quests without fields (the hard-mode ones)
/// start afresh with every run.
/// </summary>
public static class QuestRecord
{
    sealed record Fields(FieldInfo Ended, FieldInfo? Index, FieldInfo Count);

    static readonly Dictionary<int, Fields?> ById = new();

    static Fields? Of(Quest quest)
    {
        lock (ById)
        {
            if (ById.TryGetValue(quest.id, out var known)) return known;
            var type = typeof(GameData);
            var ended = type.GetField($"isQuest{quest.id}Ended");
            var count = type.GetField($"quest{quest.id}Count");
            var found = ended == null || count == null ? null : new Fields(ended, type.GetField($"quest{quest.id}Index"), count);
            ById[quest.id] = found;
            return found;
        }
    }

    public static void Write(GameData data, Quest quest)
    {
        if (Of(quest) is not { } fields) return;
        fields.Ended.SetValue(data, quest.isEnded);
        fields.Index?.SetValue(data, quest.sequenceIndex);
        fields.Count.SetValue(data, quest.collectedCount);
    }

    /// <summary>
    /// Reads the quest's progress; a step or count out of range is put right and reported to
    /// <paramref name="onRepair"/>. An ended quest stands past its last step.
    /// </summary>
    public static void Read(GameData data, Quest quest, Action<string> onRepair)
    {
        if (Of(quest) is not { } fields) return;
        quest.isEnded = (bool)fields.Ended.GetValue(data)!;
        var index = fields.Index == null ? 0 : (int)fields.Index.GetValue(data)!;
        var count = (int)fields.Count.GetValue(data)!;
        if (index < 0 || count < 0)
        {
            onRepair($"quest {quest.id} was saved at step {index} with count {count}; it goes on from step {Math.Max(index, 0)} with count {Math.Max(count, 0)}");
            (index, count) = (Math.Max(index, 0), Math.Max(count, 0));
        }
        if (index >= quest.StepCount && !quest.isEnded)
        {
            onRepair($"quest {quest.id} was saved at step {index} of {quest.StepCount}; it counts as ended");
            quest.isEnded = true;
        }
        if (quest.isEnded) (index, count) = (quest.StepCount, 0);
        quest.sequenceIndex = index;
        quest.collectedCount = count;
    }
}
