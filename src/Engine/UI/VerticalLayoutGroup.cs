using System.Numerics;

namespace Engine.UI;

/// <summary>Stacks the children from the top down, each aligned across the width.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Space between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Stretches every child to the width inside the padding.</summary>
    public bool ControlChildWidth { get; set; }

    private protected override Vector2 Measure(List<RectTransform> children, float innerWidth)
    {
        var width = 0f;
        var height = Math.Max(0, children.Count - 1) * Spacing;
        foreach (var child in children)
        {
            var size = child.Size;
            width = Math.Max(width, size.X);
            height += size.Y;
        }
        return new Vector2(ControlChildWidth ? innerWidth : width, height);
    }

    private protected override void Place(List<RectTransform> children, Vector2 origin, float innerWidth, Vector2 block)
    {
        var alignX = ChildAlignment.Fraction().X;
        var y = origin.Y;
        foreach (var child in children)
        {
            var size = child.Size;
            if (ControlChildWidth) size.X = innerWidth;
            PlaceChild(child, new Vector2(origin.X + (block.X - size.X) * alignX, y), size);
            y += size.Y + Spacing;
        }
    }
}
