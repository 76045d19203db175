/*
 * Sample polls raylib once per frame and refills a single InputFrame. Held states are read
 * directly, while key presses and typed characters are drained from raylib's queues until they
 * return 0. KeyMap translates keys and PadButtons translates pad buttons. Positions pass through
 * FlipY, so the caller must give the height in the same units as raylib's mouse position.
 */
using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;
using GamepadButton = Engine.Input.GamepadButton;
using RlGamepadButton = Raylib_cs.GamepadButton;

namespace Engine.RaylibBackend;

/// <summary>
/// Reads keyboard, mouse, touch screen and the first gamepad into an <see cref="InputFrame"/>, turning
/// raylib's top-left pixels into the engine's bottom-left, y-up ones. Presses are taken from raylib's key
/// queue, so a tap shorter than a frame still counts.
/// </summary>
internal sealed class InputSampler
{
    static readonly (GamepadButton engine, RlGamepadButton raylib)[] PadButtons =
    {
        (GamepadButton.DPadUp, RlGamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, RlGamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, RlGamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, RlGamepadButton.LeftFaceRight),
        (GamepadButton.South, RlGamepadButton.RightFaceDown),
        (GamepadButton.East, RlGamepadButton.RightFaceRight),
        (GamepadButton.West, RlGamepadButton.RightFaceLeft),
        (GamepadButton.North, RlGamepadButton.RightFaceUp),
        (GamepadButton.Start, RlGamepadButton.MiddleRight),
        (GamepadButton.Select, RlGamepadButton.MiddleLeft),
        (GamepadButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RlGamepadButton.RightTrigger1),
    };

    /// <summary>
    /// The position here is also the slot in the frame's button arrays: 0 is left, 1 right, 2
    /// middle. Reordering changes which button the engine sees.
    /// </summary>
    static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    /// <summary>
    /// Shared by all calls to Sample, so a caller that needs a reading later must copy it before
    /// the next call overwrites it.
    /// </summary>
    readonly InputFrame _frame = new();
    readonly StringBuilder _text = new();

    /// <summary>This frame's reading; the same object is refilled every frame.</summary>
    public InputFrame Sample(float screenHeight)
    {
        var frame = _frame;
        frame.HeldKeys.Clear();
        frame.PressedKeys.Clear();
        foreach (var (key, raylib) in KeyMap.Pairs)
            if (Raylib.IsKeyDown(raylib)) frame.HeldKeys.Add(key);
        // Each call removes one key from the queue. A key without an engine counterpart is
        // dropped, but the loop goes on to the ones behind it.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyMap.FromRaylib(code) is { } key) frame.PressedKeys.Add(key);

        for (var b = 0; b < Buttons.Length; b++)
        {
            frame.MouseButtons[b] = Raylib.IsMouseButtonDown(Buttons[b]);
            frame.MouseButtonsPressed[b] = Raylib.IsMouseButtonPressed(Buttons[b]);
        }
        frame.PointerPosition = FlipY(Raylib.GetMousePosition(), screenHeight);
        frame.Wheel = Raylib.GetMouseWheelMove();

        _text.Clear();
        // ConvertFromUtf32 throws for surrogates and for values above 0x10FFFF, so they are
        // filtered out first. A code point above 0xFFFF is appended as two chars.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) _text.Append(char.ConvertFromUtf32(c));
        frame.Text = _text.ToString();

        frame.Touches.Clear();
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
            frame.Touches.Add((Raylib.GetTouchPointId(i), FlipY(Raylib.GetTouchPosition(i), screenHeight)));

        frame.GamepadHeld.Clear();
        // Reset before the availability test, so an unplugged pad leaves no stick deflection
        // behind.
        frame.GamepadLeftStick = Vector2.Zero;
        if (Raylib.IsGamepadAvailable(0))
        {
            foreach (var (engine, raylib) in PadButtons)
                if (Raylib.IsGamepadButtonDown(0, raylib)) frame.GamepadHeld.Add(engine);
            // raylib's stick y points down, the engine's up
            frame.GamepadLeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        }
        return frame;
    }

    /// <summary>
    /// With a height of 600, y 0 becomes 600 and y 590 becomes 10.
    /// </summary>
    static Vector2 FlipY(Vector2 p, float height) => new(p.X, height - p.Y);
}
