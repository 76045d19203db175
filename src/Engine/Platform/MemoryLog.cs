namespace Engine.Platform;

/// <summary>A log that keeps its lines, so tests can read what was said.</summary>
public sealed class MemoryLog : ILog
{
    /// <summary>Ordinary lines in order.</summary>
    public List<string> InfoLines { get; } = new();
    /// <summary>Error lines in order.</summary>
    public List<string> ErrorLines { get; } = new();

    /// <inheritdoc />
    public void Info(string line) => InfoLines.Add(line);
    /// <inheritdoc />
    public void Error(string line) => ErrorLines.Add(line);
}
