namespace Engine.UI;

/// <summary>Settings for a whole subtree: opacity (cards fade as one), whether its controls take presses and the pointer.</summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1;

    /// <summary>Opacity multiplied into everything beneath, 0 to 1; nested groups multiply.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0, 1); }

    /// <summary>When false, no control beneath takes presses (they show as disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing beneath catches the pointer: presses go to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
