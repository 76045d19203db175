using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a host draws for the interface, in order, back to front.</summary>
public enum UiDrawKind
{
    /// <summary>A sprite (nine-sliced when it has a border) or a plain rectangle when it has none.</summary>
    Image,
    /// <summary>One line of text, already wrapped and aligned by the interface.</summary>
    Text,
    /// <summary>From here on, clip to <see cref="UiDrawCommand.Rect"/> until the matching <see cref="PopClip"/>.</summary>
    PushClip,
    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}

/// <summary>
/// One drawing step of the interface. Rectangles are window pixels with the origin at the top left, y down;
/// text is drawn with its top-left corner at the rectangle's.
/// </summary>
/// <param name="Kind">What to draw.</param>
/// <param name="Rect">Where, before rotation. For text: one line, as wide as the line measures. For a clip: the
/// clip itself, already intersected with any clip around it, so the host can simply use the innermost one.</param>
/// <param name="Color">Tint and opacity, every fade already multiplied in.</param>
/// <param name="Sprite">The picture of an image; null draws a plain rectangle of the colour.</param>
/// <param name="Text">The line of a text command.</param>
/// <param name="FontSize">Font size of a text command, in window pixels.</param>
/// <param name="Rotation">Degrees clockwise on screen about the rectangle's centre (images only).</param>
/// <param name="Scale">Window pixels per reference pixel where the image is placed: a nine-sliced sprite's borders
/// are drawn that much smaller or larger, so its corners keep their shape at any window size.</param>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    RectangleF Rect,
    Color32 Color,
    Sprite? Sprite = null,
    string? Text = null,
    float FontSize = 0,
    float Rotation = 0,
    float Scale = 1);

/// <summary>A rectangle in pixels.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    /// <summary>Right edge.</summary>
    public float Right => X + Width;
    /// <summary>Bottom edge (y down) or top edge (y up), depending on the space.</summary>
    public float Bottom => Y + Height;
    /// <summary>Centre point.</summary>
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    /// <summary>True when the point lies inside.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;
    /// <summary>True when the two share some area.</summary>
    public bool Overlaps(RectangleF o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
    /// <summary>The smallest rectangle holding both.</summary>
    public RectangleF Union(RectangleF o)
    {
        var x = Math.Min(X, o.X);
        var y = Math.Min(Y, o.Y);
        return new RectangleF(x, y, Math.Max(Right, o.Right) - x, Math.Max(Bottom, o.Bottom) - y);
    }
    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public RectangleF Intersect(RectangleF o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var r = Math.Min(Right, o.Right);
        var b = Math.Min(Bottom, o.Bottom);
        return new RectangleF(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}
