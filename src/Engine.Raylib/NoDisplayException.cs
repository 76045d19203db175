namespace Engine.RaylibBackend;

/// <summary>There is no display to open a window on; the message says how to run under a virtual one.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
