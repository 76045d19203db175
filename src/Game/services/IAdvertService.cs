namespace DungeonDrift;

/// <summary>
/// The rewarded-video advert service: it plays videos by placement id and reports to its listener whether each
/// was watched to the end. It is initialised once per run; a placement can be shown once it has reported ready.
/// </summary>
public interface IAdvertService
{
    /// <summary>The object that hears the service's reports; set before <see cref="Initialize"/>.</summary>
    void SetListener(IAdvertListener listener);

    /// <summary>Starts the service for the advert game id, in test mode when asked.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>Plays the video of a placement; its start and end come to the listener.</summary>
    void Show(string placementId);
}
