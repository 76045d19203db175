using ArtPreview;
using DungeonDrift.Presentation;

// dotnet run --project tools/ArtPreview [-- out-dir [seed]]: contact sheets of every generated picture, scaled up
var outDir = args.Length > 0 ? args[0] : "art-preview";
var seed = args.Length > 1 && int.TryParse(args[1], out var s) ? s : GameArt.DefaultSeed;
Directory.CreateDirectory(outDir);
var started = System.Diagnostics.Stopwatch.StartNew();
var art = GameArt.Create(seed);
Console.WriteLine($"painted in {started.Elapsed.TotalMilliseconds:F1} ms (first run, includes start-up)");
foreach (var (name, sheet) in Sheets.All(art)) sheet.Save(Path.Combine(outDir, name + ".png"));
for (var style = 0; style < art.Levels.Count; style++) Mocks.Level(art, style).Save(Path.Combine(outDir, $"mock-style{style}.png"), 4, 3);
Console.WriteLine($"wrote {outDir}");
