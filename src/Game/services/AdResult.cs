namespace DungeonDrift;

/// <summary>How a rewarded video ended, as the advert service reports it.</summary>
public enum AdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
