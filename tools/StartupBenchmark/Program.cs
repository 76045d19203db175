using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.RaylibBackend;

// dotnet run -c Release --project tools/StartupBenchmark [-- runs]: the time from process start to the first frame
// on screen, of the game and of a bare program opening the same window, started in turns. Build the game first
// (dotnet build -c Release src/App). With --bare it is the bare program itself.
const int Width = 540, Height = 960;

if (args is ["--bare"])
{
    var start = Process.GetCurrentProcess().StartTime;
    BareWindow.ShowOneFrame(Width, Height, "Dungeon Drift", () =>
        Console.WriteLine($"first frame shown {(DateTime.Now - start).TotalMilliseconds:F0} ms after the process started"));
    return 0;
}

var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 5;
var here = AppContext.BaseDirectory;
var repo = Path.GetFullPath(Path.Combine(here, "../../../../.."));
var game = Path.Combine(repo, "src/App/bin/Release/net10.0/DungeonDrift");
var bare = Path.Combine(here, "StartupBenchmark");
if (!File.Exists(game))
{
    Console.Error.WriteLine($"No game at {game}: build it first with dotnet build -c Release src/App");
    return 2;
}
var data = Directory.CreateTempSubdirectory("dungeon-drift-startup-").FullName;
var shot = Path.Combine(data, "first.png");
var (gameTimes, bareTimes) = (new List<double>(), new List<double>());
try
{
    for (var i = 0; i < runs + 1; i++)
    {
        var b = FirstFrame(bare, ["--bare"]);
        var g = FirstFrame(game, ["--data-dir", data, "--screenshot", shot, "--frames", "1"]);
        // the first pair warms the disk cache
        if (i == 0) continue;
        bareTimes.Add(b);
        gameTimes.Add(g);
        Console.WriteLine($"run {i}: game {g:F0} ms, bare window {b:F0} ms");
    }
}
finally
{
    Directory.Delete(data, recursive: true);
}
var (gm, bm) = (Median(gameTimes), Median(bareTimes));
Console.WriteLine($"first frame after process start, median of {runs}: game {gm:F0} ms, bare window {bm:F0} ms, ratio {gm / bm:F2}");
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
