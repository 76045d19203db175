namespace Benchmarks;

/// <summary>The times of measured runs and the bytes they allocated, summed up as median, p95 and max.</summary>
sealed class Samples
{
    readonly List<double> _ms = new();
    long _bytes;

    public void Add((double ms, long bytes) run) => Add(run.ms, run.bytes);

    public void Add(double ms, long bytes)
    {
        _ms.Add(ms);
        _bytes += bytes;
    }

    public Timing Result()
    {
        _ms.Sort();
        return new Timing(_ms[_ms.Count / 2], _ms[(int)(_ms.Count * 0.95)], _ms[^1], _bytes / _ms.Count);
    }
}

/// <summary>What the runs of one measurement took, each.</summary>
readonly record struct Timing(double MedianMs, double P95Ms, double MaxMs, long BytesPerRun);
