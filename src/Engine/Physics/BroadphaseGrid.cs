namespace Engine.Physics;

/// <summary>
/// A uniform grid over world space, hashed by cell. Each collider sits in every cell its box covers; a box too
/// large for that (a ground plane) goes to a short list that every query visits.
/// </summary>
internal sealed class BroadphaseGrid
{
    // two cells per level tile keep a tile in one to eight cells and a cell's list short
    const float CellSize = 2f;
    const float InverseCellSize = 1f / CellSize;
    const int MaxCellsPerCollider = 512;
    const int Limit = (1 << 20) - 1;

    readonly Dictionary<long, List<ColliderProxy>> _cells = new();
    readonly List<ColliderProxy> _large = new();
    CellRange _occupied = new(0, 0, 0, -1, -1, -1);
    int _count;
    int _stamp;

    /// <summary>Puts the collider where its current box is, moving it only when its cells changed.</summary>
    public void Update(ColliderProxy p)
    {
        var range = RangeOf(p.Bounds);
        if (p.InGrid)
        {
            if (!p.IsLarge && range == p.Cells) return;
            if (p.IsLarge && range.Count > MaxCellsPerCollider) return;
            Remove(p);
        }
        Insert(p, range);
    }

    public void Remove(ColliderProxy p)
    {
        if (!p.InGrid) return;
        p.InGrid = false;
        _count--;
        if (p.IsLarge)
        {
            _large.Remove(p);
            p.IsLarge = false;
        }
        else
        {
            var r = p.Cells;
            for (var x = r.X0; x <= r.X1; x++)
                for (var y = r.Y0; y <= r.Y1; y++)
                    for (var z = r.Z0; z <= r.Z1; z++)
                        _cells[Key(x, y, z)].Remove(p);
        }
        if (_count == 0) _occupied = new(0, 0, 0, -1, -1, -1);
    }

    /// <summary>Adds every collider whose cells meet the box to <paramref name="into"/>, each once.</summary>
    public void Query(Bounds box, List<ColliderProxy> into)
    {
        var stamp = ++_stamp;
        var r = RangeOf(box).Intersect(_occupied);
        if (!r.IsEmpty)
        {
            for (var x = r.X0; x <= r.X1; x++)
                for (var y = r.Y0; y <= r.Y1; y++)
                    for (var z = r.Z0; z <= r.Z1; z++)
                    {
                        if (!_cells.TryGetValue(Key(x, y, z), out var cell)) continue;
                        foreach (var p in cell)
                        {
                            if (p.QueryStamp == stamp) continue;
                            p.QueryStamp = stamp;
                            into.Add(p);
                        }
                    }
        }
        foreach (var p in _large) into.Add(p);
    }

    void Insert(ColliderProxy p, CellRange range)
    {
        p.InGrid = true;
        _count++;
        if (range.Count > MaxCellsPerCollider)
        {
            p.IsLarge = true;
            _large.Add(p);
            return;
        }
        p.Cells = range;
        _occupied = _occupied.IsEmpty ? range : _occupied.Union(range);
        for (var x = range.X0; x <= range.X1; x++)
            for (var y = range.Y0; y <= range.Y1; y++)
                for (var z = range.Z0; z <= range.Z1; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = new List<ColliderProxy>(4);
                    cell.Add(p);
                }
    }

    static CellRange RangeOf(Bounds b) => new(
        Cell(b.Min.X), Cell(b.Min.Y), Cell(b.Min.Z), Cell(b.Max.X), Cell(b.Max.Y), Cell(b.Max.Z));

    // far-off or broken (NaN) coordinates land in the outermost cells instead of wrapping around
    static int Cell(float v)
    {
        var c = MathF.Floor(v * InverseCellSize);
        if (!(c > -Limit)) return -Limit;
        return c > Limit ? Limit : (int)c;
    }

    static long Key(int x, int y, int z) =>
        ((long)(x + Limit + 1) << 42) | ((long)(y + Limit + 1) << 21) | (long)(z + Limit + 1);
}
