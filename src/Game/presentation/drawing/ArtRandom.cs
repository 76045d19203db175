namespace DungeonDrift.Presentation.Drawing;

/// <summary>
/// A small seeded generator (SplitMix64). Each asset forks its own stream from the run's seed and its name, so
/// adding or changing one asset never shifts the random choices of another.
/// </summary>
internal sealed class ArtRandom
{
    ulong _state;

    public ArtRandom(ulong seed) => _state = seed;

    /// <summary>A generator for one named asset of a run.</summary>
    public static ArtRandom For(int seed, string name) => new(Mix((ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ Hash(name)));

    /// <summary>FNV-1a: stable across processes, unlike string.GetHashCode.</summary>
    public static ulong Hash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>A whole number in [0, max).</summary>
    public int Next(int max) => max <= 0 ? 0 : (int)(NextULong() % (ulong)max);

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int min, int max) => min + Next(max - min);

    /// <summary>A real number in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1 << 24);

    /// <summary>A real number in [min, max).</summary>
    public float Range(float min, float max) => min + NextFloat() * (max - min);

    public bool Chance(float probability) => NextFloat() < probability;

    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
