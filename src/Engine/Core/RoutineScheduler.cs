using System.Collections;

namespace Engine;

/// <summary>Resumes a scene's routines at their points of the frame; routines end with their component.</summary>
internal sealed class RoutineScheduler
{
    readonly Scene _scene;
    readonly List<Routine> _frameWaits = new();
    readonly List<Routine> _endOfFrameWaits = new();

    public RoutineScheduler(Scene scene) => _scene = scene;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            routine.IsDone = true;
            return routine;
        }
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Component owner)
    {
        foreach (var r in _frameWaits) if (r.Owner == owner) r.IsDone = true;
        foreach (var r in _endOfFrameWaits) if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>Resumes routines waiting for the next frame, for seconds or for a condition.</summary>
    public void ResumeFrameWaits() => Resume(_frameWaits);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    public void ResumeEndOfFrameWaits() => Resume(_endOfFrameWaits);

    void Resume(List<Routine> waits)
    {
        if (waits.Count == 0) return;
        var batch = waits.ToArray();
        waits.Clear();
        var time = _scene.Engine.Time;
        foreach (var r in batch)
        {
            if (r.IsDone) continue;
            if (!Ready(r, time)) { waits.Add(r); continue; }
            Advance(r);
        }
    }

    static bool Ready(Routine r, FrameTime time) => r.Waiting switch
    {
        WaitEndOfFrame => true,
        _ when time.FrameCount <= r.QueuedFrame => false,
        WaitSeconds => time.GameTime >= r.ResumeAt,
        WaitUntil until => until.Condition(),
        _ => true,
    };

    void Advance(Routine r)
    {
        if (r.IsDone) return;
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch
        {
            r.IsDone = true;
            throw;
        }
        if (!more || r.IsDone || r.Owner.IsDestroyed) { r.IsDone = true; return; }
        var time = _scene.Engine.Time;
        r.Waiting = r.Body.Current;
        r.QueuedFrame = time.FrameCount;
        switch (r.Body.Current)
        {
            case WaitEndOfFrame:
                _endOfFrameWaits.Add(r);
                break;
            case WaitSeconds s:
                r.ResumeAt = time.GameTime + s.Duration;
                _frameWaits.Add(r);
                break;
            case null or WaitUntil:
                _frameWaits.Add(r);
                break;
            default:
                throw new InvalidOperationException($"{r.Owner} yielded {r.Body.Current}, which is not a wait");
        }
    }
}
