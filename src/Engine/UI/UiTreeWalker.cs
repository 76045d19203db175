/*
 * Turns canvas trees into window-space draw commands and pointer targets with two recursive
 * passes. Begin empties the target list and sets the output list, screen height and measurer that
 * the walk reads; each Walk then appends, so canvases walked later land in front. Layout finishes
 * the whole tree before Visit reads any size or position. Visit passes matrix, size, clip, opacity
 * and input flags down by value, so a branch cannot affect its siblings.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A graphic that catches the pointer, where it was placed this frame (window pixels, y down).</summary>
readonly record struct UiHitTarget(Graphic Graphic, RectangleF Rect, RectangleF Clip);

/// <summary>
/// Walks canvas trees: first lays them out (rectangles, layout groups, scrolled content kept inside), then
/// places every graphic in window pixels, appending draw commands in drawing order and collecting the pointer
/// targets in the same order. Hidden objects and their children take no part.
/// </summary>
sealed class UiTreeWalker
{
    /// <summary>
    /// Spans -1e9 to 1e9 both ways, so intersecting it with an ordinary mask leaves the mask's
    /// rectangle as it is.
    /// </summary>
    static readonly RectangleF NoClip = new(-1e9f, -1e9f, 2e9f, 2e9f);
    readonly UiEventSystem _events;
    readonly List<UiHitTarget> _targets = new();
    /// <summary>
    /// When null, a walk still lays out and collects targets but draws nothing.
    /// </summary>
    List<UiDrawCommand>? _into;
    ITextMeasurer _measurer = new EstimatedTextMeasurer();
    float _screenHeight;

    public UiTreeWalker(UiEventSystem events) => _events = events;

    /// <summary>Pointer targets of the last walk, back to front.</summary>
    public List<UiHitTarget> Targets => _targets;

    /// <summary>
    /// Call before the first Walk of a frame: without it, targets pile up on those of the last one.
    /// The list behind Targets is cleared and reused, so a kept reference changes too.
    /// </summary>
    public void Begin(List<UiDrawCommand>? into, float screenHeight, ITextMeasurer measurer)
    {
        _targets.Clear();
        _into = into;
        _screenHeight = screenHeight;
        _measurer = measurer;
    }

    public void Walk(Canvas canvas)
    {
        var root = canvas.RectTransform;
        Layout(root, true);
        var parent = canvas.Transform.Parent;
        var parentWorld = parent == null ? Matrix3x2.Identity : Flatten(parent.LocalToWorld);
        Visit(root, parentWorld, Vector2.Zero, true, NoClip, 1, true, true);
    }

    static void Layout(RectTransform rect, bool isRoot)
    {
        // The root is skipped because Visit takes its size straight from SizeDelta, with no parent
        // rectangle to resolve against.
        if (!isRoot) rect.Refresh();
        var obj = rect.GameObject;
        // Arranging comes before the descent, so children lay out their own content from the
        // rectangles the group gave them.
        if (obj.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Arrange(rect);
        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect) Layout(childRect, false);
        }
        // Runs after the descent, once the content below has been laid out.
        if (obj.GetComponent<ScrollRect>() is { Enabled: true } scroll) scroll.KeepInside();
    }

    void Visit(RectTransform rect, Matrix3x2 parentWorld, Vector2 parentSize, bool isRoot, RectangleF clip, float alpha,
        bool blocks, bool interactable)
    {
        var transform = rect.Transform;
        var world = Local(transform) * parentWorld;
        var size = isRoot ? rect.SizeDelta : rect.SizeIn(parentSize);
        // The object's origin is its pivot, so the centre lies (0.5 - pivot) * size away: a 200 by
        // 100 object with pivot (0, 0) has it at (100, 50) before the world matrix.
        var centre = Vector2.Transform(size * (new Vector2(0.5f) - rect.Pivot), world);
        var xAxis = new Vector2(world.M11, world.M12);
        var scaleY = new Vector2(world.M21, world.M22).Length();
        var width = size.X * xAxis.Length();
        var height = size.Y * scaleY;
        // Flips y up to y down: with screen height 1080, centre y 1000 and height 100, the top
        // edge is 1080 - 1000 - 50 = 30.
        var screen = new RectangleF(centre.X - width / 2, _screenHeight - centre.Y - height / 2, width, height);
        // Negated because world angles run counter-clockwise: an x axis of (0, 1) gives -90.
        var rotation = xAxis.Y == 0 && xAxis.X >= 0 ? 0 : -MathF.Atan2(xAxis.Y, xAxis.X) * (180 / MathF.PI);

        var components = rect.GameObject.Components;
        // Groups are folded in first, so they affect this object's own graphics and selectables
        // whatever the component order.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
                interactable &= group.Interactable;
            }
        var masks = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { Enabled: true } selectable) selectable.ShowState(_events.StateOf(selectable, interactable));
            else if (components[i] is RectMask { Enabled: true }) masks = true;
        }
        var placement = new UiPlacement(screen, rotation, scaleY, clip, _events.TextScale);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic) continue;
            if (_into != null && alpha > 0 && !graphic.HiddenByOwner)
            {
                var color = (graphic.Color * graphic.StateTint).Faded(alpha);
                if (color.A > 0) graphic.Draw(_into, placement, color, _measurer);
            }
            // Independent of drawing: a fully transparent graphic still catches the pointer unless
            // a group stops blocking.
            if (graphic.RaycastTarget && blocks) _targets.Add(new UiHitTarget(graphic, screen, clip));
        }

        // Only children get the narrowed clip; this object's own graphics keep the inherited one.
        // Nested masks intersect.
        var childClip = masks ? clip.Intersect(screen) : clip;
        if (masks) _into?.Add(new UiDrawCommand(UiDrawKind.PushClip, childClip, Color32.White));
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect)
                Visit(childRect, world, size, false, childClip, alpha, blocks, interactable);
        }
        // Must mirror the push above, after all children, or later siblings would stay clipped.
        if (masks) _into?.Add(new UiDrawCommand(UiDrawKind.PopClip, childClip, Color32.White));
    }

    // scale, then the turn about z, then the position: the transform's own matrix in the plane
    static Matrix3x2 Local(Transform transform)
    {
        var scale = transform.LocalScale;
        var position = transform.LocalPosition;
        var rotation = transform.LocalRotation;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (rotation != Quaternion.Identity)
        {
            // The turn is read from where the x axis ends up in the plane.
            var x = Vector3.Transform(Vector3.UnitX, rotation);
            m *= Matrix3x2.CreateRotation(MathF.Atan2(x.Y, x.X));
        }
        m.M31 = position.X;
        m.M32 = position.Y;
        return m;
    }

    static Matrix3x2 Flatten(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
