using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The vault: the gold, silver and ruby balances, the free-gold video with its hour of cooldown, the way into the
/// offerwall while it has offers, and the buttons that turn rubies into gold. The watch button is also the advert component's "EarnGold" button: a tap starts
/// the video there and the cooldown here, whatever the video's outcome.
/// </summary>
public sealed class VaultController : PanelController
{
    static readonly TimeSpan Cooldown = TimeSpan.FromHours(1);

    public GameObject? slider;
    public Vector2 initalPosition;
    public Text? textGold, textSilver, textRubies;
    public Text? descriptionGoldFree;
    public GameObject? buttonWatchGold;
    /// <summary>The free-gold video's button; set with the scene, so the advert component can take it from the start.</summary>
    public Button? buttonWatchGoldButton;
    public Text? buttonWatchGoldText;
    public Button? rubiesToGold100, rubiesToGold10, rubiesToGold1;
    /// <summary>Opens the offerwall; shown only while it has offers to show.</summary>
    public Button? buttonOfferwall;
    public Color32 natural = Color32.White;
    public Color32 shaded = new(128, 128, 128);

    DateTime Now => Engine.Platform.Clock.Now;

    protected override void Awake()
    {
        base.Awake();
        gameController.goldEmitter += UpdateCurrencies;
        gameController.silverEmitter += UpdateCurrencies;
        gameController.rubyEmitter += UpdateCurrencies;
    }

    protected override void OnDestroy()
    {
        gameController.goldEmitter -= UpdateCurrencies;
        gameController.silverEmitter -= UpdateCurrencies;
        gameController.rubyEmitter -= UpdateCurrencies;
    }

    protected override void Start()
    {
        named = "vault";
        if (slider != null) initalPosition = new Vector2(slider.Transform.LocalPosition.X, slider.Transform.LocalPosition.Y);
        buttonWatchGoldButton ??= buttonWatchGold?.GetComponent<Button>();
        buttonWatchGoldText ??= buttonWatchGold?.FindChild("Text")?.GetComponent<Text>();
        buttonWatchGoldButton?.OnClick.AddListener(SubtractView);
        InitializeProducts();
    }

    // the advert component may make the watch button pressable again while its hour runs; the open vault keeps it shut
    protected override void Update()
    {
        if (mainPanel is { ActiveSelf: true }) UpdatePanel();
    }

    public void InitializeProducts()
    {
        if (descriptionGoldFree != null)
            descriptionGoldFree.Value = Constants.valueGoldFree + " " + I18n.Text(Engine.Platform, "gold");
    }

    // the offers are asked for as the vault opens, so its button can show once they are there
    public override void Open()
    {
        base.Open();
        gameController.offerwallController.RequestContent();
        ResetSlider();
        UpdateCurrencies();
        UpdatePanel();
    }

    public void ResetSlider()
    {
        if (slider != null) slider.Transform.LocalPosition = new Vector3(initalPosition, 0);
    }

    /// <summary>The three balances; a conversion button takes presses only while the rubies it asks for are there.</summary>
    public void UpdateCurrencies()
    {
        SetText(textGold, gameController.GetGold());
        SetText(textSilver, gameController.GetSilver());
        SetText(textRubies, gameController.GetRubies());
        var rubies = gameController.GetRubies();
        SetConversion(rubiesToGold100, rubies >= 100);
        SetConversion(rubiesToGold10, rubies >= 10);
        SetConversion(rubiesToGold1, rubies >= 1);
    }

    /// <summary>The watch button takes presses once its hour has run out and its video is ready to play.</summary>
    public void UpdatePanel()
    {
        var ready = Now > gameController.gameData.earnGoldCooldownTimer && gameController.adsController?.IsReady(AdsController.idEarnGold) == true;
        if (buttonWatchGoldButton != null)
        {
            buttonWatchGoldButton.Interactable = ready;
            if (buttonWatchGoldButton.GetComponent<Graphic>() is { } face) face.Color = ready ? natural : shaded;
        }
        if (buttonWatchGoldText != null) buttonWatchGoldText.Color = ready ? natural : shaded;
        buttonOfferwall?.GameObject.SetActive(gameController.offerwallController.IsOfferwallAvailable);
    }

    /// <summary>The watch button was tapped: the next free gold is an hour away, whatever the video does.</summary>
    public void SubtractView()
    {
        gameController.gameData.earnGoldCooldownTimer = Now + Cooldown;
        gameController.DataChanged();
        UpdatePanel();
    }

    void SetConversion(Button? button, bool enabled)
    {
        if (button == null) return;
        button.Interactable = enabled;
        foreach (var part in button.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            part.Color = enabled ? natural : shaded;
    }

    static void SetText(Text? text, int value)
    {
        if (text != null) text.Value = value.ToString();
    }
}
