namespace DungeonDrift.Presentation.Trophies;

/// <summary>
/// A shape's signed distance measured once at every pixel centre and read back between them bilinearly: the
/// same values where painting asks, at a fraction of the cost of a many-sided polygon asked again per pass.
/// </summary>
internal sealed class SampledShape
{
    readonly float[] _distance;
    readonly int _size;

    public SampledShape(int size, Func<float, float, float> shape)
    {
        _size = size;
        _distance = new float[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                _distance[y * size + x] = shape(x + 0.5f, y + 0.5f);
    }

    public float Distance(float x, float y)
    {
        var fx = Math.Clamp(x - 0.5f, 0, _size - 1.001f);
        var fy = Math.Clamp(y - 0.5f, 0, _size - 1.001f);
        var (ix, iy) = ((int)fx, (int)fy);
        var (tx, ty) = (fx - ix, fy - iy);
        var i = iy * _size + ix;
        var top = _distance[i] + (_distance[i + 1] - _distance[i]) * tx;
        var bottom = _distance[i + _size] + (_distance[i + _size + 1] - _distance[i + _size]) * tx;
        return top + (bottom - top) * ty;
    }
}
