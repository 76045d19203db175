using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Arranges the active children of its object each frame. Children are pinned to the top-left corner and keep
/// their own size unless the layout sets it; scale is not taken into account.
/// </summary>
public abstract class LayoutGroup : Component
{
    readonly List<RectTransform> _children = new();

    /// <summary>Space kept free inside the edges.</summary>
    public Padding Padding { get; set; }

    /// <summary>Where the block of children sits in the space inside the padding.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Grows or shrinks the object's height to hold its children (a scrolled list).</summary>
    public bool FitHeight { get; set; }

    internal void Arrange(RectTransform self)
    {
        _children.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } rect) _children.Add(rect);
        var size = self.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var block = Measure(_children, inner.X);
        if (FitHeight && block.Y != inner.Y)
        {
            self.SizeDelta += new Vector2(0, block.Y - inner.Y);
            inner.Y = block.Y;
        }
        var align = ChildAlignment.Fraction();
        var origin = new Vector2(Padding.Left + (inner.X - block.X) * align.X, Padding.Top + (inner.Y - block.Y) * align.Y);
        Place(_children, origin, inner.X, block);
    }

    /// <summary>Size of the block of children, given the width inside the padding.</summary>
    private protected abstract Vector2 Measure(List<RectTransform> children, float innerWidth);

    /// <summary>Places the children; <paramref name="origin"/> is the block's top-left corner, measured down from the parent's.</summary>
    private protected abstract void Place(List<RectTransform> children, Vector2 origin, float innerWidth, Vector2 block);

    /// <summary>Puts a child's top-left corner at a point measured right and down from the parent's top-left corner.</summary>
    private protected static void PlaceChild(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        var pivot = child.Pivot;
        child.Place(new Vector2(0, 1), size, new Vector2(topLeft.X + size.X * pivot.X, -(topLeft.Y + size.Y * (1 - pivot.Y))));
    }
}
