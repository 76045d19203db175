using System.Diagnostics;
using DungeonDrift;
using Engine.Audio;

namespace Benchmarks;

/// <summary>
/// Synthesis of the whole sound catalogue at start-up: from creating it until every clip can be read, as a
/// scene does when it hands the clips to its sound sources. The builds run side by side, so the processor time
/// of all threads is reported next to the wall time.
/// </summary>
sealed class SoundBenchmark : IBenchmark
{
    static readonly System.Reflection.PropertyInfo[] Clips =
        typeof(GameSounds).GetProperties().Where(p => p.PropertyType == typeof(AudioClip)).ToArray();

    public string Name => "sounds";

    public void Run(TextWriter output)
    {
        // the first build pays for JIT as a real start-up does, so it is reported on its own
        var (coldMs, coldCpuMs, sounds) = BuildAll();
        output.WriteLine($"first build (cold): {coldMs:F1} ms wall, {coldCpuMs:F0} ms processor time");
        var samples = Clips.Sum(p => (long)((AudioClip)p.GetValue(sounds)!).Samples.Length);
        output.WriteLine($"catalogue: {Clips.Length} clips, {samples} samples, {samples * 4 / (1024 * 1024)} MiB");
        var cpu = new List<double>();
        Measure.Report(output, "build, warm", Measure.Time(() => cpu.Add(BuildAll().cpuMs), runs: 15, warmup: 3));
        cpu.Sort();
        output.WriteLine($"processor time per warm build: median {cpu[cpu.Count / 2]:F0} ms");
    }

    static (double wallMs, double cpuMs, GameSounds sounds) BuildAll()
    {
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        var sounds = GameSounds.Create();
        foreach (var clip in Clips) clip.GetValue(sounds);
        var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (wall, (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds, sounds);
    }
}
