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
        readonly int[] _first;
        readonly List<(Vector3 min, Vector3 max, int next)> _entries = new();

        BlockGrid(List<(Vector3 min, Vector3 max)> boxes, Vector3 min, Vector3 max)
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
            foreach (var (lo, hi) in boxes)
            {
                var (x0, y0, z0) = Cell(lo);
                var (x1, y1, z1) = Cell(hi);
                for (var x = x0; x <= x1; x++)
                for (var y = y0; y <= y1; y++)
                for (var z = z0; z <= z1; z++)
                {
                    var cell = (x * _ny + y) * _nz + z;
                    _entries.Add((lo, hi, _first[cell]));
                    _first[cell] = _entries.Count - 1;
                }
            }
        }

        /// <summary>The grid of the opaque meshes that enclose a volume, or null when there are none.</summary>
        public static BlockGrid? Of(IReadOnlyList<StaticItem> items)
        {
            var boxes = new List<(Vector3 min, Vector3 max)>();
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var item in items)
            {
                if (item.Material.Transparent || item.Mesh.Vertices.Length == 0) continue;
                var lo = new Vector3(float.MaxValue);
                var hi = new Vector3(float.MinValue);
                foreach (var v in item.Mesh.Vertices)
                {
                    var p = Vector3.Transform(v, item.World);
                    lo = Vector3.Min(lo, p);
                    hi = Vector3.Max(hi, p);
                }
                // flat pieces (floor tiles) hide nothing
                var size = hi - lo;
                if (size.X < 0.01f || size.Y < 0.01f || size.Z < 0.01f) continue;
                boxes.Add((lo, hi));
                min = Vector3.Min(min, lo);
                max = Vector3.Max(max, hi);
            }
            return boxes.Count == 0 ? null : new BlockGrid(boxes, min, max);
        }

        public bool Contains(Vector3 p)
        {
            var (x, y, z) = Cell(p);
            if ((uint)x >= _nx || (uint)y >= _ny || (uint)z >= _nz) return false;
            for (var e = _first[(x * _ny + y) * _nz + z]; e >= 0; e = _entries[e].next)
            {
                var (lo, hi, _) = _entries[e];
                if (p.X > lo.X && p.X < hi.X && p.Y > lo.Y && p.Y < hi.Y && p.Z > lo.Z && p.Z < hi.Z) return true;
            }
            return false;
        }

        int CellCount(float extent) => Math.Max(1, (int)MathF.Ceiling(extent / _cellSize) + 1);

        (int x, int y, int z) Cell(Vector3 p)
        {
            var local = (p - _origin) / _cellSize;
            return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y), (int)MathF.Floor(local.Z));
        }
    }
}
