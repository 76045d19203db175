using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Moves the focus over the controls a press could reach this frame: those not covered by anything drawn over
/// them (a popup's dimmed backdrop covers the screen behind it), scroll lists counting whole. Tab and Shift+Tab
/// go in drawing order, the arrows to the nearest control that way, Enter or Space presses. The first key only
/// shows where the focus is. A control that a screen covers gets the focus back when it shows again. A text field
/// reached this way takes the keyboard at once, so a form is filled in with Tab between its fields.
/// </summary>
sealed class FocusNavigator
{
    static readonly (Key key, Vector2 way)[] Ways =
        [(Key.Up, new(0, -1)), (Key.Down, new(0, 1)), (Key.Left, new(-1, 0)), (Key.Right, new(1, 0))];

    readonly UiEventSystem _events;
    readonly List<(Selectable Control, RectangleF Rect, ScrollRect? Scroll)> _reachable = new();
    readonly HashSet<Selectable> _seen = new();
    readonly List<Selectable> _covered = new();
    int _collectedFrame = -1;

    public FocusNavigator(UiEventSystem events) => _events = events;

    public Selectable? Focused { get; private set; }

    public bool Shown { get; private set; }

    /// <summary>True when the arrows move the focus this frame rather than going to the game.</summary>
    public bool TakesDirections
    {
        get
        {
            Collect();
            foreach (var (control, _, _) in _reachable)
                if (control.GameObject.GetComponentInParent<ArrowKeysToGame>() is not { IsActiveAndEnabled: true }) return true;
            return false;
        }
    }

    public void Focus(Selectable? control, bool show)
    {
        // what the game moved the focus away from comes back when its new place goes
        if (Focused is { IsActiveAndEnabled: true } previous && previous != control) Remember(previous);
        Focused = control;
        Shown = show && control != null;
    }

    public void Process(InputState input)
    {
        var tab = input.GetKeyDown(Key.Tab);
        var press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        Vector2? way = null;
        foreach (var (key, direction) in Ways)
            if (input.GetKeyDown(key)) way = direction;
        if (!tab && !press && way == null && (!Shown || IsReachable(Focused))) return;
        if (way != null && !tab && !press && !TakesDirections)
        {
            // the arrows went to the game: the ring would only be in the way
            Shown = false;
            return;
        }
        Collect();
        var current = IndexOf(Focused);
        if (current < 0 && Focused is { IsActiveAndEnabled: true } covered) Remember(covered);
        if (!Shown)
        {
            Shown = true;
            MoveTo(current >= 0 ? current : Pick());
            return;
        }
        if (current < 0)
        {
            MoveTo(Pick());
            return;
        }
        if (tab && _reachable.Count > 0)
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            MoveTo((current + (back ? -1 : 1) + _reachable.Count) % _reachable.Count);
        }
        else if (way is { } direction) MoveTo(Nearest(current, direction));
        else if (press) _reachable[current].Control.Submit();
    }

    /// <summary>Where the ring goes this frame, or null when none shows.</summary>
    public RectangleF? RingRect() => Shown && Focused is { IsActiveAndEnabled: true } focused && Reach(focused) is { } reached ? reached.Rect : null;

    bool IsReachable(Selectable? control) => control is { IsActiveAndEnabled: true } && Reach(control) != null;

    // whether a press could reach one control, without looking at all the others
    (Selectable Control, RectangleF Rect, ScrollRect? Scroll)? Reach(Selectable control)
    {
        var screen = ScreenRect();
        foreach (var target in _events.Targets)
            if (UiEventSystem.FindUp<Selectable>(target.Graphic) == control) return Reach(target, control, screen);
        return null;
    }

    void MoveTo(int index)
    {
        if (index < 0)
        {
            Focused = null;
            return;
        }
        var (control, rect, scroll) = _reachable[index];
        Focused = control;
        _covered.Remove(control);
        scroll?.ScrollToShow(rect);
        if (control is InputField field) field.Focus();
    }

    // the latest few are enough: screens stack only so deep
    void Remember(Selectable control)
    {
        const int Kept = 16;
        _covered.Remove(control);
        _covered.Add(control);
        if (_covered.Count > Kept) _covered.RemoveAt(0);
    }

    // a control a screen had covered comes back first; else the first one in view, else the first at all
    int Pick()
    {
        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            var index = IndexOf(_covered[i]);
            if (index >= 0) return index;
            if (!_covered[i].IsActiveAndEnabled) _covered.RemoveAt(i);
        }
        var screen = ScreenRect();
        for (var i = 0; i < _reachable.Count; i++)
            if (screen.Contains(_reachable[i].Rect.Center) && (_reachable[i].Scroll == null || InView(i))) return i;
        return _reachable.Count > 0 ? 0 : -1;
    }

    bool InView(int index)
    {
        var (_, rect, scroll) = _reachable[index];
        return scroll?.Viewport is not { } viewport || viewport.ScreenRect.Contains(rect.Center);
    }

    // the nearest control whose centre lies that way; sideways distance counts double
    int Nearest(int from, Vector2 way)
    {
        var origin = _reachable[from].Rect;
        var best = from;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _reachable.Count; i++)
        {
            if (i == from) continue;
            var rect = _reachable[i].Rect;
            var offset = rect.Center - origin.Center;
            var along = Vector2.Dot(offset, way);
            if (along < 1) continue;
            var side = way.X == 0
                ? Gap(origin.X, origin.Right, rect.X, rect.Right)
                : Gap(origin.Y, origin.Bottom, rect.Y, rect.Bottom);
            var score = along + 2 * side;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        return best;
    }

    static float Gap(float aMin, float aMax, float bMin, float bMax) => Math.Max(0, Math.Max(aMin - bMax, bMin - aMax));

    int IndexOf(Selectable? control)
    {
        if (control == null) return -1;
        for (var i = 0; i < _reachable.Count; i++)
            if (_reachable[i].Control == control) return i;
        return -1;
    }

    RectangleF ScreenRect()
    {
        var size = _events.ScreenSize;
        return new RectangleF(0, 0, size.X, size.Y);
    }

    // what a press could reach, in drawing order, once a frame
    void Collect()
    {
        var frame = _events.Frame;
        if (_collectedFrame == frame) return;
        _collectedFrame = frame;
        _reachable.Clear();
        _seen.Clear();
        var screen = ScreenRect();
        foreach (var target in _events.Targets)
            if (UiEventSystem.FindUp<Selectable>(target.Graphic) is { } control && _seen.Add(control) && Reach(target, control, screen) is { } reached)
                _reachable.Add(reached);
    }

    // a press at the control's middle (inside the clip it is seen through) lands on it; in a scroll list, on the list
    (Selectable Control, RectangleF Rect, ScrollRect? Scroll)? Reach(in UiHitTarget target, Selectable control, RectangleF screen)
    {
        if (!control.IsInteractable()) return null;
        var seenThrough = target.Clip.Intersect(screen);
        if (seenThrough.Width <= 0 || seenThrough.Height <= 0) return null;
        var rect = control.GetComponent<RectTransform>()?.ScreenRect ?? target.Rect;
        var scroll = ScrollHolding(control);
        var probe = Vector2.Clamp(rect.Intersect(seenThrough) is { Width: > 0, Height: > 0 } shown && scroll == null ? shown.Center : rect.Center,
            new Vector2(seenThrough.X, seenThrough.Y), new Vector2(seenThrough.Right - 1, seenThrough.Bottom - 1));
        var hit = _events.RaycastScreen(probe);
        var reached = scroll == null
            ? UiEventSystem.FindUp<Selectable>(hit) == control
            : hit != null && hit.Transform.IsChildOf(scroll.Transform);
        return reached ? (control, rect, scroll) : null;
    }

    static ScrollRect? ScrollHolding(Selectable control)
    {
        for (var t = control.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true, Content: { } content } scroll &&
                control.Transform.IsChildOf(content.Transform)) return scroll;
        return null;
    }
}
