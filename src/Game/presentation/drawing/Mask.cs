/*
 * Builds a picture's coverage as a row-major grid of flags, which PixelCanvas reads to decide
 * where to paint. Ellipses, polygons and strokes each hand a bounding box and a point test to one
 * shared scan, while rectangles write their cells directly. Calls change the mask in place, so
 * their order counts: a shape passed with on set to false erases only what earlier calls covered.
 */
using System.Runtime.CompilerServices;

namespace DungeonDrift.Presentation.Drawing;

/// <summary>
/// The pixels one part of a picture covers. Shapes are tested at pixel centres, so a shape of whole-pixel
/// bounds covers exactly those pixels; each shape call adds to the mask and returns it for chaining.
/// </summary>
internal sealed class Mask
{
    readonly bool[] _cells;

    public Mask(int width, int height)
    {
        Width = width;
        Height = height;
        _cells = new bool[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public bool this[int x, int y]
    {
        // Outside the grid reads as uncovered, so PixelCanvas.Paint can ask for neighbours past an
        // edge and finds a rim there.
        get => x >= 0 && y >= 0 && x < Width && y < Height && _cells[y * Width + x];
        set
        {
            if (x >= 0 && y >= 0 && x < Width && y < Height) _cells[y * Width + x] = value;
        }
    }

    public Mask Rect(int x, int y, int w, int h, bool on = true)
    {
        for (var py = Math.Max(0, y); py < Math.Min(Height, y + h); py++)
            for (var px = Math.Max(0, x); px < Math.Min(Width, x + w); px++)
                _cells[py * Width + px] = on;
        return this;
    }

    public Mask Ellipse(float cx, float cy, float rx, float ry, bool on = true)
    {
        // Returning here keeps the test below from dividing by a zero radius.
        if (rx <= 0 || ry <= 0) return this;
        Scan(cx - rx, cy - ry, cx + rx, cy + ry, (x, y) =>
        {
            var dx = (x - cx) / rx;
            var dy = (y - cy) / ry;
            return dx * dx + dy * dy <= 1;
        }, on);
        return this;
    }

    /// <summary>A convex or concave polygon, filled by the even-odd rule.</summary>
    public Mask Polygon(ReadOnlySpan<float> xy, bool on = true)
    {
        // The test is a lambda, which cannot capture a span, so the x, y pairs are copied to an
        // array first.
        var points = xy.ToArray();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < points.Length; i += 2)
        {
            minX = Math.Min(minX, points[i]);
            maxX = Math.Max(maxX, points[i]);
            minY = Math.Min(minY, points[i + 1]);
            maxY = Math.Max(maxY, points[i + 1]);
        }
        Scan(minX, minY, maxX, maxY, (x, y) => Inside(points, x, y), on);
        return this;
    }

    /// <summary>A thick straight stroke with round ends.</summary>
    public Mask Line(float x0, float y0, float x1, float y1, float thickness, bool on = true)
    {
        var r = thickness / 2;
        Scan(Math.Min(x0, x1) - r, Math.Min(y0, y1) - r, Math.Max(x0, x1) + r, Math.Max(y0, y1) + r,
            (x, y) => Sdf.Segment(x, y, x0, y0, x1, y1) <= r, on);
        return this;
    }

    public Mask Add(Mask other)
    {
        // Cells are paired by index, so both masks need the same width and height for an index to
        // mean the same pixel.
        for (var i = 0; i < _cells.Length; i++) _cells[i] |= other._cells[i];
        return this;
    }

    public Mask Subtract(Mask other)
    {
        for (var i = 0; i < _cells.Length; i++) _cells[i] &= !other._cells[i];
        return this;
    }

    public Mask Intersect(Mask other)
    {
        for (var i = 0; i < _cells.Length; i++) _cells[i] &= other._cells[i];
        return this;
    }

    /// <summary>The covered bounds, or an empty rectangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int x, int y, int w, int h) Bounds()
    {
        // The minimums start past the grid and the maximums at -1, so the first covered cell
        // replaces them all; a maxX still at -1 means nothing was covered.
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (!_cells[y * Width + x]) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        return maxX < 0 ? (0, 0, 0, 0) : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Scan(float x0, float y0, float x1, float y1, Func<float, float, bool> test, bool on)
    {
        // The box gains a pixel on each side and is clipped to the grid, but the test alone picks
        // cells. An ellipse with cx 4 and rx 2 scans columns 1 to 7, yet even on its middle row
        // only centres 2.5 to 5.5 pass.
        var startX = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var startY = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var endX = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        var endY = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var y = startY; y <= endY; y++)
            for (var x = startX; x <= endX; x++)
                if (test(x + 0.5f, y + 0.5f)) _cells[y * Width + x] = on;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Inside(float[] p, float x, float y)
    {
        var inside = false;
        // j trails i and starts at the last vertex, which closes the outline.
        for (int i = 0, j = p.Length - 2; i < p.Length; j = i, i += 2)
        {
            var (xi, yi, xj, yj) = (p[i], p[i + 1], p[j], p[j + 1]);
            // An edge counts only when its ends lie on different sides of the row, so a level edge
            // is skipped before its zero height could divide.
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }
}
