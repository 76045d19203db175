using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of the current frame, as the game reads it. Pressed and released keys are seen by every step of
/// the frame that samples them, however many physics steps it runs. On a desktop the left mouse button acts as
/// one touch. A gamepad stands in for keys (<see cref="GamepadKeys"/>): its d-pad and left stick are the arrows,
/// A is Enter and B is Escape, so whatever reads those keys also answers the pad.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> _held = new();
    readonly HashSet<Key> _down = new();
    readonly HashSet<Key> _up = new();
    readonly bool[] _buttons = new bool[3];
    readonly bool[] _buttonsDown = new bool[3];
    readonly bool[] _buttonsUp = new bool[3];
    readonly HashSet<GamepadButton> _padHeld = new();
    readonly HashSet<GamepadButton> _padDown = new();
    readonly List<Touch> _touches = new();
    readonly Dictionary<int, Vector2> _lastTouchPositions = new();
    readonly HashSet<Key> _frameHeld = new();
    Key _stickKey;

    /// <summary>Pointer position in pixels, origin at the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved this frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The gamepad's left stick, each axis -1 to 1, x to the right and y up.</summary>
    public Vector2 GamepadLeftStick { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string Text { get; private set; } = "";

    /// <summary>True in the frame the user asked to close the window.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>The touches of this frame (the mouse as finger 0 when the device reports none).</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>Touch number i of this frame.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _down.Contains(key);

    /// <summary>True in a frame where any key, mouse button or gamepad button went down.</summary>
    public bool AnyPressed => _down.Count > 0 || _padDown.Count > 0 || Array.IndexOf(_buttonsDown, true) >= 0;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(int button) => _buttonsDown[button];

    /// <summary>True while the mouse button is held.</summary>
    public bool GetMouseButton(int button) => _buttons[button];

    /// <summary>True in the frame the mouse button was released.</summary>
    public bool GetMouseButtonUp(int button) => _buttonsUp[button];

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) => _padDown.Contains(button);

    /// <summary>True while the gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => _padHeld.Contains(button);

    /// <summary>
    /// Axis values: "Horizontal" and "Vertical" from arrows or W/A/S/D in [-1, 1]; "Mouse X" and "Mouse Y" the
    /// pointer's movement in pixels; "Mouse ScrollWheel" the wheel.
    /// </summary>
    public float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Direction(Key.Right, Key.D) - Direction(Key.Left, Key.A),
        "Vertical" => Direction(Key.Up, Key.W) - Direction(Key.Down, Key.S),
        "Mouse X" => PointerDelta.X,
        "Mouse Y" => PointerDelta.Y,
        "Mouse ScrollWheel" => Wheel,
        _ => throw new ArgumentException($"Unknown axis \"{axis}\"", nameof(axis)),
    };

    float Direction(Key a, Key b) => _held.Contains(a) || _held.Contains(b) ? 1 : 0;

    /// <summary>Takes the host's reading for a new frame.</summary>
    public void Apply(InputFrame frame)
    {
        var held = HeldWithGamepad(frame);
        _down.Clear();
        _up.Clear();
        foreach (var key in frame.PressedKeys)
        {
            _down.Add(key);
            // a tap that began and ended within the frame goes up too, as a quick click does
            if (!held.Contains(key)) _up.Add(key);
        }
        foreach (var key in held)
            if (!_held.Contains(key)) _down.Add(key);
        foreach (var key in _held)
            if (!held.Contains(key)) _up.Add(key);
        _held.Clear();
        foreach (var key in held) _held.Add(key);

        for (var b = 0; b < _buttons.Length; b++)
        {
            var pressed = frame.MouseButtonsPressed[b] || (frame.MouseButtons[b] && !_buttons[b]);
            _buttonsDown[b] = pressed;
            _buttonsUp[b] = _buttons[b] && !frame.MouseButtons[b] || (pressed && !frame.MouseButtons[b]);
            _buttons[b] = frame.MouseButtons[b];
        }

        _padDown.Clear();
        foreach (var pad in frame.GamepadHeld)
            if (!_padHeld.Contains(pad)) _padDown.Add(pad);
        _padHeld.Clear();
        foreach (var pad in frame.GamepadHeld) _padHeld.Add(pad);

        GamepadLeftStick = frame.GamepadLeftStick;
        PointerDelta = frame.PointerPosition - PointerPosition;
        PointerPosition = frame.PointerPosition;
        Wheel = frame.Wheel;
        Text = frame.Text;
        CloseRequested = frame.CloseRequested;
        BuildTouches(frame);
    }

    HashSet<Key> HeldWithGamepad(InputFrame frame)
    {
        _frameHeld.Clear();
        foreach (var key in frame.HeldKeys) _frameHeld.Add(key);
        GamepadKeys.AddHeld(frame.GamepadHeld, _frameHeld);
        _stickKey = GamepadKeys.StickKey(frame.GamepadLeftStick, _stickKey);
        if (_stickKey != Key.None) _frameHeld.Add(_stickKey);
        return _frameHeld;
    }

    void BuildTouches(InputFrame frame)
    {
        _touches.Clear();
        var current = new Dictionary<int, Vector2>();
        if (frame.Touches.Count > 0)
            foreach (var (id, position) in frame.Touches) current[id] = position;
        else if (_buttons[0] || _buttonsDown[0] || _buttonsUp[0])
            current[0] = frame.PointerPosition;

        foreach (var (id, position) in current)
        {
            var mouseReleased = frame.Touches.Count == 0 && _buttonsUp[0];
            if (!_lastTouchPositions.TryGetValue(id, out var last))
                _touches.Add(new Touch(id, mouseReleased && !_buttonsDown[0] ? TouchPhase.Ended : TouchPhase.Began, position, Vector2.Zero));
            else if (mouseReleased)
                _touches.Add(new Touch(id, TouchPhase.Ended, position, position - last));
            else
                _touches.Add(new Touch(id, position == last ? TouchPhase.Stationary : TouchPhase.Moved, position, position - last));
        }
        foreach (var (id, last) in _lastTouchPositions)
            if (!current.ContainsKey(id)) _touches.Add(new Touch(id, TouchPhase.Ended, last, Vector2.Zero));

        _lastTouchPositions.Clear();
        foreach (var t in _touches)
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) _lastTouchPositions[t.FingerId] = t.Position;
    }
}
