using ArtPreview;
using DungeonDrift.Presentation;

// dotnet run --project tools/ArtPreview [-- out-dir [seed]]: contact sheets of every generated picture scaled up,
// sample levels as the camera sees them, and mock screens built from the interface skin
var outDir = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "dungeon-drift-art");
var seed = GameArt.DefaultSeed;
if (args.Length > 1 && !int.TryParse(args[1], out seed))
{
    Console.Error.WriteLine($"The seed must be a whole number, not \"{args[1]}\"");
    return 2;
}
Directory.CreateDirectory(outDir);
var started = System.Diagnostics.Stopwatch.StartNew();
var art = GameArt.Create(seed);
Console.WriteLine($"painted in {started.Elapsed.TotalMilliseconds:F1} ms (first run, includes start-up)");
foreach (var (name, sheet) in Sheets.All(art)) sheet.Save(Path.Combine(outDir, name + ".png"));
for (var style = 0; style < art.Levels.Count; style++) Mocks.Level(art, style).Save(Path.Combine(outDir, $"mock-style{style}.png"), 4, 3);
MockScreens.LevelComplete(art).Save(Path.Combine(outDir, "screen-level-complete.png"));
MockScreens.Play(art, 1).Save(Path.Combine(outDir, "screen-play.png"));
MockScreens.Map(art).Save(Path.Combine(outDir, "screen-map.png"));
MockScreens.Settings(art).Save(Path.Combine(outDir, "screen-settings.png"));
Console.WriteLine($"wrote {outDir}");
return 0;
