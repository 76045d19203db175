using System.Runtime.CompilerServices;

namespace DungeonDrift.Presentation.Drawing;

/// <summary>Cells around scattered points on a square that wraps at its edges, for cobbles and cracked plates.</summary>
internal sealed class Voronoi
{
    readonly (float x, float y)[] _points;
    readonly int _size;

    public Voronoi(int size, int count, ArtRandom random)
    {
        _size = size;
        _points = new (float, float)[count];
        for (var i = 0; i < count; i++) _points[i] = (random.Range(0f, size), random.Range(0f, size));
    }

    public int Count => _points.Length;

    /// <summary>The nearest cell at a point and how far the point lies from the border to the next cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int cell, float edge) At(float x, float y)
    {
        float best = float.MaxValue, second = float.MaxValue;
        var cell = 0;
        for (var i = 0; i < _points.Length; i++)
        {
            var dx = Wrapped(x - _points[i].x);
            var dy = Wrapped(y - _points[i].y);
            var d = MathF.Sqrt(dx * dx + dy * dy);
            if (d < best)
            {
                second = best;
                best = d;
                cell = i;
            }
            else if (d < second) second = d;
        }
        return (cell, (second - best) / 2);
    }

    float Wrapped(float d)
    {
        d = MathF.Abs(d) % _size;
        return MathF.Min(d, _size - d);
    }
}
