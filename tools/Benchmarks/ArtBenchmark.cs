/*
 * Times the painting of all the art, first cold and then in warm repeats, and reports the size of
 * the textures made. The cold figure holds only if nothing in the process has created the art
 * before.
 */
using System.Diagnostics;
using DungeonDrift.Presentation;

namespace Benchmarks;

/// <summary>Painting all the game's art at start-up: the first run (cold, with JIT) and warm repeats.</summary>
sealed class ArtBenchmark : IBenchmark
{
    public string Name => "art";

    public void Run(TextWriter output)
    {
        // The counters are read before the watch starts, so reading them isn't timed.
        var allocated = GC.GetTotalAllocatedBytes(true);
        var collections = GC.CollectionCount(0);
        var cold = Stopwatch.StartNew();
        var art = GameArt.Create();
        output.WriteLine($"first GameArt.Create (cold, includes JIT): {cold.Elapsed.TotalMilliseconds:F1} ms, " +
            $"{(GC.GetTotalAllocatedBytes(true) - allocated) / 1024 / 1024} MiB allocated on all threads, {GC.CollectionCount(0) - collections} gen-0 collections");
        Measure.Report(output, "GameArt.Create (warm; allocation counts the calling thread only)", Measure.Time(() => GameArt.Create(), runs: 10, warmup: 2));
        // Summed as long to avoid overflow; at four bytes a pixel, 65536 pixels make 256 KiB.
        var pixels = art.Textures.Sum(t => (long)t.Width * t.Height);
        output.WriteLine($"{art.Textures.Count} textures, {pixels} pixels, {pixels * 4 / 1024} KiB");
    }
}
