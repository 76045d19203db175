namespace Engine.Platform;

/// <summary>The device clock. Everything that compares dates asks this, so tests can set the date.</summary>
public interface IClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}
