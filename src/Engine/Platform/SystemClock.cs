namespace Engine.Platform;

/// <summary>The machine's clock. The one place that reads the wall-clock time; everything else asks an <see cref="IClock"/>.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public DateTime Now => DateTime.Now;
}
