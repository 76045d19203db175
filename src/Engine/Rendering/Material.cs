namespace Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional texture, and whether it is see-through or lit.</summary>
public sealed class Material(string name)
{
    /// <summary>The material's name ("MaterialWalls1", …).</summary>
    public string Name { get; } = name;
    /// <summary>Tint multiplied with the texture.</summary>
    public Color32 Color { get; set; } = Color32.White;
    /// <summary>The picture on the surface, or none for a plain colour.</summary>
    public Texture2D? Texture { get; set; }
    /// <summary>Drawn after opaque surfaces with blending.</summary>
    public bool Transparent { get; set; }
    /// <summary>Ignores the scene's lights (glows, effects).</summary>
    public bool Unlit { get; set; }
    /// <summary>
    /// Blended over the static level geometry right after it, with depth testing off, so no wall hides it, while
    /// whatever moves is drawn afterwards and covers it by its own depth (a marker read through the walls in front
    /// of it, yet under the figures standing on it). Only moving meshes honour it.
    /// </summary>
    public bool OverStaticGeometry { get; set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
