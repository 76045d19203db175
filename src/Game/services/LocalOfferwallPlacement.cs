namespace DungeonDrift;

/// <summary>
/// A placement of the desktop's offerwall: its content is the offers screen, which arrives a frame after it is
/// asked for, when the service has a screen and offers, and is used up by showing it.
/// </summary>
public sealed class LocalOfferwallPlacement(string name, LocalOfferwall service, ServiceMailbox replies) : IOfferwallPlacement
{
    bool _hasContent;

    public string Name => name;

    public bool IsContentAvailable => _hasContent;

    public event Action? ContentDismissed;

    public void RequestContent() => replies.Post(() => _hasContent = service.IsConnected && service.screen != null && LocalOfferwall.Offers.Length > 0);

    public void ShowContent()
    {
        if (!_hasContent || service.screen is not { } screen) return;
        _hasContent = false;
        screen.Show(service, () => ContentDismissed?.Invoke());
    }
}
