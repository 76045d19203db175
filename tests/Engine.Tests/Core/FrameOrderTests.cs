/*
 * Fixes the order of the steps within a frame. Recorder logs each lifecycle call and starts two
 * routines, one waiting for the end of the frame and one for the next frame, while the host's Draw
 * callback writes to the same log. Two steps are then compared with the whole expected sequence.
 */
using System.Collections;

namespace Engine.Tests;

public class FrameOrderTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Must be set in the AddComponent callback, because Awake already writes to it.
        /// </summary>
        public List<string> Log = null!;
        protected internal override void Awake() => Log.Add("Awake");
        protected internal override void OnEnable() => Log.Add("OnEnable");
        protected internal override void Start()
        {
            Log.Add("Start");
            StartRoutine(EndOfFrame());
            StartRoutine(NextFrame());
        }
        protected internal override void FixedUpdate() => Log.Add("FixedUpdate");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void LateUpdate() => Log.Add("LateUpdate");
        protected internal override void OnDestroy() => Log.Add("OnDestroy");

        IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Log.Add("EndOfFrame");
        }

        IEnumerator NextFrame()
        {
            yield return null;
            Log.Add("NextFrame");
        }
    }

    [Fact]
    public void OneFrameRunsItsStepsInOrder()
    {
        var log = new List<string>();
        var host = TestEngine.Host(scene => scene.CreateObject("A").AddComponent<Recorder>(r => r.Log = log), 0.02);
        host.Draw = _ => log.Add("Draw");
        host.Step();
        host.Step();
        // Start runs in the first frame only. EndOfFrame resumes after that frame's Draw;
        // NextFrame waits for the second frame and resumes between Update and LateUpdate.
        Assert.Equal(new[]
        {
            "Awake", "OnEnable",
            "Start", "FixedUpdate", "Update", "LateUpdate", "Draw", "EndOfFrame",
            "FixedUpdate", "Update", "NextFrame", "LateUpdate", "Draw",
        }, log);
    }
}
