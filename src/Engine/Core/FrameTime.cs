namespace Engine;

/// <summary>Frame and physics-step time. During a physics step <see cref="DeltaTime"/> is the step length.</summary>
public sealed class FrameTime
{
    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the loop accounts for; longer frames are cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Scales game time; 0 pauses physics, routines waiting seconds and <see cref="DeltaTime"/>.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game time of this frame (scaled).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Unscaled duration of this frame, after the cap.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the engine started, in seconds (scaled).</summary>
    public float Time => InFixedStep ? (float)FixedTime : (float)GameTime;

    /// <summary>Real time since the engine started, in seconds.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames run so far; the current frame's number while it runs.</summary>
    public long FrameCount { get; private set; }

    // game time adds up float frame lengths, so a wait of 1 s after fifty 0.02 s frames falls a hair short
    internal const double Tolerance = 1e-5;

    internal float FrameDelta { get; private set; }
    internal double GameTime { get; private set; }
    internal double FixedTime { get; set; }
    internal bool InFixedStep { get; set; }

    internal void BeginFrame(double rawSeconds)
    {
        var capped = (float)Math.Clamp(rawSeconds, 0, MaximumDeltaTime);
        UnscaledDeltaTime = capped;
        FrameDelta = capped * TimeScale;
        GameTime += FrameDelta;
        RealTime += rawSeconds;
        FrameCount++;
    }
}
