using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Plays a <see cref="Script"/> into the input of each frame. Hosts call <see cref="Feed"/> once per frame with
/// the input they read from their devices, before the engine takes it, so a script behaves the same in the
/// window and headless. Once the script has placed the pointer it keeps it there for the rest of the run.
/// </summary>
public sealed class ScriptPlayer
{
    readonly GameEngine _engine;
    readonly Action<string> _screenshot;
    readonly IEnumerator<bool> _steps;
    InputFrame _frame = new();
    Vector2? _pointer;
    bool _buttonDown;

    /// <summary>A player for a script; <paramref name="screenshot"/> is asked to save the current frame to a path.</summary>
    public ScriptPlayer(Script script, GameEngine engine, Action<string> screenshot)
    {
        _engine = engine;
        _screenshot = screenshot;
        _steps = Steps(script).GetEnumerator();
    }

    /// <summary>True once every action has been played.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Adds this frame's scripted presses and pointer to the host's reading.</summary>
    public void Feed(InputFrame frame)
    {
        _frame = frame;
        if (_pointer is { } pointer) frame.PointerPosition = pointer;
        if (!IsFinished && !_steps.MoveNext()) IsFinished = true;
    }

    // each yield hands one frame to the engine; the code after a yield runs at the start of the next frame
    IEnumerable<bool> Steps(Script script)
    {
        foreach (var action in script.Actions)
        {
            switch (action)
            {
                case WaitFramesAction wait:
                    for (var i = 0; i < wait.Frames; i++) yield return true;
                    break;
                case WaitSecondsAction wait:
                    var start = _engine.Time.Time;
                    while (_engine.Time.Time - start < wait.Seconds - 1e-6) yield return true;
                    break;
                case KeyAction key:
                    _frame.PressedKeys.Add(key.Key);
                    _frame.HeldKeys.Add(key.Key);
                    yield return true;
                    _frame.HeldKeys.Remove(key.Key);
                    break;
                case ClickAction click:
                    SetPointer(click.Point, down: true);
                    yield return true;
                    SetPointer(click.Point, down: false);
                    yield return true;
                    break;
                case DragAction drag:
                    SetPointer(drag.From, down: true);
                    yield return true;
                    for (var i = 1; i <= drag.Frames; i++)
                    {
                        SetPointer(Vector2.Lerp(drag.From, drag.To, (float)i / drag.Frames), down: true);
                        yield return true;
                    }
                    SetPointer(drag.To, down: false);
                    yield return true;
                    break;
                case ScreenshotAction shot:
                    // a frame of its own, so the picture shows what came before and nothing the next line does
                    _screenshot(shot.Path);
                    yield return true;
                    break;
                case QuitAction:
                    _engine.Quit();
                    yield break;
            }
        }
    }

    void SetPointer(Vector2 fraction, bool down)
    {
        var size = _engine.ScreenSize;
        var pixels = new Vector2(fraction.X * size.X, (1 - fraction.Y) * size.Y);
        _pointer = pixels;
        _frame.PointerPosition = pixels;
        if (down && !_buttonDown) _frame.MouseButtonsPressed[0] = true;
        _frame.MouseButtons[0] = down;
        _buttonDown = down;
    }
}
