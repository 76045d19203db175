using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.RaylibBackend;

/// <summary>A static renderer's mesh placed in the world with its material.</summary>
internal readonly record struct StaticItem(Mesh Mesh, Matrix4x4 World, Material Material);

/// <summary>
/// The merged level: its chunks, how many meshes were too large to merge, and which items press faces together
/// (item, the item whose face hid one of its faces).
/// </summary>
internal sealed record MergedGeometry(List<MergedChunk> Chunks, int Skipped, List<(int item, int presser)> Touching)
{
    public void Deconstruct(out List<MergedChunk> chunks, out int skipped) => (chunks, skipped) = (Chunks, Skipped);
}

/// <summary>World-space triangles of one material, small enough for 16-bit indices.</summary>
internal sealed class MergedChunk(Material material, int vertices, int indices)
{
    public Material Material { get; } = material;
    public Vector3[] Positions { get; } = new Vector3[vertices];
    public Vector3[] Normals { get; } = new Vector3[vertices];
    public Vector2[] Uvs { get; } = new Vector2[vertices];
    public ushort[] Indices { get; } = new ushort[indices];
    /// <summary>A grey per vertex from <see cref="AmbientOcclusion"/>, or null for none.</summary>
    public Color32[]? Shades { get; set; }
    /// <summary>Which item each run of vertices came from: the item's index, the run's first vertex and its length.</summary>
    public List<(int item, int first, int count)> Sources { get; } = new();
    /// <summary>The box around the chunk's vertices, for leaving out what the camera cannot see.</summary>
    public Bounds Bounds { get; private set; }

    public void FitBounds()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Positions.Length > 0 ? new Bounds(min, max) : default;
    }
}

/// <summary>
/// Merges static meshes into a few chunks of triangles per material and drops the faces that two opaque meshes
/// press together (the sides between neighbouring wall cubes, the floor under a wall): a maze of cubes then
/// costs a few draw calls per patch of the level and draws only what can be seen. A level change rebuilds
/// everything, so the work is done in plain arrays, compiled optimised from the first call, to stay within a few
/// milliseconds.
/// </summary>
internal static class StaticGeometry
{
    public const int MaxVerticesPerChunk = ushort.MaxValue;
    // a material's triangles are cut into chunks by square patches of the ground this many units wide, so that
    // the renderer leaves out the patches outside the camera's view: the game's camera sees about 9 x 12 cells
    // of a level; smaller patches cost more in draw calls than they save
    const float PatchSize = 8;

    /// <summary>
    /// The merged chunks, the meshes too large to merge and the items that touch. An <paramref name="occlusion"/>
    /// above 0 shades the vertices where opaque blocks crowd them, by up to that fraction. Only the first
    /// <paramref name="drawn"/> items are merged (all when negative); the others only hide faces and shade.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MergedGeometry Merge(IReadOnlyList<StaticItem> items, float occlusion = 0, int drawn = -1)
    {
        if (drawn < 0) drawn = items.Count;
        // a key for every face of every mesh made of separate squares; the opaque ones go into a set
        var firstFace = new int[items.Count];
        var faceCount = 0;
        for (var i = 0; i < items.Count; i++)
        {
            firstFace[i] = IsQuads(items[i].Mesh) ? faceCount : -1;
            if (firstFace[i] >= 0) faceCount += items[i].Mesh.Vertices.Length / 4;
        }
        var keys = new FaceKey[faceCount];
        var opaqueFaces = new FaceSet(faceCount);
        for (var i = 0; i < items.Count; i++)
        {
            if (firstFace[i] < 0) continue;
            for (var q = 0; q < items[i].Mesh.Vertices.Length / 4; q++)
            {
                var key = FaceKey.Of(items[i], q);
                keys[firstFace[i] + q] = key;
                if (!items[i].Material.Transparent) opaqueFaces.Add(key, i);
            }
        }

        // the pieces that stay: a visible face, or a whole mesh of another shape, each with its material
        var pieces = new Piece[faceCount + items.Count];
        var pieceCount = 0;
        var materials = new Dictionary<Material, int>(ReferenceEqualityComparer.Instance);
        var skipped = 0;
        var touching = new List<(int, int)>();
        for (var i = 0; i < drawn; i++)
        {
            var item = items[i];
            if (item.Mesh.Vertices.Length == 0 || item.Mesh.Indices.Length == 0) continue;
            if (item.Mesh.Vertices.Length > MaxVerticesPerChunk) { skipped++; continue; }
            if (!materials.TryGetValue(item.Material, out var material)) materials[item.Material] = material = materials.Count;
            if (firstFace[i] < 0)
            {
                pieces[pieceCount++] = new Piece(i, material, 0, item.Mesh.Vertices.Length, 0, item.Mesh.Indices.Length);
                continue;
            }
            for (var q = 0; q < item.Mesh.Vertices.Length / 4; q++)
            {
                var presser = item.Material.Transparent ? -1 : opaqueFaces.Owner(keys[firstFace[i] + q].Opposite);
                if (presser < 0) pieces[pieceCount++] = new Piece(i, material, q * 4, 4, q * 6, 6);
                else touching.Add((i, presser));
            }
        }

        // sort the pieces by material, keeping their order, then cut each material's run into chunks
        var byMaterial = new Piece[pieceCount];
        var starts = new int[materials.Count + 1];
        for (var p = 0; p < pieceCount; p++) starts[pieces[p].Material + 1]++;
        for (var m = 0; m < materials.Count; m++) starts[m + 1] += starts[m];
        var cursor = (int[])starts.Clone();
        for (var p = 0; p < pieceCount; p++) byMaterial[cursor[pieces[p].Material]++] = pieces[p];

        // within a material, the pieces patch by patch, each patch in the items' order
        var patches = new (long patch, int piece)[pieceCount];
        for (var p = 0; p < pieceCount; p++) patches[p] = (Patch(items[byMaterial[p].Item].World.Translation), p);
        for (var m = 0; m < materials.Count; m++) Array.Sort(patches, starts[m], starts[m + 1] - starts[m]);

        var chunks = new List<MergedChunk>();
        var transforms = new Transforms(items);
        for (var m = 0; m < materials.Count; m++)
        {
            for (var from = starts[m]; from < starts[m + 1];)
            {
                int to = from, vertices = 0, indices = 0;
                while (to < starts[m + 1] && patches[to].patch == patches[from].patch &&
                       vertices + byMaterial[patches[to].piece].VertexCount <= MaxVerticesPerChunk)
                {
                    vertices += byMaterial[patches[to].piece].VertexCount;
                    indices += byMaterial[patches[to].piece].IndexCount;
                    to++;
                }
                var chunk = new MergedChunk(items[byMaterial[patches[from].piece].Item].Material, vertices, indices);
                int vertexAt = 0, indexAt = 0;
                for (var p = from; p < to; p++)
                {
                    var piece = byMaterial[patches[p].piece];
                    var first = vertexAt;
                    Append(chunk, piece, items, transforms, ref vertexAt, ref indexAt);
                    // an item's faces lie side by side: one run for all of them
                    var sources = chunk.Sources;
                    if (sources.Count > 0 && sources[^1].item == piece.Item && sources[^1].first + sources[^1].count == first)
                        sources[^1] = sources[^1] with { count = sources[^1].count + vertexAt - first };
                    else sources.Add((piece.Item, first, vertexAt - first));
                }
                chunk.FitBounds();
                chunks.Add(chunk);
                from = to;
            }
        }
        if (occlusion > 0) AmbientOcclusion.Bake(chunks, items, Math.Min(occlusion, 1));
        return new MergedGeometry(chunks, skipped, touching);
    }

    // the ground patch a point lies in, as one sortable number
    static long Patch(Vector3 p) =>
        ((long)(int)MathF.Floor(p.Z / PatchSize) << 32) + (int)MathF.Floor(p.X / PatchSize) + int.MaxValue;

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
    static void Append(MergedChunk chunk, Piece piece, IReadOnlyList<StaticItem> items, Transforms transforms,
        ref int vertexAt, ref int indexAt)
    {
        var item = items[piece.Item];
        var mesh = item.Mesh;
        var (normalMatrix, mirrored) = transforms.For(piece.Item);
        var baseIndex = vertexAt - piece.FirstVertex;
        for (var i = piece.FirstVertex; i < piece.FirstVertex + piece.VertexCount; i++)
        {
            chunk.Positions[vertexAt] = Vector3.Transform(mesh.Vertices[i], item.World);
            chunk.Normals[vertexAt] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            chunk.Uvs[vertexAt] = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            vertexAt++;
        }
        for (var i = piece.FirstIndex; i < piece.FirstIndex + piece.IndexCount; i += 3)
        {
            // a mirroring transform flips the winding; swap two corners to keep faces facing out
            var (b, c) = mirrored ? (mesh.Indices[i + 2], mesh.Indices[i + 1]) : (mesh.Indices[i + 1], mesh.Indices[i + 2]);
            chunk.Indices[indexAt++] = (ushort)(baseIndex + mesh.Indices[i]);
            chunk.Indices[indexAt++] = (ushort)(baseIndex + b);
            chunk.Indices[indexAt++] = (ushort)(baseIndex + c);
        }
    }

    readonly record struct Piece(int Item, int Material, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

    /// <summary>Each item's normal matrix and whether it mirrors, worked out once per item when first needed.</summary>
    sealed class Transforms(IReadOnlyList<StaticItem> items)
    {
        readonly Matrix4x4[] _normal = new Matrix4x4[items.Count];
        readonly sbyte[] _mirrored = new sbyte[items.Count];

        public (Matrix4x4 normal, bool mirrored) For(int item)
        {
            if (_mirrored[item] == 0)
            {
                var world = items[item].World;
                Matrix4x4.Invert(world, out var inverse);
                _normal[item] = Matrix4x4.Transpose(inverse);
                _mirrored[item] = (sbyte)(world.GetDeterminant() < 0 ? 1 : -1);
            }
            return (_normal[item], _mirrored[item] > 0);
        }
    }

    /// <summary>Where a face lies: its centre, the axis it faces along and its area, rounded to a fine grid.</summary>
    readonly struct FaceKey(int x, int y, int z, int nx, int ny, int nz, int area)
    {
        readonly int _x = x, _y = y, _z = z, _nx = nx, _ny = ny, _nz = nz, _area = area;

        public FaceKey Opposite => new(_x, _y, _z, -_nx, -_ny, -_nz, _area);

        public bool Same(in FaceKey o) =>
            _x == o._x && _y == o._y && _z == o._z && _nx == o._nx && _ny == o._ny && _nz == o._nz && _area == o._area;

        public int Hash() => unchecked((int)(((uint)_x * 73856093u) ^ ((uint)_y * 19349663u) ^ ((uint)_z * 83492791u) ^
                                             ((uint)(_nx + 3 * _ny + 9 * _nz) * 2654435761u) ^ (uint)_area));

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static FaceKey Of(StaticItem item, int quad)
        {
            var v = item.Mesh.Vertices;
            var a = Vector3.Transform(v[quad * 4], item.World);
            var b = Vector3.Transform(v[quad * 4 + 1], item.World);
            var c = Vector3.Transform(v[quad * 4 + 2], item.World);
            var d = Vector3.Transform(v[quad * 4 + 3], item.World);
            var center = (a + b + c + d) / 4;
            var cross = Vector3.Cross(c - a, d - b);
            var area = cross.Length() / 2;
            var normal = area > 0 ? cross / (2 * area) : Vector3.Zero;
            // the corner order fixes the sign of the cross product; the mesh's normal says which side is out
            if (Vector3.Dot(normal, Vector3.TransformNormal(item.Mesh.Normals[quad * 4], item.World)) < 0) normal = -normal;
            return new FaceKey(Q(center.X, 256), Q(center.Y, 256), Q(center.Z, 256), Q(normal.X, 16), Q(normal.Y, 16),
                Q(normal.Z, 16), Q(area, 256));
        }

        static int Q(float value, float steps) => (int)MathF.Round(value * steps);
    }

    /// <summary>An open-addressing set of face keys, sized once for the whole level.</summary>
    sealed class FaceSet
    {
        readonly FaceKey[] _slots;
        readonly bool[] _used;
        readonly int[] _owners;
        readonly int _mask;

        public FaceSet(int count)
        {
            var size = 16;
            while (size < count * 2) size <<= 1;
            _slots = new FaceKey[size];
            _used = new bool[size];
            _owners = new int[size];
            _mask = size - 1;
        }

        /// <summary>Files a face under the item it belongs to; a face filed twice keeps its first item.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(in FaceKey key, int owner)
        {
            var i = key.Hash() & _mask;
            while (_used[i])
            {
                if (_slots[i].Same(key)) return;
                i = (i + 1) & _mask;
            }
            _used[i] = true;
            _slots[i] = key;
            _owners[i] = owner;
        }

        /// <summary>The item of a filed face, or -1.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int Owner(in FaceKey key)
        {
            for (var i = key.Hash() & _mask; _used[i]; i = (i + 1) & _mask)
                if (_slots[i].Same(key)) return _owners[i];
            return -1;
        }
    }
}
