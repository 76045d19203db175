using System.Diagnostics;

namespace Benchmarks;

/// <summary>Times repeated runs of an action after a warm-up and reports median and p95.</summary>
static class Measure
{
    public static Timing Time(Action action, int runs = 200, int warmup = 20)
    {
        for (var i = 0; i < warmup; i++) action();
        var samples = new Samples();
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            action();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            samples.Add(ms, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return samples.Result();
    }

    public static void Report(TextWriter output, string what, Timing r) =>
        output.WriteLine($"{what}: median {r.MedianMs:F4} ms, p95 {r.P95Ms:F4} ms, {r.BytesPerRun} B allocated per run");
}
