namespace DungeonDrift;

/// <summary>The app store's review prompt: ask for a review flow, then launch it; the store decides whether anything shows.</summary>
public interface IStoreReview
{
    /// <summary>Asks the store for a review flow; the answer holds the flow's info, or the error.</summary>
    Task<StoreReviewAnswer> RequestReviewFlow();

    /// <summary>Launches the flow the store handed out; done once the store has finished with it.</summary>
    Task LaunchReviewFlow(object reviewInfo);
}

/// <summary>The store's answer to a review request: the flow's info, or an error message.</summary>
public sealed record StoreReviewAnswer(object? ReviewInfo, string? Error);
