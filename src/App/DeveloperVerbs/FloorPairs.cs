using System.Diagnostics;
using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>
/// Frame times of some work and of the bare frame of the same window (clear and show), taken in turns so that
/// both meet the same machine: on a shared machine the ratio of the two says more than either time alone. The
/// processor time of all the process's threads (the software renderer paints on its own) is summed up too: it
/// suffers less than the wall time when other work crowds the machine.
/// </summary>
sealed class FloorPairs(RaylibHost host)
{
    readonly List<double> _work = new(), _floor = new(), _send = new(), _show = new();
    long _mostAllocated;
    TimeSpan _workCpu, _floorCpu;

    /// <summary>Times one bare frame, then one frame of the work.</summary>
    public void Measure(Action frame)
    {
        var cpu = Environment.CpuUsage.TotalTime;
        var start = Stopwatch.GetTimestamp();
        host.RunBareFrame();
        _floor.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        var between = Environment.CpuUsage.TotalTime;
        _floorCpu += between - cpu;
        start = Stopwatch.GetTimestamp();
        frame();
        _work.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        _workCpu += Environment.CpuUsage.TotalTime - between;
        _send.Add(host.Stats.SendMs);
        _show.Add(host.Stats.ShowMs);
        _mostAllocated = Math.Max(_mostAllocated, host.Stats.AllocatedBytes);
    }

    /// <summary>The work's median and p95, each as a ratio to the floor's, the floor's own, and what drawing allocated.</summary>
    public string Report(string what)
    {
        var (median, p95) = Percentiles(_work);
        var (floorMedian, floorP95) = Percentiles(_floor);
        var (send, show) = (Percentiles(_send).median, Percentiles(_show).median);
        return $"{what} ({_work.Count} frames): median {median:F2} ms = {median / floorMedian:F2} x floor " +
               $"(sending the draws {send:F2} ms, showing the frame {show:F2} ms, the game's own work the rest), " +
               $"p95 {p95:F2} ms = {p95 / floorP95:F2} x floor p95; floor (clear and show, in turns) median {floorMedian:F2} ms, " +
               $"p95 {floorP95:F2} ms; processor time of all threads {_workCpu.TotalMilliseconds / _work.Count:F2} ms a frame = " +
               $"{_workCpu / _floorCpu:F2} x floor's {_floorCpu.TotalMilliseconds / _floor.Count:F2}; drawing allocated at most {_mostAllocated} B in a frame";
    }

    static (double median, double p95) Percentiles(List<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return (sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.95)]);
    }
}
