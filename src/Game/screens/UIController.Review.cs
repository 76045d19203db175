using System.Collections;
using Engine;

namespace DungeonDrift;

/// <summary>The store's review prompt after a completed level.</summary>
public sealed partial class UIController
{
    /// <summary>The store's review prompt; the desktop stand-in unless the scene gives another before start-up.</summary>
    public IStoreReview? storeReview;

    object? _reviewInfo;

    /// <summary>Asks the store for a review flow and, when it grants one, launches it; an error shows nothing.</summary>
    public IEnumerator RequestStoreReview()
    {
        if (storeReview == null) yield break;
        var request = storeReview.RequestReviewFlow();
        yield return Wait.Until(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully || request.Result.Error != null || request.Result.ReviewInfo == null)
        {
            if (request.Exception != null) Engine.Platform.Log.Error($"The store's review request failed: {request.Exception.InnerException?.Message}");
            yield break;
        }
        _reviewInfo = request.Result.ReviewInfo;
        StartRoutine(ShowReviewPopup());
    }

    /// <summary>Launches the granted review flow, waits until the store is done with it and forgets it.</summary>
    public IEnumerator ShowReviewPopup()
    {
        if (storeReview == null || _reviewInfo == null) yield break;
        var launch = storeReview.LaunchReviewFlow(_reviewInfo);
        yield return Wait.Until(() => launch.IsCompleted);
        if (launch.Exception != null) Engine.Platform.Log.Error($"The store's review flow failed: {launch.Exception.InnerException?.Message}");
        _reviewInfo = null;
    }
}
