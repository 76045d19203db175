using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The armory panel: the fifteen avatars, every one owned; the player picks the one to play with. Opening it
/// scrolls back to the first card and marks the current avatar's card.
/// </summary>
public sealed class ArmoryController : PanelController
{
    public GameObject? slider;
    public Armor[] armors = [];
    /// <summary>Where the slider stands when nothing has been scrolled, in its viewport.</summary>
    public Vector2 initalPosition;

    protected override void Awake()
    {
        base.Awake();
        gameController.avatarEmitter += UpdateAvatars;
    }

    protected override void OnDestroy() => gameController.avatarEmitter -= UpdateAvatars;

    protected override void Start()
    {
        named = "armory";
        if (slider != null) initalPosition = new Vector2(slider.Transform.LocalPosition.X, slider.Transform.LocalPosition.Y);
        InitializeProducts();
    }

    /// <summary>Ties every card to this panel before it is first opened.</summary>
    public void InitializeProducts()
    {
        foreach (var armor in armors) armor.Initialize(this);
    }

    public override void Open()
    {
        base.Open();
        ResetSlider();
        UpdateAvatars();
    }

    public void ResetSlider()
    {
        if (slider != null) slider.Transform.LocalPosition = new Vector3(initalPosition, 0);
    }

    /// <summary>Yellow for the current avatar's card, grey with a select button for the others.</summary>
    public void UpdateAvatars()
    {
        foreach (var armor in armors)
        {
            armor.UpdateAvatar();
            if (armor.itemNum == gameController.gameData.avatarIndex) armor.Select();
            else armor.Deselect();
        }
    }

    /// <summary>Plays with avatar <paramref name="num"/> from now on, with its power.</summary>
    public void SelectAvatar(int num)
    {
        gameController.SelectAvatar(num);
        UpdateAvatars();
    }
}
