using DungeonDrift;
using Engine.Platform;

namespace Benchmarks;

/// <summary>One save of the player's record: the CBOR document alone, and the whole atomic save to game.dat.</summary>
sealed class SaveBenchmark : IBenchmark
{
    public string Name => "save";

    public void Run(TextWriter output)
    {
        using var folder = new ScratchFolder();
        var platform = MemoryPlatform.Create(folder.Path);
        var data = new GameData(platform.Clock.Now) { gold = 1234, levelNum = 17, quest0 = 3 };
        var bytes = GameDataSaveFormat.Write(new GameDataSave(data));
        output.WriteLine($"game.dat holds {bytes.Length} bytes");
        Measure.Report(output, "record to CBOR document", Measure.Time(() =>
            GameDataSaveFormat.Write(new GameDataSave(data)), runs: 2000, warmup: 200));
        Measure.Report(output, "SaveGameData (temporary file flushed to disk, backup, rename)", Measure.Time(() =>
        {
            data.gold++;
            DataController.SaveGameData(platform, data);
        }, runs: 500, warmup: 50));
        Measure.Report(output, "LoadGameData", Measure.Time(() => DataController.LoadGameData(platform), runs: 500, warmup: 50));
    }
}
