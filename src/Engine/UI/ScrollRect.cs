using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls its <see cref="Content"/> inside the content's parent, the viewport, by dragging and by the wheel.
/// The content never leaves the viewport's edges on the axes that scroll; the viewport clips it (it gets a
/// <see cref="RectMask"/> when it has none). A drag that starts on a button inside scrolls and does not click it.
/// </summary>
public sealed class ScrollRect : Component
{
    RectTransform? _content;

    /// <summary>The scrolled rectangle; a child of the viewport.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            if (IsAwake) MaskViewport();
        }
    }

    /// <summary>The rectangle the content is seen through: the content's parent.</summary>
    public RectTransform? Viewport => _content?.ParentRect;

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Scrolls left and right.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Reference pixels moved per step of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 120;

    /// <summary>
    /// Where the content stands, 0 to 1 per axis: x 0 shows its left end, y 0 its bottom and y 1 its top. Setting
    /// it moves the content on the axes that scroll.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var content, out var view)) return Vector2.Zero;
            return new Vector2(Normalized(content.min.X, content.max.X, view.min.X, view.max.X),
                Normalized(content.min.Y, content.max.Y, view.min.Y, view.max.Y));
        }
        set
        {
            if (!TryBounds(out var content, out var view)) return;
            var extra = content.max - content.min - (view.max - view.min);
            var wanted = view.min - value * extra;
            Move(new Vector2(extra.X > 0 ? wanted.X - content.min.X : 0, extra.Y > 0 ? wanted.Y - content.min.Y : 0));
        }
    }

    /// <inheritdoc />
    protected internal override void Awake() => MaskViewport();

    /// <summary>A drag moved the pointer by window pixels (y up).</summary>
    internal void DragBy(Vector2 pixels)
    {
        if (Viewport is not { } viewport) return;
        var scale = viewport.Transform.LossyScale;
        Move(new Vector2(scale.X == 0 ? 0 : pixels.X / scale.X, scale.Y == 0 ? 0 : pixels.Y / scale.Y));
        KeepInside();
    }

    /// <summary>The wheel turned; away from the user shows what lies above (or to the left).</summary>
    internal void ScrollBy(float wheel)
    {
        var step = -wheel * ScrollSensitivity;
        Move(Vertical ? new Vector2(0, step) : new Vector2(step, 0));
        KeepInside();
    }

    /// <summary>Scrolls just enough that a rectangle of the content (window pixels, y down) lies inside the viewport.</summary>
    internal void ScrollToShow(RectangleF item)
    {
        if (Viewport is not { } viewport) return;
        var view = viewport.ScreenRect;
        var scale = viewport.Transform.LossyScale;
        // content moved up on screen is a positive y in the engine's space
        var down = item.Y < view.Y ? item.Y - view.Y : item.Bottom > view.Bottom ? item.Bottom - view.Bottom : 0;
        var right = item.X < view.X ? item.X - view.X : item.Right > view.Right ? item.Right - view.Right : 0;
        Move(new Vector2(scale.X == 0 ? 0 : -right / scale.X, scale.Y == 0 ? 0 : down / scale.Y));
        KeepInside();
    }

    /// <summary>Brings the content back inside the viewport's edges after any move, by the player or by code.</summary>
    internal void KeepInside()
    {
        if (!TryBounds(out var content, out var view)) return;
        Move(new Vector2(Overshoot(content.min.X, content.max.X, view.min.X, view.max.X, _content!.Pivot.X),
            Overshoot(content.min.Y, content.max.Y, view.min.Y, view.max.Y, _content.Pivot.Y)));
    }

    void Move(Vector2 delta)
    {
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        if (_content != null && delta != Vector2.Zero) _content.AnchoredPosition += delta;
    }

    // content and viewport bounds in the viewport's own space
    bool TryBounds(out (Vector2 min, Vector2 max) content, out (Vector2 min, Vector2 max) view)
    {
        content = view = default;
        if (_content == null || Viewport is not { } viewport) return false;
        _content.Refresh();
        var rect = _content.Rect;
        var scale = _content.Transform.LocalScale;
        var local = _content.Transform.LocalPosition;
        var a = new Vector2(local.X + rect.X * scale.X, local.Y + rect.Y * scale.Y);
        var b = new Vector2(local.X + rect.Right * scale.X, local.Y + rect.Bottom * scale.Y);
        content = (Vector2.Min(a, b), Vector2.Max(a, b));
        var viewRect = viewport.Rect;
        view = (new Vector2(viewRect.X, viewRect.Y), new Vector2(viewRect.Right, viewRect.Bottom));
        return true;
    }

    static float Normalized(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        var extra = contentMax - contentMin - (viewMax - viewMin);
        if (extra <= 0) return viewMin > contentMin ? 1 : 0;
        return Math.Clamp((viewMin - contentMin) / extra, 0, 1);
    }

    // content smaller than the view rests where its pivot says; larger content must cover the view
    static float Overshoot(float contentMin, float contentMax, float viewMin, float viewMax, float pivot)
    {
        var extra = viewMax - viewMin - (contentMax - contentMin);
        if (extra > 0)
        {
            contentMin -= extra * pivot;
            contentMax += extra * (1 - pivot);
        }
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0;
    }

    void MaskViewport()
    {
        if (Viewport is { } viewport && viewport.GetComponent<RectMask>() == null) viewport.GameObject.AddComponent<RectMask>();
    }
}
