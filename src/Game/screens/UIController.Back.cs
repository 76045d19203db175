using Engine;

namespace DungeonDrift;

/// <summary>The back input, one step back from whatever stands on top.</summary>
public sealed partial class UIController
{
    /// <summary>The prompt that asks before the game is closed from the map.</summary>
    public GameObject popupGameQuit = null!;

    /// <summary>
    /// Closes the topmost popup or panel; in a level, asks whether to leave it; on the map, asks whether to quit
    /// the game. A video that plays is skipped; a level that has just ended waits for its popup.
    /// </summary>
    public void Back()
    {
        if (Scene.FindObjectOfType<LocalAdverts>() is { IsPlaying: true } adverts) adverts.Skip();
        else if (popupGameQuit.ActiveSelf) CloseGameQuit();
        else if (popupError.ActiveSelf) CloseError();
        else if (popupPushNotification.ActiveSelf) PressCollect();
        else if (popupRubies.ActiveSelf) CloseRubies();
        else if (popupLevelQuit.ActiveSelf) QuitDeny();
        else if (popupLevelComingSoon.ActiveSelf || popupLevelComplete.ActiveSelf) KillLevel();
        else if (popupLevelReplay.ActiveSelf) GoBack();
        else if (isGameInPlay)
        {
            if (levelMaker.playerController is { isAlive: true } && (overlayPlay.ActiveSelf || popupLevelStart.ActiveSelf)) QuitLevel();
        }
        else if (currentPanel != null && currentPanel != mapController) OpenPanel(currentPanel.named);
        else ShowGameQuit();
    }

    void PressCollect() => popupPushNotification.FindChild("Background/Button Collect")?.GetComponent<Engine.UI.Button>()?.OnClick.Invoke();

    /// <summary>Asks before the game closes.</summary>
    public void ShowGameQuit()
    {
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        popupGameQuit.SetActive(true);
    }

    /// <summary>The game stays open.</summary>
    public void CloseGameQuit()
    {
        Audio?.PlaySF(AudioController.POPUP_CLOSE);
        popupGameQuit.SetActive(false);
    }

    /// <summary>Quitting the game confirmed.</summary>
    public void QuitGame() => Engine.Quit();
}
