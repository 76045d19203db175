namespace Engine.Rendering;

/// <summary>A text shown in the world at its object's position, facing the camera.</summary>
public sealed class TextLabel3D : Component
{
    /// <summary>The text.</summary>
    public string Text { get; set; } = "";
    /// <summary>Colour and opacity.</summary>
    public Color32 Color { get; set; } = Color32.White;
    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.5f;
}
