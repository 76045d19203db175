using System.Numerics;

namespace Engine.UI;

/// <summary>Lays the children out in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell; children take it.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between cells across and down.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width holds.</summary>
    public int Columns { get; set; }

    private protected override Vector2 Measure(List<RectTransform> children, float innerWidth)
    {
        var (columns, rows) = Shape(children.Count, innerWidth);
        return new Vector2(Span(columns, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
    }

    private protected override void Place(List<RectTransform> children, Vector2 origin, float innerWidth, Vector2 block)
    {
        var (columns, _) = Shape(children.Count, innerWidth);
        for (var i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            PlaceChild(children[i], origin + cell * (CellSize + Spacing), CellSize);
        }
    }

    (int columns, int rows) Shape(int count, float innerWidth)
    {
        var step = CellSize.X + Spacing.X;
        var columns = Columns > 0 ? Columns
            : step <= 0 ? Math.Max(count, 1)
            : Math.Max(1, (int)Math.Min(int.MaxValue, MathF.Floor((innerWidth + Spacing.X) / step + 1e-4f)));
        var rows = (count + columns - 1) / columns;
        return (Math.Min(columns, Math.Max(count, 1)), rows);
    }

    static float Span(int cells, float cell, float spacing) => cells == 0 ? 0 : cells * cell + (cells - 1) * spacing;
}
