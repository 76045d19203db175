namespace Engine.UI;

/// <summary>
/// Base of the controls that take presses (button, toggle, input field): a pressable flag, and a tint per state
/// multiplied into the target picture on top of its own colour.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>Whether the control takes presses; when false it shows as disabled and still blocks what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The picture tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tints for the normal, highlighted, pressed and disabled states.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True when the control takes presses: enabled, interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            // by index: the focus asks this of every control each frame, and an enumerator would be garbage
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }

    /// <inheritdoc />
    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>The pointer went down on this control.</summary>
    internal virtual void OnPointerDown() { }

    /// <summary>The pointer went down and came up on this control without dragging.</summary>
    internal virtual void OnPointerClick() { }

    /// <summary>Enter, Space or the gamepad's A pressed the focused control: as a click.</summary>
    internal virtual void Submit() => OnPointerClick();

    internal void ShowState(SelectionState state)
    {
        if (TargetGraphic == null) return;
        TargetGraphic.StateTint = state switch
        {
            SelectionState.Highlighted => Colors.Highlighted,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Disabled => Colors.Disabled,
            _ => Colors.Normal,
        };
    }
}

/// <summary>How a control looks right now.</summary>
enum SelectionState { Normal, Highlighted, Pressed, Disabled }
