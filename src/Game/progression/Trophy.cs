using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// One trophy of the trophies panel: its copy of the template under the panel's holder, drawn bright when earned
/// and dimmed when not, with a description bubble that a tap opens and a second tap closes.
/// </summary>
public sealed class Trophy
{
    static readonly Color32 Earned = new(255, 255, 255, 255);
    // not earned: a dark, cool silhouette of the picture, so locked trophies read apart at a glance
    static readonly Color32 NotEarned = new(46, 46, 58, 255);

    /// <summary>The trophy's name ("trophyLevel5"): also its picture's name and its description key.</summary>
    public string name;
    public Prefab TrophyTemplate;
    public TrophiesController controller;
    public GameObject trophy;
    /// <summary>The description bubble, the child "Popup" of <see cref="trophy"/>.</summary>
    public GameObject? popup;
    public Text? description;
    public string i18n;
    public bool isOpen;
    public Button? button;
    /// <summary>The padlock shown over a trophy not yet earned, the child "Lock" of <see cref="trophy"/>.</summary>
    public GameObject? padlock;
    /// <summary>The flag of the record that tells whether the trophy is earned; null for a trophy every player holds.</summary>
    public string? trophyName;

    public Trophy(string name, Prefab template, GameObject holder, TrophiesController controller, string? trophyName)
    {
        this.controller = controller;
        TrophyTemplate = template;
        this.trophyName = trophyName;
        this.name = i18n = name;
        trophy = controller.Instantiate(template, holder.Transform);
        trophy.Transform.LocalScale = System.Numerics.Vector3.One;
        popup = trophy.FindChild("Popup");
        popup?.SetActive(false);
        padlock = trophy.FindChild("Lock");
        if (trophy.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = controller.pictures?.Load(TrophiesController.PicturePath + name);
            if (picture.Sprite == null) controller.Engine.Platform.Log.Error($"No trophy picture at {TrophiesController.PicturePath}{name}");
        }
        description = popup?.GetComponentInChildren<Text>(includeInactive: true);
        description?.GameObject.AddComponent<I18nTextTranslator>(t => t.TextId = i18n);
        button = trophy.GetComponentInChildren<Button>(includeInactive: true);
        button?.OnClick.AddListener(ClickHandler);
    }

    /// <summary>The record of the run, read where it stands now (the developer's clear replaces it).</summary>
    public GameData gameData => controller.gameController.gameData;

    /// <summary>The trophy was tapped: every other bubble closes, and this one opens or closes.</summary>
    public void ClickHandler()
    {
        controller.CloseTrophies(this);
        isOpen = !isOpen;
        popup?.SetActive(isOpen);
    }

    public void Close()
    {
        isOpen = false;
        popup?.SetActive(false);
    }

    /// <summary>
    /// Draws the trophy bright when its flag is set (the avatar trophies always), and dark under a padlock when not.
    /// </summary>
    public void Update()
    {
        var earned = trophyName == null || gameData.GetTrophy(trophyName);
        padlock?.SetActive(!earned);
        if (trophy.GetComponent<Image>() is { } picture) picture.Color = earned ? Earned : NotEarned;
    }
}
