using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.RaylibBackend;

/// <summary>A static renderer's mesh placed in the world with its material.</summary>
internal readonly record struct StaticItem(Mesh Mesh, Matrix4x4 World, Material Material);

/// <summary>World-space triangles of one material, small enough for 16-bit indices.</summary>
internal sealed class MergedChunk(Material material)
{
    public Material Material { get; } = material;
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<ushort> Indices { get; } = new();
}

/// <summary>
/// Merges static meshes into one set of triangles per material and drops the faces that two opaque meshes
/// press together (the sides between neighbouring wall cubes, the floor under a wall): a maze of cubes then
/// costs a few draw calls and draws only what can be seen.
/// </summary>
internal static class StaticGeometry
{
    public const int MaxVerticesPerChunk = ushort.MaxValue;

    readonly record struct FaceKey(int X, int Y, int Z, int Nx, int Ny, int Nz, int Area)
    {
        public FaceKey Opposite => this with { Nx = -Nx, Ny = -Ny, Nz = -Nz };
    }

    /// <summary>The merged chunks, and how many meshes were too large to merge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (List<MergedChunk> chunks, int skipped) Merge(IReadOnlyList<StaticItem> items)
    {
        // first pass: a key for every face of every quad mesh; the opaque ones go into a set
        var firstFace = new int[items.Count];
        var faceCount = 0;
        for (var i = 0; i < items.Count; i++)
        {
            firstFace[i] = IsQuads(items[i].Mesh) ? faceCount : -1;
            if (firstFace[i] >= 0) faceCount += items[i].Mesh.Vertices.Length / 4;
        }
        var keys = new FaceKey[faceCount];
        var opaqueFaces = new HashSet<FaceKey>(faceCount);
        for (var i = 0; i < items.Count; i++)
        {
            if (firstFace[i] < 0) continue;
            var item = items[i];
            for (var q = 0; q < item.Mesh.Vertices.Length / 4; q++)
            {
                var key = Key(item, q);
                keys[firstFace[i] + q] = key;
                if (!item.Material.Transparent) opaqueFaces.Add(key);
            }
        }

        // second pass: copy what stays visible into one chunk list per material
        var chunks = new List<MergedChunk>();
        var open = new Dictionary<Material, MergedChunk>();
        var skipped = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var mesh = item.Mesh;
            if (mesh.Vertices.Length > MaxVerticesPerChunk) { skipped++; continue; }
            Matrix4x4.Invert(item.World, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var mirrored = item.World.GetDeterminant() < 0;
            if (firstFace[i] >= 0)
            {
                for (var q = 0; q < mesh.Vertices.Length / 4; q++)
                {
                    if (!item.Material.Transparent && opaqueFaces.Contains(keys[firstFace[i] + q].Opposite)) continue;
                    var chunk = ChunkFor(item.Material, 4, open, chunks);
                    Append(chunk, item, normalMatrix, mirrored, q * 4, 4, q * 6, 6);
                }
            }
            else
            {
                var chunk = ChunkFor(item.Material, mesh.Vertices.Length, open, chunks);
                Append(chunk, item, normalMatrix, mirrored, 0, mesh.Vertices.Length, 0, mesh.Indices.Length);
            }
        }
        return (chunks, skipped);
    }

    // meshes built from separate squares (cubes, quads): four corners and two triangles per face
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool IsQuads(Mesh mesh)
    {
        var faces = mesh.Vertices.Length / 4;
        if (faces == 0 || mesh.Vertices.Length % 4 != 0 || mesh.Indices.Length != faces * 6) return false;
        for (var i = 0; i < mesh.Indices.Length; i++)
            if (mesh.Indices[i] / 4 != i / 6) return false;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static FaceKey Key(StaticItem item, int quad)
    {
        var v = item.Mesh.Vertices;
        var a = Vector3.Transform(v[quad * 4], item.World);
        var b = Vector3.Transform(v[quad * 4 + 1], item.World);
        var c = Vector3.Transform(v[quad * 4 + 2], item.World);
        var d = Vector3.Transform(v[quad * 4 + 3], item.World);
        var center = (a + b + c + d) / 4;
        var cross = Vector3.Cross(c - a, d - b);
        var area = cross.Length() / 2;
        var normal = area > 0 ? Vector3.Normalize(cross) : Vector3.Zero;
        // the corner order fixes the sign of the cross product; only its axis matters for matching
        var n = Vector3.Dot(normal, Vector3.TransformNormal(item.Mesh.Normals[quad * 4], item.World)) < 0 ? -normal : normal;
        return new FaceKey(Q(center.X, 256), Q(center.Y, 256), Q(center.Z, 256), Q(n.X, 16), Q(n.Y, 16), Q(n.Z, 16), Q(area, 256));
    }

    static int Q(float value, float steps) => (int)MathF.Round(value * steps);

    static MergedChunk ChunkFor(Material material, int vertices, Dictionary<Material, MergedChunk> open, List<MergedChunk> chunks)
    {
        if (open.TryGetValue(material, out var chunk) && chunk.Positions.Count + vertices <= MaxVerticesPerChunk) return chunk;
        chunk = new MergedChunk(material);
        open[material] = chunk;
        chunks.Add(chunk);
        return chunk;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Append(MergedChunk chunk, StaticItem item, Matrix4x4 normalMatrix, bool mirrored,
        int firstVertex, int vertexCount, int firstIndex, int indexCount)
    {
        var mesh = item.Mesh;
        var baseIndex = chunk.Positions.Count;
        for (var i = firstVertex; i < firstVertex + vertexCount; i++)
        {
            chunk.Positions.Add(Vector3.Transform(mesh.Vertices[i], item.World));
            chunk.Normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            chunk.Uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
        }
        for (var i = firstIndex; i < firstIndex + indexCount; i += 3)
        {
            // a mirroring transform flips the winding; swap two corners to keep faces facing out
            var (b, c) = mirrored ? (mesh.Indices[i + 2], mesh.Indices[i + 1]) : (mesh.Indices[i + 1], mesh.Indices[i + 2]);
            chunk.Indices.Add((ushort)(baseIndex + mesh.Indices[i] - firstVertex));
            chunk.Indices.Add((ushort)(baseIndex + b - firstVertex));
            chunk.Indices.Add((ushort)(baseIndex + c - firstVertex));
        }
    }
}
