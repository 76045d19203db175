using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One interface object under construction. Every step changes the object and returns the same node, so a
/// screen is written as a chain; <see cref="Child"/> builds a named child in place and <see cref="Get{T}"/>
/// hands out a component for wiring. Widgets that refer to their parts (a toggle's check mark, a scroll view's
/// content) name them by child path, so add those steps after the children.
/// </summary>
public readonly struct UiNode
{
    /// <summary>Wraps an object, giving it a rectangle if it has none.</summary>
    public UiNode(GameObject gameObject)
    {
        GameObject = gameObject;
        Rect = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
    }

    /// <summary>The object being built.</summary>
    public GameObject GameObject { get; }

    /// <summary>Its rectangle.</summary>
    public RectTransform Rect { get; }

    /// <summary>The node's object, so nodes serve as parents and as scene references.</summary>
    public static implicit operator GameObject(UiNode node) => node.GameObject;

    /// <summary>A new child with the name, returned for building.</summary>
    public UiNode Add(string name) => new(GameObject.CreateChild(name));

    /// <summary>Builds a new child with the name, then goes on with this node.</summary>
    public UiNode Child(string name, Action<UiNode> build)
    {
        build(Add(name));
        return this;
    }

    /// <summary>Shows or hides the object.</summary>
    public UiNode Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    /// <summary>Pins the object to a point of its parent (0..1 each way, y up) and pivots it about the same point of itself.</summary>
    public UiNode Anchor(float x, float y)
    {
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Sets the anchors; where they differ the object stretches with its parent.</summary>
    public UiNode Anchor(Vector2 min, Vector2 max)
    {
        Rect.AnchorMin = min;
        Rect.AnchorMax = max;
        return this;
    }

    /// <summary>Sets the pivot.</summary>
    public UiNode Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Sets the size delta: the size where the anchors meet, the growth beyond the anchors' span where they stretch.</summary>
    public UiNode Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Sets the anchored position: the pivot's offset from the anchor point, y up.</summary>
    public UiNode At(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Fills the parent, less the given insets.</summary>
    public UiNode Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>Adds a picture: a sprite, or a plain rectangle of the colour.</summary>
    public UiNode Image(Sprite? sprite = null, Color32? color = null, bool raycastTarget = true) =>
        With<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color32.White;
            i.RaycastTarget = raycastTarget;
        });

    /// <summary>Adds text.</summary>
    public UiNode Text(string value, float fontSize = 40, Color32? color = null, Alignment alignment = Alignment.MiddleCenter) =>
        With<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color ?? Color32.White;
            t.Alignment = alignment;
        });

    /// <summary>Adds a button tinting the object's own graphic, with a click handler if given.</summary>
    public UiNode Button(Action? onClick = null)
    {
        var target = GameObject.GetComponent<Graphic>();
        return With<Button>(b =>
        {
            b.TargetGraphic = target;
            if (onClick != null) b.OnClick.AddListener(onClick);
        });
    }

    /// <summary>Adds a toggle tinting the object's own graphic; <paramref name="graphic"/> is the child path of its check mark.</summary>
    public UiNode Toggle(bool isOn = false, ToggleGroup? group = null, string? graphic = null)
    {
        var target = GameObject.GetComponent<Graphic>();
        var mark = graphic == null ? null : Part<Graphic>(graphic);
        return With<Toggle>(t =>
        {
            t.TargetGraphic = target;
            t.Graphic = mark;
            t.SetIsOnWithoutNotify(isOn);
            t.Group = group;
        });
    }

    /// <summary>Adds a group that makes the toggles given it exclusive.</summary>
    public UiNode ToggleGroup(bool allowSwitchOff = false) => With<ToggleGroup>(g => g.AllowSwitchOff = allowSwitchOff);

    /// <summary>Makes the object a scroll view of the content at a child path (whose parent is the viewport).</summary>
    public UiNode ScrollRect(string content, bool vertical = true, bool horizontal = false)
    {
        var rect = Part<RectTransform>(content);
        return With<ScrollRect>(s =>
        {
            s.Content = rect;
            s.Vertical = vertical;
            s.Horizontal = horizontal;
        });
    }

    /// <summary>Adds an input field showing its value in the text at a child path, with an optional placeholder child.</summary>
    public UiNode InputField(string value = "", string text = "Text", string? placeholder = null)
    {
        var target = GameObject.GetComponent<Graphic>();
        var shown = Part<Text>(text);
        var hint = placeholder == null ? null : Part<Graphic>(placeholder);
        return With<InputField>(f =>
        {
            f.TargetGraphic = target;
            f.TextComponent = shown;
            f.Placeholder = hint;
            f.Value = value;
        });
    }

    /// <summary>Adds a canvas group: opacity for the whole subtree.</summary>
    public UiNode CanvasGroup(float alpha = 1) => With<CanvasGroup>(g => g.Alpha = alpha);

    /// <summary>Clips the children to this object's rectangle.</summary>
    public UiNode Mask() => With<RectMask>();

    /// <summary>Stacks the children from the top down.</summary>
    public UiNode VerticalLayout(float spacing = 0, Padding padding = default, Alignment alignment = Alignment.UpperLeft,
        bool fitHeight = false, bool controlChildWidth = false) =>
        With<VerticalLayoutGroup>(v =>
        {
            v.Spacing = spacing;
            v.Padding = padding;
            v.ChildAlignment = alignment;
            v.FitHeight = fitHeight;
            v.ControlChildWidth = controlChildWidth;
        });

    /// <summary>Lays the children out in cells; <paramref name="columns"/> 0 fits as many as the width holds.</summary>
    public UiNode Grid(Vector2 cellSize, Vector2 spacing = default, int columns = 0, Padding padding = default,
        Alignment alignment = Alignment.UpperLeft, bool fitHeight = false) =>
        With<GridLayoutGroup>(g =>
        {
            g.CellSize = cellSize;
            g.Spacing = spacing;
            g.Columns = columns;
            g.Padding = padding;
            g.ChildAlignment = alignment;
            g.FitHeight = fitHeight;
        });

    /// <summary>Adds any component, set up before it wakes.</summary>
    public UiNode With<T>(Action<T>? setup = null) where T : Component, new()
    {
        GameObject.AddComponent<T>(c => setup?.Invoke(c));
        return this;
    }

    /// <summary>Hands out the object's component of type T, for wiring.</summary>
    public UiNode Get<T>(out T component) where T : class
    {
        component = GameObject.GetComponent<T>() ??
            throw new InvalidOperationException($"\"{GameObject.Name}\" has no {typeof(T).Name}");
        return this;
    }

    T Part<T>(string path) where T : class
    {
        var part = GameObject.FindChild(path) ??
            throw new ArgumentException($"\"{GameObject.Name}\" has no child \"{path}\"", nameof(path));
        return part.GetComponent<T>() ?? throw new ArgumentException($"\"{GameObject.Name}/{path}\" has no {typeof(T).Name}", nameof(path));
    }
}
