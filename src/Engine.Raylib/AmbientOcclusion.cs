using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.RaylibBackend;

/// <summary>
/// Darkens merged static geometry where opaque blocks crowd it: the floor along the foot of a wall, more in a
/// corner, and the sides of blocks where another meets them at a right angle. Each vertex looks at four points a
/// little way out from its face and counts how many lie inside an opaque block; the count becomes a grey vertex
/// colour that the lit shader multiplies in. Baked with the merged mesh, it costs nothing per frame.
/// </summary>
internal static class AmbientOcclusion
{
    // the samples lie this far out from the face and this far to each side: a vertex on the foot of a wall sees
    // half of them inside it, one in an inner corner three of four, one a cell away none
    const float Reach = 0.25f;

    /// <summary>Gives every chunk its vertex shades; <paramref name="strength"/> is the darkening of a fully hidden vertex.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bake(List<MergedChunk> chunks, IReadOnlyList<StaticItem> items, float strength)
    {
        var blocks = BlockGrid.Of(items);
        foreach (var chunk in chunks)
        {
            var shades = new Color32[chunk.Positions.Length];
            for (var i = 0; i < shades.Length; i++)
            {
                var hidden = blocks == null ? 0 : Hidden(blocks, chunk.Positions[i], chunk.Normals[i]);
                var shade = (byte)MathF.Round(255 * (1 - strength * hidden / 4f));
                shades[i] = new Color32(shade, shade, shade);
            }
            chunk.Shades = shades;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int Hidden(BlockGrid blocks, Vector3 position, Vector3 normal)
    {
        var across = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var side = Vector3.Normalize(Vector3.Cross(normal, across)) * Reach;
        var other = Vector3.Cross(normal, side);
        var origin = position + normal * Reach;
        var hidden = 0;
        if (blocks.Contains(origin + side + other)) hidden++;
        if (blocks.Contains(origin + side - other)) hidden++;
        if (blocks.Contains(origin - side + other)) hidden++;
        if (blocks.Contains(origin - side - other)) hidden++;
        return hidden;
    }

    /// <summary>The world boxes of the opaque solid meshes, filed in a coarse grid of unit cells.</summary>
    sealed class BlockGrid
    {
        const int MaxCells = 1 << 18;
        readonly Vector3 _origin;
        readonly float _cellSize;
        readonly int _nx, _ny, _nz;
        // per cell the first of its boxes, and per filed box its corners and the next box of the same cell
        readonly int[] _first;
        readonly Vector3[] _low, _high;
        readonly int[] _next;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        BlockGrid(List<(Vector3 low, Vector3 high)> boxes, Vector3 min, Vector3 max)
        {
            var extent = max - min;
            // unit cells where they fit the budget, larger ones for sprawling geometry
            _cellSize = MathF.Max(1, MathF.Cbrt(extent.X * extent.Y * extent.Z / MaxCells) * 1.01f);
            _origin = min;
            _nx = CellCount(extent.X);
            _ny = CellCount(extent.Y);
            _nz = CellCount(extent.Z);
            _first = new int[_nx * _ny * _nz];
            Array.Fill(_first, -1);
            var filed = 0;
            foreach (var (low, high) in boxes) filed += Cells(low, high);
            (_low, _high, _next) = (new Vector3[filed], new Vector3[filed], new int[filed]);
            var at = 0;
            foreach (var (low, high) in boxes)
            {
                var (x0, y0, z0) = Cell(low);
                var (x1, y1, z1) = Cell(high);
                for (var x = x0; x <= x1; x++)
                    for (var y = y0; y <= y1; y++)
                        for (var z = z0; z <= z1; z++)
                        {
                            var cell = (x * _ny + y) * _nz + z;
                            (_low[at], _high[at], _next[at]) = (low, high, _first[cell]);
                            _first[cell] = at++;
                        }
            }
        }

        /// <summary>The grid of the opaque meshes that enclose a volume, or null when there are none.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static BlockGrid? Of(IReadOnlyList<StaticItem> items)
        {
            var boxes = new List<(Vector3 low, Vector3 high)>();
            var localBounds = new Dictionary<Mesh, (Vector3 centre, Vector3 half)>(ReferenceEqualityComparer.Instance);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var item in items)
            {
                if (item.Material.Transparent || item.Mesh.Vertices.Length == 0) continue;
                if (!localBounds.TryGetValue(item.Mesh, out var local)) localBounds[item.Mesh] = local = Bounds(item.Mesh);
                // an affine map sends a box's centre to the new centre and stretches its half size by |M|
                var centre = Vector3.Transform(local.centre, item.World);
                var m = item.World;
                var half = new Vector3(
                    MathF.Abs(m.M11) * local.half.X + MathF.Abs(m.M21) * local.half.Y + MathF.Abs(m.M31) * local.half.Z,
                    MathF.Abs(m.M12) * local.half.X + MathF.Abs(m.M22) * local.half.Y + MathF.Abs(m.M32) * local.half.Z,
                    MathF.Abs(m.M13) * local.half.X + MathF.Abs(m.M23) * local.half.Y + MathF.Abs(m.M33) * local.half.Z);
                // flat pieces (floor tiles) hide nothing
                if (half.X < 0.005f || half.Y < 0.005f || half.Z < 0.005f) continue;
                boxes.Add((centre - half, centre + half));
                min = Vector3.Min(min, centre - half);
                max = Vector3.Max(max, centre + half);
            }
            return boxes.Count == 0 ? null : new BlockGrid(boxes, min, max);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Contains(Vector3 p)
        {
            var (x, y, z) = Cell(p);
            if ((uint)x >= _nx || (uint)y >= _ny || (uint)z >= _nz) return false;
            for (var e = _first[(x * _ny + y) * _nz + z]; e >= 0; e = _next[e])
            {
                Vector3 low = _low[e], high = _high[e];
                if (p.X > low.X && p.X < high.X && p.Y > low.Y && p.Y < high.Y && p.Z > low.Z && p.Z < high.Z) return true;
            }
            return false;
        }

        static (Vector3 centre, Vector3 half) Bounds(Mesh mesh)
        {
            var low = new Vector3(float.MaxValue);
            var high = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                low = Vector3.Min(low, v);
                high = Vector3.Max(high, v);
            }
            return ((low + high) / 2, (high - low) / 2);
        }

        int Cells(Vector3 low, Vector3 high)
        {
            var (x0, y0, z0) = Cell(low);
            var (x1, y1, z1) = Cell(high);
            return (x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        }

        int CellCount(float extent) => Math.Max(1, (int)MathF.Ceiling(extent / _cellSize) + 1);

        (int x, int y, int z) Cell(Vector3 p)
        {
            var local = (p - _origin) / _cellSize;
            return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y), (int)MathF.Floor(local.Z));
        }
    }
}
