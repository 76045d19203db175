namespace DungeonDrift;

/// <summary>
/// The outcome of one swipe: how it ends, the state after it, and how many timed cells (spikes, the cells beside
/// blades) it crosses on the way.
/// </summary>
public readonly record struct SlideResult(SlideKind Kind, ulong State, int TimedCells)
{
    public bool IsDeath => Kind is SlideKind.DeathPit or SlideKind.DeathSpikes or SlideKind.DeathBlades;
}
