using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window: fixed frame durations, scripted input, as fast as the CPU allows.
/// Tests and the headless command line play the game through it. Pointer positions are pixels with the origin
/// at the bottom left.
/// </summary>
public sealed class HeadlessHost
{
    readonly InputFrame _next = new();

    /// <summary>A host over an engine, stepping frames of <paramref name="frameSeconds"/>.</summary>
    public HeadlessHost(GameEngine engine, double frameSeconds = 1.0 / 60)
    {
        Engine = engine;
        FrameSeconds = frameSeconds;
    }

    /// <summary>The engine this host drives.</summary>
    public GameEngine Engine { get; }

    /// <summary>Length of each frame in seconds.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>Called after each frame's late update, where a window would draw.</summary>
    public Action<Scene>? Draw { get; set; }

    /// <summary>Called at the start of each frame with the input about to be applied (a script player feeds it).</summary>
    public Action<InputFrame>? InputFeed { get; set; }

    /// <summary>Runs one frame with the input set up so far; presses last this one frame.</summary>
    public void Step()
    {
        InputFeed?.Invoke(_next);
        Engine.Input.Apply(_next);
        _next.PressedKeys.Clear();
        Array.Clear(_next.MouseButtonsPressed);
        _next.Wheel = 0;
        _next.Text = "";
        _next.CloseRequested = false;
        Engine.RunFrame(FrameSeconds, Draw);
    }

    /// <summary>Runs several frames.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the game time has advanced by at least the given seconds (at a time scale of 1).</summary>
    public void StepSeconds(double seconds)
    {
        // the engine counts a frame only up to its cap
        var counted = Math.Min(FrameSeconds, Engine.Time.MaximumDeltaTime);
        Step((int)Math.Ceiling(seconds / counted - 1e-9));
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="maxFrames"/>; true if it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses a key in the next frame and releases it in the frame after.</summary>
    public void PressKey(Key key)
    {
        _next.PressedKeys.Add(key);
        _next.HeldKeys.Add(key);
        Step();
        _next.HeldKeys.Remove(key);
    }

    /// <summary>Holds a key down from the next frame on.</summary>
    public void HoldKey(Key key) => _next.HeldKeys.Add(key);

    /// <summary>Releases a held key from the next frame on.</summary>
    public void ReleaseKey(Key key) => _next.HeldKeys.Remove(key);

    /// <summary>Moves the pointer for the next frame.</summary>
    public void MovePointer(Vector2 position) => _next.PointerPosition = position;

    /// <summary>Puts the left button (the desktop's touch) down at a point for the next frame.</summary>
    public void PointerDown(Vector2 position)
    {
        _next.PointerPosition = position;
        _next.MouseButtons[0] = true;
        _next.MouseButtonsPressed[0] = true;
    }

    /// <summary>Lifts the left button at a point in the next frame.</summary>
    public void PointerUp(Vector2 position)
    {
        _next.PointerPosition = position;
        _next.MouseButtons[0] = false;
    }

    /// <summary>A click: down for one frame, up the next.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp(position);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over the frames, then lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            _next.PointerPosition = Vector2.Lerp(from, to, (float)i / frames);
            Step();
        }
        PointerUp(to);
        Step();
    }

    /// <summary>Asks to close the window in the next frame, as its close button would.</summary>
    public void RequestClose() => _next.CloseRequested = true;

    /// <summary>Turns the wheel in the next frame.</summary>
    public void Scroll(float amount) => _next.Wheel += amount;

    /// <summary>Types text in the next frame.</summary>
    public void Type(string text) => _next.Text += text;

    /// <summary>Holds a gamepad button for the next frame and lets it go for the frame after (a pad reports no presses, only what is held).</summary>
    public void PressGamepadButton(GamepadButton button)
    {
        _next.GamepadHeld.Add(button);
        Step();
        _next.GamepadHeld.Remove(button);
        Step();
    }

    /// <summary>Holds the gamepad's left stick at a position (each axis -1 to 1, y up) from the next frame on.</summary>
    public void SetGamepadStick(Vector2 stick) => _next.GamepadLeftStick = stick;

    /// <summary>Holds a gamepad button from the next frame on, or releases it.</summary>
    public void SetGamepadButton(GamepadButton button, bool held)
    {
        if (held) _next.GamepadHeld.Add(button);
        else _next.GamepadHeld.Remove(button);
    }
}
