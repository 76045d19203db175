using Engine;

namespace DungeonDrift;

// leaving the editor grid: back to the select screen, Escape and the window's close button; with unsaved work
// each of them asks once, in the same popup, before the work is dropped
public sealed partial class BuildController : ICloseGuard
{
    /// <summary>The popup that asks before unsaved work is dropped.</summary>
    public GameObject? confirmLeave;

    enum LeaveTo { SelectScreen, Quit }

    LeaveTo _leaveTo;

    /// <summary>Back to the select screen; with unsaved changes the popup asks first.</summary>
    public void GoToSelectScreen()
    {
        if (isSaved) Leave(LeaveTo.SelectScreen);
        else Ask(LeaveTo.SelectScreen);
    }

    /// <summary>The window's close button: the app ends, unless there is unsaved work to ask about.</summary>
    public bool OnCloseRequested()
    {
        if (isSaved) return true;
        Ask(LeaveTo.Quit);
        return false;
    }

    // Escape closes the popup on top; with none it quits the app, asking first when work is unsaved
    void Escape()
    {
        if (confirmLeave is { ActiveSelf: true }) StayInEditor();
        else if (setupPopup is { ActiveSelf: true }) Leave(LeaveTo.SelectScreen);
        else if (legend is { ActiveSelf: true }) CloseLegend();
        else if (warning is { ActiveSelf: true }) CloseWarning();
        else if (isSaved) Leave(LeaveTo.Quit);
        else Ask(LeaveTo.Quit);
    }

    void Ask(LeaveTo to)
    {
        _leaveTo = to;
        isPainting = isPainting2 = false;
        history.EndStroke();
        confirmLeave?.SetActive(true);
    }

    /// <summary>The popup's "leave": the unsaved work is dropped.</summary>
    public void LeaveWithoutSaving() => Leave(_leaveTo);

    /// <summary>The popup's "save and leave"; a save that fails keeps the editor open with the reason.</summary>
    public void SaveAndLeave()
    {
        confirmLeave?.SetActive(false);
        if (Save(topFirst: true)) Leave(_leaveTo);
    }

    /// <summary>The popup's "stay": back to the grid, nothing lost.</summary>
    public void StayInEditor() => confirmLeave?.SetActive(false);

    /// <summary>Opens the legend of every tool.</summary>
    public void OpenLegend() => legend?.SetActive(true);

    /// <summary>Closes the legend.</summary>
    public void CloseLegend() => legend?.SetActive(false);

    void Leave(LeaveTo to)
    {
        confirmLeave?.SetActive(false);
        if (to == LeaveTo.Quit) Engine.Quit();
        else Engine.LoadScene(SelectController.SceneName);
    }
}
