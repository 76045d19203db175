using System.Numerics;

namespace Engine.Rendering;

/// <summary>The built-in shapes.</summary>
internal static class Primitives
{
    // faces in the order +x, -x, +y, -y, +z, -z; each as (normal, u axis, v axis), with u × v = normal so that
    // every face shows its picture unmirrored to a viewer outside it
    static readonly (Vector3 n, Vector3 u, Vector3 v)[] Faces =
    {
        (Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
    };

    public static Mesh Cube()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var (n, u, v) in Faces) AddFace(vertices, normals, uvs, indices, n * 0.5f, n, u, v);
        return new Mesh("Cube", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    public static Mesh Quad()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        AddFace(vertices, normals, uvs, indices, Vector3.Zero, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return new Mesh("Quad", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    // one square face: u runs left to right, v top to bottom of the picture
    static void AddFace(List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<int> indices,
        Vector3 center, Vector3 normal, Vector3 u, Vector3 v)
    {
        var start = vertices.Count;
        var corners = new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f) };
        foreach (var (a, b) in corners)
        {
            vertices.Add(center + u * a + v * b);
            normals.Add(normal);
            uvs.Add(new Vector2(a + 0.5f, b + 0.5f));
        }
        // wound clockwise seen from outside in this left-handed frame
        indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
    }
}
