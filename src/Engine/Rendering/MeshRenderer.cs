namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The shape.</summary>
    public Mesh Mesh { get; set; } = SharedCube;
    /// <summary>The look.</summary>
    public Material? Material { get; set; }
    /// <summary>
    /// Level geometry that does not move: the host merges static renderers into one mesh per material and drops
    /// faces hidden between neighbouring cubes.
    /// </summary>
    public bool IsStatic { get; set; }

    /// <summary>A cube mesh shared by every renderer that does not set its own.</summary>
    public static readonly Mesh SharedCube = Mesh.Cube();
    /// <summary>A quad mesh to share between renderers.</summary>
    public static readonly Mesh SharedQuad = Mesh.Quad();
}
