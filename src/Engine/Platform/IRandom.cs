namespace Engine.Platform;

/// <summary>Uniform random numbers; seedable for repeatable runs.</summary>
public interface IRandom
{
    /// <summary>An integer in [min, max).</summary>
    int Range(int minInclusive, int maxExclusive);
    /// <summary>A float in [min, max].</summary>
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A float in [0, 1).</summary>
    float Value { get; }
}
