using System.Numerics;
using System.Runtime.CompilerServices;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>Copies triangles into raylib's native mesh buffers and sends them to the GPU.</summary>
internal static class MeshUpload
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static RlMesh Upload(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals,
        IReadOnlyList<Vector2> uvs, IReadOnlyList<ushort> indices)
    {
        var mesh = new RlMesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var p = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var ix = mesh.IndicesAs<ushort>();
        for (var i = 0; i < positions.Count; i++)
        {
            p[i] = positions[i];
            n[i] = normals[i];
            t[i] = uvs[i];
        }
        for (var i = 0; i < indices.Count; i++) ix[i] = indices[i];
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>An engine mesh as it stands, in its own local space; null when it is too large for 16-bit indices.</summary>
    public static RlMesh? Upload(Engine.Rendering.Mesh mesh)
    {
        if (mesh.Vertices.Length > StaticGeometry.MaxVerticesPerChunk) return null;
        var uvs = mesh.Uvs.Length == mesh.Vertices.Length ? mesh.Uvs : new Vector2[mesh.Vertices.Length];
        var indices = new ushort[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        return Upload(mesh.Vertices, mesh.Normals, uvs, indices);
    }
}
