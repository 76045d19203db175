namespace Engine.Hosting;

/// <summary>A script line that cannot be read; the message names the source and the line.</summary>
public sealed class ScriptException(string source, int line, string problem)
    : Exception($"{source} line {line}: {problem}")
{
    /// <summary>The 1-based number of the line that failed.</summary>
    public int Line { get; } = line;
}
