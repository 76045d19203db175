namespace DungeonDrift;

/// <summary>What a quest counts, and so which game events it hears. 12 is not used.</summary>
public enum QuestVersion
{
    LevelsNoDying = 0,
    Stars = 1,
    Gold = 2,
    Silver = 3,
    Wanderers = 4,
    Armored = 5,
    AllStars = 6,
    AllGold = 7,
    AllSilver = 8,
    AllWanderers = 9,
    AllArmored = 10,
    Revive = 11,
    Reward = 13,
    Completed = 14,
}
