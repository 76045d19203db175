using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The enchantments shop: Holy Shield and Vorpal Blade, one charge for 30 gold each, with the number the player
/// holds. A price shows yellow while the player can pay it and grey otherwise; buying without the gold opens the
/// vault instead.
/// </summary>
public sealed class EnchantmentsController : PanelController
{
    public GameObject? slider;
    public Vector2 initalPosition;
    public Text? powerupHolyShieldGoldValue, powerupVorpalBladeGoldValue;
    public Text? powerupHolyShieldOwnedValue, powerupVorpalBladeOwnedValue;
    public Color32 natural = Color32.White;
    public Color32 shaded = new(128, 128, 128);
    public Color32 yellow = new(255, 250, 195);

    protected override void Awake()
    {
        base.Awake();
        gameController.powerupEmitter += UpdateButtons;
        gameController.goldEmitter += UpdateButtons;
    }

    protected override void OnDestroy()
    {
        gameController.powerupEmitter -= UpdateButtons;
        gameController.goldEmitter -= UpdateButtons;
    }

    protected override void Start()
    {
        named = "enchantments";
        if (slider != null) initalPosition = new Vector2(slider.Transform.LocalPosition.X, slider.Transform.LocalPosition.Y);
        InitializeProducts();
    }

    public void InitializeProducts()
    {
        SetText(powerupHolyShieldGoldValue, Constants.costPowerupHolyShieldGold.ToString());
        SetText(powerupVorpalBladeGoldValue, Constants.costPowerupVorpalBladeGold.ToString());
    }

    public override void Open()
    {
        base.Open();
        ResetSlider();
        UpdateButtons();
    }

    public void ResetSlider()
    {
        if (slider != null) slider.Transform.LocalPosition = new Vector3(initalPosition, 0);
    }

    /// <summary>The charges held, and each price tinted by whether the gold is there.</summary>
    public void UpdateButtons()
    {
        var data = gameController.gameData;
        SetText(powerupHolyShieldOwnedValue, Count(data.powerupHolyShieldCount));
        SetText(powerupVorpalBladeOwnedValue, Count(data.powerupVorpalBladeCount));
        ShowPrice(powerupHolyShieldGoldValue, Constants.costPowerupHolyShieldGold);
        ShowPrice(powerupVorpalBladeGoldValue, Constants.costPowerupVorpalBladeGold);
    }

    static string Count(int count) => count > 0 ? count.ToString() : "0";

    // the price and the coin that stands beside it on the buy button
    void ShowPrice(Text? price, int cost)
    {
        if (price == null) return;
        var affordable = gameController.GetGold() >= cost;
        price.Color = affordable ? yellow : shaded;
        if (price.Transform.Parent?.GameObject.FindChild("Gold Icon")?.GetComponent<Graphic>() is { } coin)
            coin.Color = affordable ? natural : shaded;
    }

    static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
