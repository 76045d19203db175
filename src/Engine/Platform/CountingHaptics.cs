namespace Engine.Platform;

/// <summary>Haptics for a device without a motor: counts the taps it was asked for.</summary>
public sealed class CountingHaptics : IHaptics
{
    /// <summary>Taps asked for so far.</summary>
    public int Taps { get; private set; }

    /// <inheritdoc />
    public void Tap() => Taps++;
}
