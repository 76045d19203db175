/*
 * Lets a test work the screens with a keyboard or a gamepad alone, by the same calls for both.
 * Next moves the focus and Press activates what has it, each sending the key of the chosen device;
 * Round and FocusOn repeat Next until the focus has come full circle or reached a target. They all
 * share the focus kept by the scene's Ui.
 */
using Engine;
using Engine.Input;

namespace DungeonDrift.Tests;

public enum Device { Keyboard, Gamepad }

/// <summary>The keys of one device alone, as a player without the pointer uses them on the screens.</summary>
static class DeviceKeys
{

    internal static void Next(ScreensWorld world, Device device)
    {
        if (device == Device.Keyboard) world.Host.PressKey(Key.Tab);
        else world.Host.PressGamepadButton(GamepadButton.RightShoulder);
    }

    internal static void Press(ScreensWorld world, Device device)
    {
        if (device == Device.Keyboard) world.Host.PressKey(Key.Enter);
        else world.Host.PressGamepadButton(GamepadButton.South);
    }

    internal static void Way(ScreensWorld world, Device device, Key arrow, GamepadButton pad)
    {
        if (device == Device.Keyboard) world.Host.PressKey(arrow);
        else world.Host.PressGamepadButton(pad);
    }

    internal static GameObject? Focused(ScreensWorld world) => world.Scene.Ui.Focused?.GameObject;

    // every control Tab reaches, once round from the first focus
    internal static List<GameObject> Round(ScreensWorld world, Device device)
    {
        // The first press may be needed just to make the focus visible; without it there would be
        // no starting point to return to.
        if (!world.Scene.Ui.ShowsFocus) Next(world, device);
        var first = Focused(world)!;
        var seen = new List<GameObject> { first };
        // The bound turns a focus that never gets back to its first control into a failure instead
        // of an endless loop.
        for (var i = 0; i < 400; i++)
        {
            Next(world, device);
            if (Focused(world) == first) return seen;
            seen.Add(Focused(world)!);
        }
        throw new InvalidOperationException("the focus never came round");
    }

    internal static void FocusOn(ScreensWorld world, Device device, GameObject target)
    {
        if (!world.Scene.Ui.ShowsFocus) Next(world, device);
        // Stops as soon as the target has the focus, with no press at all if it has it already.
        for (var i = 0; i < 400 && Focused(world) != target; i++) Next(world, device);
        Assert.True(Focused(world) == target, $"{target.Name} is never focused; the focus is on {Focused(world)?.Name}");
    }

    internal static bool Under(GameObject obj, GameObject root) => obj.Transform.IsChildOf(root.Transform);
}
