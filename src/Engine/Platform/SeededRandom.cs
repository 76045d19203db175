namespace Engine.Platform;

/// <summary>Uniform random numbers from a seed, so a run can be repeated.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    readonly Random _random = new(seed);

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    /// <inheritdoc />
    public float Value => (float)_random.NextDouble();
}
