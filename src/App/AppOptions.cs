namespace DungeonDrift.App;

/// <summary>What the command line asked for, checked and typed.</summary>
sealed record AppOptions
{
    public string? DataDir { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>True when --window gave the size, which then wins over the one the last run left.</summary>
    public bool WindowGiven { get; init; }
    public int? Seed { get; init; }
    public string? Lang { get; init; }
    public string? Screenshot { get; init; }
    public int? Frames { get; init; }
    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }
    public string? FontPath { get; init; }
    public bool BenchmarkRender { get; init; }
    public bool TraceInput { get; init; }
    public bool Dev { get; init; }
    public bool VideoTools { get; init; }
    public bool Editor { get; init; }
    public string? Gallery { get; init; }
    public bool CheckLevels { get; init; }
    public bool Endless { get; init; }
    public string? PushPath { get; init; }
    /// <summary>The text of the --push file, read before the game starts.</summary>
    public string? PushPayload { get; init; }
    public string? SaveIcon { get; init; }
}
