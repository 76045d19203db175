namespace DungeonDrift;

/// <summary>A place where the offerwall service shows its offers; its content is asked for ahead of showing it.</summary>
public interface IOfferwallPlacement
{
    string Name { get; }

    /// <summary>Whether content has arrived and waits to be shown.</summary>
    bool IsContentAvailable { get; }

    /// <summary>Asks for content; it is available once it has arrived.</summary>
    void RequestContent();

    /// <summary>Shows the content that arrived; it is used up by showing.</summary>
    void ShowContent();

    /// <summary>The player closed the content.</summary>
    event Action? ContentDismissed;
}
