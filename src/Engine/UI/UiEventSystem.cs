using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The scene's interface: its canvases in drawing order, the draw list the window host asks for, and pointer
/// routing. Each frame, right after input is sampled, a press goes to the topmost pointer target under it and
/// from there to the first enabled control above it in the tree; a control pressed and released over the same
/// control is clicked; a press that moves beyond <see cref="DragThreshold"/> inside a scroll view scrolls it
/// and clicks nothing; the wheel scrolls the view under the pointer; typing goes to the focused input field.
/// The keyboard (and a gamepad, which stands in for keys) moves a focus over the same controls, shown by a ring.
/// </summary>
public sealed class UiEventSystem
{
    readonly Scene _scene;
    readonly List<Canvas> _canvases = new();
    readonly UiTreeWalker _walker;
    readonly FocusNavigator _navigator;
    int _registrations;
    int _pointerId = -1;
    Vector2 _pressPosition;
    Vector2 _dragPosition;
    ScrollRect? _dragTarget;
    bool _dragging;

    internal UiEventSystem(Scene scene)
    {
        _scene = scene;
        _walker = new UiTreeWalker(this);
        _navigator = new FocusNavigator(this);
    }

    /// <summary>The player's text size: 1 as designed, 1.5 half as large again. Text grows as far as its rectangle allows.</summary>
    public float TextScale { get; set; } = 1;

    /// <summary>The ring drawn around the focused control, nine-sliced; without one a plain frame is drawn.</summary>
    public Sprite? FocusRing { get; set; }

    /// <summary>The colour of the focus ring.</summary>
    public Color32 FocusRingColor { get; set; } = Color32.White;

    /// <summary>Reference pixels the ring stands out around the control.</summary>
    public float FocusRingMargin { get; set; } = 14;

    /// <summary>The control the keyboard and gamepad act on, if any.</summary>
    public Selectable? Focused => _navigator.Focused;

    /// <summary>True while the focus ring shows (the keyboard or gamepad was used since the last press of the pointer).</summary>
    public bool ShowsFocus => _navigator.Shown;

    /// <summary>
    /// True when this frame's arrow keys (and d-pad) move the focus; false when they belong to the game, as they do
    /// while every reachable control lies in an <see cref="ArrowKeysToGame"/> part, or no control is reachable.
    /// </summary>
    public bool TakesDirections => FocusedField != null || _navigator.TakesDirections;

    /// <summary>Puts the focus on a control, showing the ring or not.</summary>
    public void SetFocus(Selectable? control, bool showRing = true) => _navigator.Focus(control, showRing);

    internal int Frame { get; private set; }

    internal Vector2 ScreenSize => _scene.Engine.ScreenSize;

    internal List<UiHitTarget> Targets => _walker.Targets;

    /// <summary>Window pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The enabled canvases, in drawing order after the last refresh.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The input field that takes the keyboard, if any.</summary>
    public InputField? FocusedField { get; private set; }

    internal Selectable? Pressed { get; private set; }
    internal Selectable? Hovered { get; private set; }

    /// <summary>
    /// Lays out every canvas and fills <paramref name="into"/> (cleared first) with this frame's draw commands,
    /// back to front, in window pixels from the top left.
    /// </summary>
    public void BuildDrawList(List<UiDrawCommand> into)
    {
        into.Clear();
        Refresh(into);
        if (_navigator.RingRect() is { } rect) DrawRing(into, rect);
    }

    void DrawRing(List<UiDrawCommand> into, RectangleF rect)
    {
        var scale = _canvases.Count > 0 ? _canvases[0].ScaleFactor : 1;
        var margin = FocusRingMargin * scale;
        var ring = new RectangleF(rect.X - margin, rect.Y - margin, rect.Width + 2 * margin, rect.Height + 2 * margin);
        if (FocusRing != null)
        {
            into.Add(new UiDrawCommand(UiDrawKind.Image, ring, FocusRingColor, FocusRing, Scale: scale));
            return;
        }
        var thickness = Math.Max(2, 6 * scale);
        into.Add(new UiDrawCommand(UiDrawKind.Image, ring with { Height = thickness }, FocusRingColor));
        into.Add(new UiDrawCommand(UiDrawKind.Image, ring with { Y = ring.Bottom - thickness, Height = thickness }, FocusRingColor));
        into.Add(new UiDrawCommand(UiDrawKind.Image, ring with { Width = thickness }, FocusRingColor));
        into.Add(new UiDrawCommand(UiDrawKind.Image, ring with { X = ring.Right - thickness, Width = thickness }, FocusRingColor));
    }

    /// <summary>The topmost graphic that catches the pointer at a point (window pixels from the bottom left), or null.</summary>
    public Graphic? Raycast(Vector2 pointer) => RaycastScreen(new Vector2(pointer.X, _scene.Engine.ScreenSize.Y - pointer.Y));

    /// <summary>The topmost graphic that catches the pointer at a window point from the top left.</summary>
    internal Graphic? RaycastScreen(Vector2 point)
    {
        var targets = _walker.Targets;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var target = targets[i];
            if (target.Rect.Contains(point) && target.Clip.Contains(point) && target.Graphic.IsActiveAndEnabled) return target.Graphic;
        }
        return null;
    }

    /// <summary>True when a point (window pixels from the bottom left) lies over an interface control.</summary>
    public bool IsOverUi(Vector2 pointer) => Raycast(pointer) != null;

    /// <summary>True when the pointer or any touch of this frame lies over an interface control.</summary>
    public bool IsPointerOverUi()
    {
        var input = _scene.Engine.Input;
        if (IsOverUi(input.PointerPosition)) return true;
        for (var i = 0; i < input.TouchCount; i++)
            if (IsOverUi(input.GetTouch(i).Position)) return true;
        return false;
    }

    internal void Register(Canvas canvas)
    {
        if (canvas.RegistrationOrder == 0) canvas.RegistrationOrder = ++_registrations;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Gives the keyboard to a field (or to none), ending the edit of the field that had it.</summary>
    internal void Focus(InputField? field)
    {
        if (FocusedField == field) return;
        var previous = FocusedField;
        FocusedField = field;
        // a field given the keyboard by the game carries the focus ring too
        if (field != null) _navigator.Focus(field, _navigator.Shown);
        if (previous != null)
        {
            previous.FocusChanged();
            previous.OnEndEdit.Invoke(previous.Value);
        }
        field?.FocusChanged();
    }

    /// <summary>Takes the keyboard away from a field that was hidden, without ending an edit.</summary>
    internal void DropFocus()
    {
        var field = FocusedField;
        FocusedField = null;
        field?.FocusChanged();
    }

    internal SelectionState StateOf(Selectable selectable, bool groupsAllow)
    {
        if (!selectable.Interactable || !groupsAllow) return SelectionState.Disabled;
        if (selectable == Pressed) return selectable == Hovered ? SelectionState.Pressed : SelectionState.Normal;
        return selectable == Hovered && Pressed == null ? SelectionState.Highlighted : SelectionState.Normal;
    }

    internal void ProcessPointer()
    {
        Frame++;
        if (_canvases.Count == 0 && FocusedField == null && _pointerId < 0) return;
        Refresh(null);
        var input = _scene.Engine.Input;
        var typing = FocusedField != null;
        Hovered = FindUp<Selectable>(Raycast(input.PointerPosition));
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (_pointerId < 0 && touch.Phase == TouchPhase.Began)
            {
                _pointerId = touch.FingerId;
                Press(touch.Position);
            }
            else if (touch.FingerId == _pointerId)
            {
                Move(touch.Position);
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    _pointerId = -1;
                    Release(touch.Position, touch.Phase == TouchPhase.Ended);
                }
            }
        }
        if (input.Wheel != 0) FindUp<ScrollRect>(Raycast(input.PointerPosition))?.ScrollBy(input.Wheel);
        if (FocusedField is { } field && field.Type(input)) Focus(null);
        // while a field takes the keyboard its keys are text; Tab and the arrows leave it for another control
        var leaves = input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) ||
            input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right);
        if (typing && leaves) Focus(null);
        if (FocusedField == null && (!typing || leaves)) _navigator.Process(input);
    }

    void Refresh(List<UiDrawCommand>? into)
    {
        SortCanvases();
        var engine = _scene.Engine;
        _walker.Begin(into, engine.ScreenSize.Y, engine.TextMeasurer);
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRoot) continue;
            canvas.FitToScreen();
            _walker.Walk(canvas);
        }
    }

    void Press(Vector2 position)
    {
        var hit = Raycast(position);
        var selectable = FindUp<Selectable>(hit);
        Pressed = selectable;
        // the pointer takes over: the ring hides, and Tab goes on from what was pressed
        _navigator.Focus(selectable ?? _navigator.Focused, false);
        _dragTarget = FindUp<ScrollRect>(hit);
        _dragging = false;
        _pressPosition = _dragPosition = position;
        if (FocusedField != null && FocusedField != selectable) Focus(null);
        selectable?.OnPointerDown();
    }

    void Move(Vector2 position)
    {
        if (_dragTarget is not { IsActiveAndEnabled: true } target) return;
        if (!_dragging)
        {
            if (Vector2.Distance(position, _pressPosition) < DragThreshold) return;
            _dragging = true;
            Pressed = null;
        }
        target.DragBy(position - _dragPosition);
        _dragPosition = position;
    }

    void Release(Vector2 position, bool ended)
    {
        var pressed = Pressed;
        Pressed = null;
        _dragTarget = null;
        _dragging = false;
        if (ended && pressed is { IsActiveAndEnabled: true } && FindUp<Selectable>(Raycast(position)) == pressed)
            pressed.OnPointerClick();
    }

    // events bubble from the graphic hit to the first enabled component of the kind on it or above it
    internal static T? FindUp<T>(Graphic? hit) where T : Component
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T { IsActiveAndEnabled: true } found) return found;
        }
        return null;
    }

    // few canvases, and a stable order matters: insertion sort by sort order, then by creation
    void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(canvas, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.RegistrationOrder < b.RegistrationOrder);
}
