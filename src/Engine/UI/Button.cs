namespace Engine.UI;

/// <summary>A control that runs its click handlers when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    /// <summary>Handlers run on each click while the button is interactable.</summary>
    public UiEvent OnClick { get; } = new();

    internal override void OnPointerClick()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
