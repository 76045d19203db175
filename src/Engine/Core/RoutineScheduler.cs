using System.Collections;

namespace Engine;

/// <summary>Resumes a scene's routines at their points of the frame; routines end with their component.</summary>
internal sealed class RoutineScheduler
{
    readonly Scene _scene;
    // every routine not yet done, in the order started; a routine is resumed at most once per point of the frame
    readonly List<Routine> _live = new();

    public RoutineScheduler(Scene scene) => _scene = scene;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!OwnerRuns(routine))
        {
            routine.IsDone = true;
            return routine;
        }
        _live.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Component owner)
    {
        foreach (var r in _live)
            if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>Resumes routines waiting for the next frame, for seconds or for a condition.</summary>
    public void ResumeFrameWaits() => Resume(endOfFrame: false);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    public void ResumeEndOfFrameWaits() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        if (_live.Count == 0) return;
        var time = _scene.Engine.Time;
        // routines started during the pass are appended after the count and wait for their own point
        for (int i = 0, count = _live.Count; i < count; i++)
        {
            var r = _live[i];
            if (!r.IsDone && (r.Waiting is WaitEndOfFrame) == endOfFrame && Ready(r, time)) Advance(r);
        }
        RemoveDone();
    }

    /// <summary>Lets go of finished routines; also run once the frame's destroys are done, so none holds a removed owner.</summary>
    public void RemoveDone() => _live.RemoveAll(r => r.IsDone);

    static bool Ready(Routine r, FrameTime time) => r.Waiting switch
    {
        WaitEndOfFrame => true,
        _ when time.FrameCount <= r.QueuedFrame => false,
        WaitSeconds => time.GameTime >= r.ResumeAt - FrameTime.Tolerance,
        WaitUntil until => until.Condition(),
        _ => true,
    };

    static bool OwnerRuns(Routine r) => !r.Owner.IsDestroyed && r.Owner.GameObject.ActiveInHierarchy;

    void Advance(Routine r)
    {
        // the owner may have gone earlier in this same pass
        if (!OwnerRuns(r)) { r.IsDone = true; return; }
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
        if (!more || r.IsDone || !OwnerRuns(r)) { r.IsDone = true; return; }
        var time = _scene.Engine.Time;
        r.Waiting = r.Body.Current;
        r.QueuedFrame = time.FrameCount;
        switch (r.Body.Current)
        {
            case WaitSeconds s:
                r.ResumeAt = time.GameTime + s.Duration;
                break;
            case null or WaitUntil or WaitEndOfFrame:
                break;
            default:
                r.IsDone = true;
                throw new InvalidOperationException($"{r.Owner} yielded {r.Body.Current}, which is not a wait");
        }
    }
}
