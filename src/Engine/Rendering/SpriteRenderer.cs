namespace Engine.Rendering;

/// <summary>Draws a sprite one unit tall at its object's position, facing the camera or lying flat.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Tint and opacity.</summary>
    public Color32 Color { get; set; } = Color32.White;
    /// <summary>Turns to face the camera; otherwise lies in the object's x-z plane.</summary>
    public bool Billboard { get; set; } = true;
    /// <summary>Size in world units of the larger side; the object's scale applies on top (negative x mirrors).</summary>
    public float Size { get; set; } = 1f;
    /// <summary>Higher orders draw later among sprites at equal depth.</summary>
    public int SortingOrder { get; set; }
}
