using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.RaylibBackend;

// dotnet run -c Release --project tools/StartupBenchmark [-- runs] [--game PATH]: the time from process start to
// the first frame on screen, of the game and of a bare program opening the same window, started in turns, each
// game from a fresh data folder. The game is the package players get: make it first with tools/package (or name
// another build with --game). With --bare it is the bare program itself.
const int Width = 540, Height = 960;

if (args is ["--bare"])
{
    var start = Process.GetCurrentProcess().StartTime;
    BareWindow.ShowOneFrame(Width, Height, "Dungeon Drift", () =>
        Console.WriteLine($"first frame shown {(DateTime.Now - start).TotalMilliseconds:F0} ms after the process started"));
    return 0;
}

var here = AppContext.BaseDirectory;
var repo = Path.GetFullPath(Path.Combine(here, "../../../../.."));
var runs = 5;
var game = Path.Combine(repo, "artifacts/package/dungeon-drift/DungeonDrift");
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--game" && i + 1 < args.Length) game = Path.GetFullPath(args[++i]);
    else if (int.TryParse(args[i], out var n) && n > 0) runs = n;
    else
    {
        Console.Error.WriteLine($"Unknown argument {args[i]}: the arguments are [runs] [--game PATH]");
        return 2;
    }
}
var bare = Path.Combine(here, "StartupBenchmark");
if (!File.Exists(game))
{
    Console.Error.WriteLine($"No game at {game}: package it first with tools/package, or name a build with --game PATH");
    return 2;
}
var (gameTimes, bareTimes) = (new List<double>(), new List<double>());
for (var i = 0; i < runs + 1; i++)
{
    var b = FirstFrame(bare, ["--bare"]);
    var data = Directory.CreateTempSubdirectory("dungeon-drift-startup-").FullName;
    double g;
    try
    {
        // one frame and out: a screenshot would add the time to write it
        g = FirstFrame(game, ["--data-dir", data, "--frames", "1"]);
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
    // the first pair warms the disk cache
    if (i == 0) continue;
    bareTimes.Add(b);
    gameTimes.Add(g);
    Console.WriteLine($"run {i}: game {g:F0} ms, bare window {b:F0} ms, ratio {g / b:F2}");
}
var (gm, bm) = (Median(gameTimes), Median(bareTimes));
var ratios = gameTimes.Zip(bareTimes, (g, b) => g / b).ToList();
Console.WriteLine($"first frame after process start, median of {runs}: game {gm:F0} ms, bare window {bm:F0} ms, " +
                  $"ratio {gm / bm:F2} (runs {ratios.Min():F2}–{ratios.Max():F2})");
return 0;

static double FirstFrame(string program, string[] arguments)
{
    var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var a in arguments) info.ArgumentList.Add(a);
    using var process = Process.Start(info)!;
    var error = process.StandardError.ReadToEndAsync();
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    var match = Regex.Match(output, @"first frame shown (\d+) ms");
    if (!match.Success) throw new InvalidOperationException($"{program} reported no first frame:\n{output}{error.Result}");
    return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
}

static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
