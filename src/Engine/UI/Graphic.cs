namespace Engine.UI;

/// <summary>Something an interface object draws in its rectangle: a picture or text.</summary>
public abstract class Graphic : Component
{
    RectTransform? _rectTransform;

    /// <summary>Colour and opacity; multiplied into the sprite of a picture.</summary>
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Whether the pointer stops here (and goes to the controls around it) instead of passing through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle drawn into.</summary>
    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ??
        throw new InvalidOperationException($"\"{GameObject.Name}\" shows a {GetType().Name} but has no RectTransform");

    /// <summary>Tint of the control that drives this graphic, for its current state.</summary>
    internal Color32 StateTint { get; set; } = Color32.White;

    /// <summary>Set by the owning control when it hides this graphic (a toggle that is off, a placeholder over text).</summary>
    internal bool HiddenByOwner { get; set; }

    /// <summary>Appends the commands that draw this graphic at a placement in a final colour.</summary>
    internal abstract void Draw(List<UiDrawCommand> into, in UiPlacement placement, Color32 color, ITextMeasurer measurer);
}
