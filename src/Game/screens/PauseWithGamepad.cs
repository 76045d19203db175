using Engine;
using Engine.Input;

namespace DungeonDrift;

/// <summary>The gamepad's Start button pauses a level with the quit prompt, and in the prompt plays on.</summary>
public sealed class PauseWithGamepad : Component
{
    public UIController ui = null!;

    protected override void Update()
    {
        if (!Input.GetGamepadButtonDown(GamepadButton.Start)) return;
        if (ui.popupLevelQuit.ActiveSelf) ui.QuitDeny();
        else if (ui.overlayPlay.ActiveSelf) ui.QuitLevel();
    }
}
