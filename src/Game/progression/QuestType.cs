namespace DungeonDrift;

/// <summary>How a quest's steps are made: counts that grow, one fixed level per step, or a single step.</summary>
public enum QuestType
{
    Incremental = 0,
    Predetermined = 1,
    Oneshot = 2,
}
