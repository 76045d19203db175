using System.Diagnostics;

namespace Benchmarks;

/// <summary>Times repeated runs of an action after a warm-up and reports median and p95.</summary>
static class Measure
{
    public static Timing Time(Action action, int runs = 200, int warmup = 20)
    {
        for (var i = 0; i < warmup; i++) action();
        var samples = new Samples();
        for (var i = 0; i < runs; i++) samples.Add(Once(action));
        return samples.Result();
    }

    /// <summary>
    /// Times the work and its floor (the least the same result can cost) in turns, so that both meet the same
    /// machine; <paramref name="between"/> runs after each, untimed.
    /// </summary>
    public static (Timing work, Timing floor) Beside(Action work, Action floor, int runs = 200, int warmup = 20, Action? between = null)
    {
        var (workSamples, floorSamples) = (new Samples(), new Samples());
        for (var i = 0; i < runs + warmup; i++)
        {
            var f = Once(floor);
            between?.Invoke();
            var w = Once(work);
            between?.Invoke();
            if (i < warmup) continue;
            floorSamples.Add(f);
            workSamples.Add(w);
        }
        return (workSamples.Result(), floorSamples.Result());
    }

    static (double ms, long bytes) Once(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        action();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public static void Report(TextWriter output, string what, Timing r) =>
        output.WriteLine($"{what}: median {r.MedianMs:F4} ms, p95 {r.P95Ms:F4} ms, {r.BytesPerRun} B allocated per run");

    /// <summary>The work, its floor, and the work's median, p95 and bytes as ratios to the floor's.</summary>
    public static void Report(TextWriter output, string what, string floorWhat, (Timing work, Timing floor) r)
    {
        Report(output, what, r.work);
        Report(output, "  floor: " + floorWhat, r.floor);
        output.WriteLine($"  ratio to the floor: median {r.work.MedianMs / r.floor.MedianMs:F2}, p95 {r.work.P95Ms / r.floor.P95Ms:F2}, " +
                         $"bytes {(double)r.work.BytesPerRun / Math.Max(1, r.floor.BytesPerRun):F2}; " +
                         $"the work's own p95 is {r.work.P95Ms / r.work.MedianMs:F2} x its median");
    }
}
