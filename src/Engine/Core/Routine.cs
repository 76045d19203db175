using System.Collections;

namespace Engine;

/// <summary>A running timed routine; keep it to stop it later.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator Body { get; }
    internal object? Waiting { get; set; }
    internal long QueuedFrame { get; set; }
    internal double ResumeAt { get; set; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

/// <summary>Things a routine can yield. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Resume after this many seconds of game time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resume after drawing, at the end of this frame.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    /// <summary>Resume on the first frame on which the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>Resume after a number of seconds of game time.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    /// <summary>The wait in seconds.</summary>
    public float Duration { get; } = seconds;
}

/// <summary>Resume at the end of the frame, after drawing.</summary>
public sealed class WaitEndOfFrame : Wait;

/// <summary>Resume on the first frame on which a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal Func<bool> Condition { get; } = condition;
}
