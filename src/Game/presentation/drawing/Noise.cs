/*
 * Gives repeatable noise by hashing the four corners of the lattice cell a point falls in and
 * blending them, with no state kept between calls. Fractal sums calls to Value at doubling
 * frequency, and Value wraps the corners before hashing so that opposite edges of a period meet.
 */
using System.Runtime.CompilerServices;

namespace DungeonDrift.Presentation.Drawing;

/// <summary>Lattice value noise, tileable with a period so textures repeat without seams.</summary>
internal static class Noise
{
    /// <summary>A pseudo-random value in [0, 1) for a lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 362437);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // 24 bits fit a float exactly, so the largest result stays just below 1.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth noise in [0, 1) at a point, repeating every <paramref name="period"/> lattice cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Value(float x, float y, int period, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        // The fractions must be taken before wrapping moves the cell: x = -0.25 with period 4
        // gives cell -1 and fraction 0.75, then cell 3.
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        x0 = Wrap(x0, period);
        y0 = Wrap(y0, period);
        var x1 = x0 + 1 == period ? 0 : x0 + 1;
        var y1 = y0 + 1 == period ? 0 : y0 + 1;
        var a = Hash(x0, y0, seed);
        var b = Hash(x1, y0, seed);
        var c = Hash(x0, y1, seed);
        var d = Hash(x1, y1, seed);
        var top = a + (b - a) * fx;
        var bottom = c + (d - c) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>Several octaves of <see cref="Value"/>, in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float y, int period, int seed, int octaves = 3)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, y, period, seed + o * 101) * amplitude;
            weight += amplitude;
            // Doubling the period along with the coordinates keeps each octave repeating over the
            // same span.
            x *= 2;
            y *= 2;
            period *= 2;
            amplitude *= 0.5f;
        }
        return sum / weight;
    }

    static int Wrap(int v, int period)
    {
        if (period <= 0) return v;
        // The remainder takes the sign of v: -1 with period 4 gives -1, then 3.
        var w = v % period;
        return w < 0 ? w + period : w;
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    static float Smooth(float t) => t * t * (3 - 2 * t);
}
