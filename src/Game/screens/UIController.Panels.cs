using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>Side panels by name, the popups that can show over anything, the first run and the level editor.</summary>
public sealed partial class UIController
{
    /// <summary>The editor's select screen; the editor button exists only in a game that has it.</summary>
    public const string SelectScene = "Select";

    /// <summary>
    /// Opens a side panel by name, closing the one that is open. Naming the open panel again toggles back to the
    /// map. A name without a panel opens nothing, and the map stays with its mode toggles.
    /// </summary>
    public void OpenPanel(string panelName)
    {
        currentPanel?.Close();
        if (currentPanel != null && currentPanel.named == panelName)
        {
            currentPanel = mapController;
            hudController.ShowToggles();
            return;
        }
        if (PanelNamed(panelName) is { } panel)
        {
            hudController.HideToggles();
            panel.Open();
            currentPanel = panel;
        }
        else if (currentPanel != mapController)
        {
            currentPanel = mapController;
            hudController.ShowToggles();
        }
        CheckForRubies();
    }

    PanelController? PanelNamed(string panelName) => panelName switch
    {
        "enchantments" => enchantmentsController,
        "vault" => vaultController,
        "armory" => armoryController,
        "trophies" => trophiesController,
        "rewards" => rewardsController,
        "quests" => questsController,
        "settings" => settingsController,
        _ => null,
    };

    /// <summary>Closes the open panel and changes nothing else.</summary>
    public void CloseCurrentPanel() => currentPanel?.Close();

    /// <summary>The menu with the armory open.</summary>
    public void ShowArmory()
    {
        ShowMenu();
        OpenPanel("armory");
    }

    /// <summary>The offerwall paid rubies: shown now, or later while a level is in play or another award shows.</summary>
    public void AddRubies(int rubies)
    {
        if (isGameInPlay || popupRubies.ActiveSelf) queue.Enqueue(rubies);
        else ShowRubies(rubies);
    }

    /// <summary>Shows the oldest waiting ruby award, one per call, once the one showing is closed.</summary>
    public void CheckForRubies()
    {
        if (queue.Count > 0 && !popupRubies.ActiveSelf) ShowRubies(queue.Dequeue());
    }

    void ShowRubies(int rubies)
    {
        if (popupRubies.FindChild("Background/Description")?.GetComponent<Text>() is { } description)
            description.Value = rubies + " " + I18n.Text(Engine.Platform, "rubiesDescription");
        popupRubies.SetActive(true);
    }

    /// <summary>The rubies popup's button: it closes, and the next waiting award shows.</summary>
    public void CloseRubies()
    {
        popupRubies.SetActive(false);
        CheckForRubies();
    }

    /// <summary>
    /// A promotion grants gold: its popup pays <paramref name="value"/> once when collected. Promotions that
    /// arrive while one shows wait their turn; each tap of the collect button pays the one on show.
    /// </summary>
    public void ShowPushNotification(string textTitle, string textDescription, int value)
    {
        _promotions.Enqueue(new Promotion(textTitle, textDescription, value));
        if (!popupPushNotification.ActiveSelf) CheckForPromotions();
    }

    /// <summary>Shows the oldest promotion not yet collected, unless one shows already.</summary>
    public void CheckForPromotions()
    {
        if (popupPushNotification.ActiveSelf || !_promotions.TryPeek(out var promotion)) return;
        var panel = popupPushNotification;
        var collect = CollectButton;
        collect?.OnClick.RemoveAllListeners();
        collect?.OnClick.AddListener(CollectPromotion);
        SetText(panel, "Background/Title", promotion.Title);
        SetText(panel, "Background/Description", promotion.Text);
        SetText(panel, "Background/Section Gold/Gold Value", promotion.Gold.ToString());
        panel.SetActive(true);
    }

    // the popup shows the oldest promotion, so that is the one a tap pays
    void CollectPromotion()
    {
        if (!popupPushNotification.ActiveSelf || !_promotions.TryPeek(out var promotion)) return;
        Collect(promotion.Gold);
        CheckForPromotions();
    }

    /// <summary>
    /// Pays the promotional gold and closes its popup, done with the promotion it showed; the collect button
    /// forgets its handlers, so it pays once.
    /// </summary>
    public void Collect(int goldValue)
    {
        CollectButton?.OnClick.RemoveAllListeners();
        if (popupPushNotification.ActiveSelf) _promotions.TryDequeue(out _);
        gameController.AddGold(goldValue);
        popupPushNotification.SetActive(false);
    }

    Button? CollectButton => popupPushNotification.FindChild("Background/Button Collect")?.GetComponent<Button>();

    static void SetText(GameObject root, string path, string value)
    {
        if (root.FindChild(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }

    /// <summary>A video failed or was skipped.</summary>
    public void ShowError()
    {
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        popupError.SetActive(true);
    }

    /// <summary>The error popup's button.</summary>
    public void CloseError() => popupError.SetActive(false);

    /// <summary>The first run: level 1 at once, without back buttons until it is completed.</summary>
    public void AutostartGame()
    {
        SetBackButtons(false);
        mapController.AutoStartGame();
    }

    /// <summary>Switches to the level editor's select screen, which replaces the playing scene.</summary>
    public void GoToLevelEditor()
    {
        if (!Engine.HasScene(SelectScene)) return;
        Audio?.StopMusic();
        Engine.LoadScene(SelectScene);
    }
}
