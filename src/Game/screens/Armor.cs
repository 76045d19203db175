using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// One card of the armory: an avatar the player may pick. The card of the current avatar is yellow and has no
/// select button; every other card is grey and offers one.
/// </summary>
public sealed class Armor : Component
{
    public ArmoryController? armoryController;
    /// <summary>The avatar number, 1 to 15.</summary>
    public int itemNum;
    public bool isSelected;
    /// <summary>The avatar type id, "AVATAR_ELDRICH" … "AVATAR_SERIOUSELDRICH".</summary>
    public string type = "";
    /// <summary>The card face, tinted by the selection.</summary>
    public GameObject? background;
    public GameObject? buttonSelect;
    // (0.44, 0.45, 0.28, 0.39) and (0.22, 0.22, 0.22, 0.7)
    public Color32 colorYellow = new(112, 115, 71, 99);
    public Color32 colorGrey = new(56, 56, 56, 179);

    protected override void Awake() => buttonSelect?.SetActive(false);

    /// <summary>Ties the card to its armory, which knows the current avatar.</summary>
    public void Initialize(ArmoryController armory) => armoryController = armory;

    /// <summary>Marks the card of the current avatar; the armory settles the others right after.</summary>
    public void UpdateAvatar()
    {
        if (armoryController != null && itemNum == armoryController.gameController.gameData.avatarIndex) isSelected = true;
        UpdateThisAvatar();
    }

    public void UpdateThisAvatar()
    {
        Tint(colorGrey);
        buttonSelect?.SetActive(false);
        if (isSelected) Tint(colorYellow);
        else buttonSelect?.SetActive(true);
    }

    public void Select()
    {
        isSelected = true;
        Tint(colorYellow);
        buttonSelect?.SetActive(false);
    }

    public void Deselect()
    {
        isSelected = false;
        Tint(colorGrey);
        buttonSelect?.SetActive(true);
    }

    void Tint(Color32 color)
    {
        if (background?.GetComponent<Graphic>() is { } face) face.Color = color;
    }
}
