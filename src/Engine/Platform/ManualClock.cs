namespace Engine.Platform;

/// <summary>A clock that shows whatever time it is set to; headless runs and tests use it.</summary>
public sealed class ManualClock(DateTime now) : IClock
{
    /// <inheritdoc />
    public DateTime Now { get; set; } = now;
}
