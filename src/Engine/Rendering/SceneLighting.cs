using System.Numerics;

namespace Engine.Rendering;

/// <summary>A scene's light: one directional light plus ambient. The first active one in the scene is used.</summary>
public sealed class SceneLighting : Component
{
    /// <summary>Direction the light travels, in world space.</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
    /// <summary>Colour of the directional light.</summary>
    public Color32 LightColor { get; set; } = new(255, 244, 226);
    /// <summary>Colour of the ambient light.</summary>
    public Color32 AmbientColor { get; set; } = new(92, 96, 118);
    /// <summary>
    /// How much static geometry darkens where opaque blocks crowd it (the floor along the foot of a wall, inner
    /// corners), from 0 (off) to 1 (black where fully enclosed). Baked into the merged level geometry when it is
    /// built, so it costs time only then.
    /// </summary>
    public float AmbientOcclusion { get; set; }
    /// <summary>
    /// How much darker lit surfaces at height 0 and below are than those at <see cref="GroundShadeHeight"/> and
    /// above, from 0 (no difference) to 1 (black), fading evenly in between: floors sink below the tops of walls.
    /// </summary>
    public float GroundShade { get; set; }
    /// <summary>The height above which <see cref="GroundShade"/> no longer darkens.</summary>
    public float GroundShadeHeight { get; set; } = 1;
}
