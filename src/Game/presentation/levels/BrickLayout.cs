using DungeonDrift.Presentation.Drawing;

namespace DungeonDrift.Presentation.Levels;

/// <summary>
/// Which brick each pixel of a square wall face belongs to (-1 for mortar), laid in horizontal courses.
/// </summary>
internal sealed class BrickLayout
{
    readonly int[] _ids;
    readonly List<(int x, int y, int w, int h)> _bricks = new();

    BrickLayout(int size)
    {
        Size = size;
        _ids = new int[size * size];
        Array.Fill(_ids, -1);
    }

    public int Size { get; }
    public IReadOnlyList<(int x, int y, int w, int h)> Bricks => _bricks;

    /// <summary>The brick at a pixel, or -1 for mortar and for pixels outside.</summary>
    public int this[int x, int y] => x < 0 || y < 0 || x >= Size || y >= Size ? -1 : _ids[y * Size + x];

    public bool IsMortar(int x, int y) => this[x, y] < 0;

    /// <summary>Running bond: equal courses, each offset by half a brick from the one below.</summary>
    public static BrickLayout Running(int size, int courseHeight, int brickWidth)
    {
        var layout = new BrickLayout(size);
        for (int y = 0, course = 0; y < size; y += courseHeight, course++)
        {
            var offset = course % 2 == 0 ? 0 : brickWidth / 2;
            for (var x = -offset; x < size; x += brickWidth) layout.Lay(x, y, brickWidth, courseHeight);
        }
        return layout;
    }

    /// <summary>Ashlar: courses of differing heights cut into blocks of random widths.</summary>
    public static BrickLayout Ashlar(int size, ArtRandom random)
    {
        var layout = new BrickLayout(size);
        var y = 0;
        while (y < size)
        {
            var h = Math.Min(size - y, random.Range(9, 13));
            if (size - (y + h) < 6) h = size - y;
            var x = -random.Range(0, 8);
            while (x < size)
            {
                var w = random.Range(10, 19);
                layout.Lay(x, y, w, h);
                x += w;
            }
            y += h;
        }
        return layout;
    }

    // a brick's last row and column are mortar, so joints stay one pixel wide
    void Lay(int x, int y, int w, int h)
    {
        var id = _bricks.Count;
        var x0 = Math.Max(0, x);
        var x1 = Math.Min(Size, x + w - 1);
        var y1 = Math.Min(Size, y + h - 1);
        if (x1 <= x0 || y1 <= y) return;
        _bricks.Add((x0, y, x1 - x0, y1 - y));
        for (var py = y; py < y1; py++)
            for (var px = x0; px < x1; px++)
                _ids[py * Size + px] = id;
    }
}
