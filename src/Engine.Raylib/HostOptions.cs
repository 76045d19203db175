namespace Engine.RaylibBackend;

/// <summary>How the window host opens its window.</summary>
public sealed record HostOptions
{
    /// <summary>Window title: the game's name, which the app gives.</summary>
    public required string Title { get; init; }
    /// <summary>Window width in pixels (portrait by default).</summary>
    public int Width { get; init; } = 540;
    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;
    /// <summary>Frames per second to hold; 0 runs as fast as possible (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>4× multisampling: free on a graphics card, about 2.4 ms a frame on a software renderer.</summary>
    public bool Antialiasing { get; init; }
    /// <summary>A TrueType font file to use before looking in the system's font folders.</summary>
    public string? FontPath { get; init; }
    /// <summary>
    /// Seconds of game time each frame advances, whatever the real time since the last; null follows the clock.
    /// For galleries and recordings that must show the same moment on a fast machine and a slow one.
    /// </summary>
    public double? FixedFrameSeconds { get; init; }
    /// <summary>Where to put the window, kept within the displays there are; null leaves it where the system puts it.</summary>
    public WindowPlacement? Placement { get; init; }
    /// <summary>Opens the window in borderless full screen.</summary>
    public bool Fullscreen { get; init; }
    /// <summary>The picture the system shows for the window (task bar, title bar); RGBA, made by the game.</summary>
    public Engine.Rendering.Texture2D? Icon { get; init; }
    /// <summary>Opens the sound device; off, the game runs silently.</summary>
    public bool Sound { get; init; } = true;
}
