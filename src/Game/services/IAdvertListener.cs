namespace DungeonDrift;

/// <summary>What the advert service tells the game, on the main loop.</summary>
public interface IAdvertListener
{
    /// <summary>A placement has a video ready to show.</summary>
    void OnAdReady(string placementId);

    /// <summary>A placement's video has begun.</summary>
    void OnAdStarted(string placementId);

    /// <summary>A placement's video has ended, watched to the end, skipped or failed.</summary>
    void OnAdFinished(string placementId, AdResult result);

    /// <summary>The service ran into a problem; it names no placement.</summary>
    void OnAdError(string message);
}
