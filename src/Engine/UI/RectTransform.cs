using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface object, placed in its parent's rectangle by anchors, pivot, size delta and
/// anchored position. Units are reference pixels of the canvas, y up. The rectangle drives the object's
/// <see cref="Transform"/>: its local position is the pivot's place relative to the parent's pivot, so world
/// positions of interface objects are window pixels from the bottom left. Code that moves the transform
/// directly (sliding a panel, scrolling a strip) is taken up as a new anchored position; the transform's scale
/// and z rotation apply to the rectangle and everything beneath it.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f);
    Vector2 _anchorMax = new(0.5f);
    Vector2 _pivot = new(0.5f);
    Vector2 _sizeDelta = new(100);
    Vector2 _anchoredPosition;
    Vector2 _writtenPosition;
    Transform? _parentSeen;
    RectTransform? _parentRect;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set { Sync(); _anchorMin = value; Apply(); } }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle; equal anchors pin to a point.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set { Sync(); _anchorMax = value; Apply(); } }

    /// <summary>The point the rectangle is placed, scaled and turned about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => _pivot; set { Sync(); _pivot = value; Apply(); } }

    /// <summary>Size minus the span between the anchors: the size itself when the anchors meet.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { Sync(); _sizeDelta = value; Apply(); } }

    /// <summary>The pivot's offset from the anchors' reference point (the anchors blended by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set { Sync(); _anchoredPosition = value; Apply(); }
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Width and height in reference pixels, before the transform's scale.</summary>
    public Vector2 Size => SizeIn(ParentRect?.Size ?? Vector2.Zero);

    /// <summary>The rectangle in its own space: relative to the pivot, y up, before scale.</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's bounds in world space: window pixels from the bottom left, y up.</summary>
    public RectangleF WorldRect
    {
        get
        {
            Refresh();
            var rect = Rect;
            var m = Transform.LocalToWorld;
            var a = Corner(rect.X, rect.Y, m);
            var b = Corner(rect.Right, rect.Y, m);
            var c = Corner(rect.X, rect.Bottom, m);
            var d = Corner(rect.Right, rect.Bottom, m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    static Vector2 Corner(float x, float y, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The rectangle's bounds in window pixels from the top left, y down, as draw commands use.</summary>
    public RectangleF ScreenRect
    {
        get
        {
            var world = WorldRect;
            return world with { Y = Engine.ScreenSize.Y - world.Bottom };
        }
    }

    // a hidden object is not laid out, so it catches up with its parent when shown
    /// <inheritdoc />
    protected internal override void OnEnable() => Refresh();

    /// <summary>Sets both corner offsets at once, keeping the anchors.</summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        Sync();
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        Apply();
    }

    /// <summary>The parent's rectangle, or null for the root of an interface tree (a canvas).</summary>
    internal RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent != _parentSeen || _parentRect == null || _parentRect.IsDestroyed)
            {
                _parentSeen = parent;
                _parentRect = parent?.GameObject.GetComponent<RectTransform>();
            }
            return _parentRect;
        }
    }

    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Places the rectangle by a layout: one anchor point, a size and the pivot's offset from it.</summary>
    internal void Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition)
    {
        if (_anchorMin == anchor && _anchorMax == anchor && _sizeDelta == size && AnchoredPosition == anchoredPosition) return;
        _anchorMin = _anchorMax = anchor;
        _sizeDelta = size;
        _anchoredPosition = anchoredPosition;
        Apply();
    }

    /// <summary>Takes up a move of the transform made by other code, then places the transform in the parent's current rectangle.</summary>
    internal void Refresh()
    {
        Sync();
        Apply();
    }

    void Sync()
    {
        var local = Transform.LocalPosition;
        var position = new Vector2(local.X, local.Y);
        if (position == _writtenPosition || ParentRect is not { } parent) return;
        _anchoredPosition = position - AnchorReference(parent);
        _writtenPosition = position;
    }

    void Apply()
    {
        if (ParentRect is not { } parent) return;
        var wanted = AnchorReference(parent) + _anchoredPosition;
        _writtenPosition = wanted;
        var local = Transform.LocalPosition;
        if (local.X != wanted.X || local.Y != wanted.Y) Transform.LocalPosition = new Vector3(wanted, local.Z);
    }

    Vector2 AnchorReference(RectTransform parent)
    {
        var parentSize = parent.Size;
        var blend = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parentSize * (blend - parent._pivot);
    }
}
