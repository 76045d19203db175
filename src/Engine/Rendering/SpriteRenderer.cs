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
    /// <summary>
    /// Draws the sprite this many world units nearer the camera along the line of sight, at the same place and size
    /// on screen: an upright figure that leans back with a camera looking down is then not cut by the wall behind it.
    /// </summary>
    public float CameraOffset { get; set; }
    /// <summary>Higher orders draw later among sprites at equal depth.</summary>
    public int SortingOrder { get; set; }
}
