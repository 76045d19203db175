using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>Copies triangles into raylib's native mesh buffers and sends them to the GPU.</summary>
internal static class MeshUpload
{
    /// <summary>Triangles with an optional colour per vertex, which the lit shader multiplies in.</summary>
    public static RlMesh Upload(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color32[]? colors = null)
    {
        var mesh = new RlMesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        indices.CopyTo(mesh.IndicesAs<ushort>());
        if (colors != null)
        {
            mesh.AllocColors();
            colors.CopyTo(mesh.ColorsAs<Color32>());
        }
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>An engine mesh as it stands, in its own local space; null when it is empty or too large for 16-bit indices.</summary>
    public static RlMesh? Upload(Engine.Rendering.Mesh mesh)
    {
        if (mesh.Vertices.Length is 0 or > StaticGeometry.MaxVerticesPerChunk || mesh.Indices.Length == 0) return null;
        var uvs = mesh.Uvs.Length == mesh.Vertices.Length ? mesh.Uvs : new Vector2[mesh.Vertices.Length];
        var indices = new ushort[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        return Upload(mesh.Vertices, mesh.Normals, uvs, indices);
    }
}
