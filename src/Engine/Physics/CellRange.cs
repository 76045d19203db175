namespace Engine.Physics;

/// <summary>An inclusive block of grid cells.</summary>
internal readonly record struct CellRange(int X0, int Y0, int Z0, int X1, int Y1, int Z1)
{
    public bool IsEmpty => X1 < X0 || Y1 < Y0 || Z1 < Z0;

    // in floating point: a box spanning the whole grid has more cells than a long holds
    public double Count => IsEmpty ? 0 : (double)(X1 - X0 + 1) * (Y1 - Y0 + 1) * (Z1 - Z0 + 1);

    public CellRange Intersect(CellRange o) => new(
        Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Max(Z0, o.Z0),
        Math.Min(X1, o.X1), Math.Min(Y1, o.Y1), Math.Min(Z1, o.Z1));

    public CellRange Union(CellRange o) => new(
        Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Min(Z0, o.Z0),
        Math.Max(X1, o.X1), Math.Max(Y1, o.Y1), Math.Max(Z1, o.Z1));
}
