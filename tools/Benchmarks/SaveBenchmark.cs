using DungeonDrift;
using Engine.Platform;

namespace Benchmarks;

/// <summary>
/// One save of the player's record: the CBOR document alone, and the whole atomic save to game.dat beside its
/// floor, the same bytes written to a temporary file, flushed to disk and renamed over the last copy.
/// </summary>
sealed class SaveBenchmark : IBenchmark
{
    public string Name => "save";

    public void Run(TextWriter output)
    {
        using var folder = new ScratchFolder();
        using var raw = new ScratchFolder();
        Directory.CreateDirectory(raw.Path);
        var platform = MemoryPlatform.Create(folder.Path);
        var data = new GameData(platform.Clock.Now) { gold = 1234, levelNum = 17, quest0 = 3 };
        var bytes = GameDataSaveFormat.Write(new GameDataSave(data));
        output.WriteLine($"game.dat holds {bytes.Length} bytes");
        Measure.Report(output, "record to CBOR document", Measure.Time(() =>
            GameDataSaveFormat.Write(new GameDataSave(data)), runs: 2000, warmup: 200));
        var (temporary, target) = (Path.Combine(raw.Path, "raw.tmp"), Path.Combine(raw.Path, "raw.dat"));
        Measure.Report(output, "SaveGameData (document, temporary file flushed to disk, backup, rename)",
            $"{bytes.Length} bytes to a temporary file, flushed to disk, renamed", Measure.Beside(() =>
            {
                data.gold++;
                DataController.SaveGameData(platform, data);
            }, () =>
            {
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, target, overwrite: true);
            }, runs: 500, warmup: 50));
        Measure.Report(output, "LoadGameData", Measure.Time(() => DataController.LoadGameData(platform), runs: 500, warmup: 50));
    }
}
