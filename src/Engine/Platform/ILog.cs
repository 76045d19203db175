namespace Engine.Platform;

/// <summary>Developer log with ordinary and error lines.</summary>
public interface ILog
{
    /// <summary>An ordinary line.</summary>
    void Info(string line);
    /// <summary>An error line.</summary>
    void Error(string line);
}
