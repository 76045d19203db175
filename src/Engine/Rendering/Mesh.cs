using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangles with normals and texture coordinates, in the object's local space.</summary>
public sealed class Mesh
{
    /// <summary>A mesh from its arrays; indices take three per triangle.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    /// <summary>The mesh's name.</summary>
    public string Name { get; }
    /// <summary>Vertex positions.</summary>
    public Vector3[] Vertices { get; }
    /// <summary>Vertex normals.</summary>
    public Vector3[] Normals { get; }
    /// <summary>Texture coordinates, v = 0 at the top of the texture.</summary>
    public Vector2[] Uvs { get; set; }
    /// <summary>Triangle corners, three per triangle.</summary>
    public int[] Indices { get; }
    /// <summary>Changes when the arrays change; call <see cref="Apply"/> after editing them.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the mesh as changed.</summary>
    public void Apply() => Version++;

    /// <summary>A unit cube centred on the origin; each face maps the whole texture.</summary>
    public static Mesh Cube() => Primitives.Cube();

    /// <summary>A unit square in the x-z plane facing up (+y), centred on the origin.</summary>
    public static Mesh Quad() => Primitives.Quad();
}
