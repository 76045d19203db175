using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// A hint button's face: pressable while a hint can be had, with its price on it, 25 gold when the player has
/// them and a video otherwise.
/// </summary>
public sealed class HintButton : Component
{
    public Button button = null!;
    public GameObject? price;
    public GameObject? video;
    /// <summary>The lamp, dimmed with the button.</summary>
    public Graphic? icon;

    public void Refresh(HintController hints, bool isVideoReady)
    {
        var paysWithGold = hints.PaysWithGold;
        button.Interactable = hints.CanAsk && (paysWithGold || isVideoReady);
        price?.SetActive(paysWithGold);
        video?.SetActive(!paysWithGold);
        if (icon != null) icon.Color = button.Interactable ? Color32.White : new Color32(140, 140, 140);
    }
}
