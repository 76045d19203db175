using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The desktop offerwall's screen over the whole game: one row per offer with its rubies and a start button,
/// which reads "under way" until the offer completes, and a close button that dismisses the content.
/// </summary>
public sealed class OfferwallScreen : Component
{
    /// <summary>The screen itself, hidden while no content shows.</summary>
    public GameObject screen = null!;

    /// <summary>Each offer's start button with its label, in the order of the service's offers.</summary>
    public (Button button, Text label)[] rows = [];

    public Color32 natural = Color32.White;
    public Color32 shaded = new(128, 128, 128);

    LocalOfferwall? _service;
    Action? _dismissed;

    /// <summary>Shows the offers of a service; <paramref name="dismissed"/> runs once the player closes them.</summary>
    public void Show(LocalOfferwall service, Action dismissed)
    {
        (_service, _dismissed) = (service, dismissed);
        Refresh();
        screen.SetActive(true);
    }

    /// <summary>A row's start button: the offer is taken up.</summary>
    public void StartOffer(int index)
    {
        if (_service == null || index >= LocalOfferwall.Offers.Length) return;
        _service.StartOffer(LocalOfferwall.Offers[index]);
        Refresh();
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (!screen.ActiveSelf) return;
        screen.SetActive(false);
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
    }

    // an offer completes whether or not the screen shows, so its row follows it
    protected override void Update()
    {
        if (screen.ActiveSelf) Refresh();
    }

    void Refresh()
    {
        for (var i = 0; i < rows.Length && i < LocalOfferwall.Offers.Length; i++)
        {
            var running = _service?.IsRunning(LocalOfferwall.Offers[i]) == true;
            var (button, label) = rows[i];
            button.Interactable = !running;
            label.Value = I18n.Text(Engine.Platform, running ? "offerwallRunning" : "offerwallStart");
            label.Color = running ? shaded : natural;
            if (button.GetComponent<Graphic>() is { } face) face.Color = running ? shaded : natural;
        }
    }
}
