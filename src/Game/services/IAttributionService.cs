namespace DungeonDrift;

/// <summary>The attribution service: bare events, each identified by its event token.</summary>
public interface IAttributionService
{
    void TrackEvent(string eventToken);
}
