using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangle of a texture shown as a picture, in pixels from the texture's top left.</summary>
public sealed record Sprite(Texture2D Texture, int X, int Y, int Width, int Height)
{
    /// <summary>A sprite over a whole texture.</summary>
    public Sprite(Texture2D texture) : this(texture, 0, 0, texture.Width, texture.Height) { }

    /// <summary>Where the sprite is anchored, as a fraction of its size from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice border in pixels (left, bottom, right, top); zero stretches the whole picture.</summary>
    public Vector4 Border { get; init; }
}
