using System.Diagnostics;

namespace Benchmarks;

/// <summary>Times repeated runs of an action after a warm-up and reports median and p95.</summary>
static class Measure
{
    public static (double medianMs, double p95Ms, long bytesPerRun) Time(Action action, int runs = 200, int warmup = 20)
    {
        for (var i = 0; i < warmup; i++) action();
        var samples = new double[runs];
        long allocated = 0;
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(samples);
        return (samples[runs / 2], samples[(int)(runs * 0.95)], allocated / runs);
    }

    public static void Report(TextWriter output, string what, (double medianMs, double p95Ms, long bytesPerRun) r) =>
        output.WriteLine($"{what}: median {r.medianMs:F4} ms, p95 {r.p95Ms:F4} ms, {r.bytesPerRun} B allocated per run");
}
