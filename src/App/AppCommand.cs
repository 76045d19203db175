using System.CommandLine;
using Engine.Hosting;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>The command line: parses it with its options and checks, then picks the window, a headless run or a developer verb.</summary>
static class AppCommand
{
    public const int Ok = 0, Failed = 1, BadUsage = 2;

    public static int Run(string[] args)
    {
        FatalFault.CatchOtherThreads();
        var options = new AppOptionDefinitions();
        var root = new RootCommand("Dungeon Drift: slide a knight through dungeon mazes until a wall stops it.");
        foreach (var option in options.All) root.Options.Add(option);
        AppOptionChecks.AddTo(options, root);
        root.SetAction(parsed =>
        {
            try
            {
                return Launch(options.Read(parsed));
            }
            catch (Exception e)
            {
                return FatalFault.Report(e);
            }
        });

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var error in result.Errors) Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("See --help for the options.");
            return BadUsage;
        }
        return result.Invoke();
    }

    static int Launch(AppOptions options)
    {
        Script? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                script = Script.Load(options.ScriptPath);
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine(e.Message);
                return BadUsage;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"--script: cannot read {options.ScriptPath}: {e.Message}");
                return BadUsage;
            }
        }
        if (options.SaveIcon != null) return SaveIcon(options.SaveIcon);
        if (options.PushPath != null)
        {
            try
            {
                options = options with { PushPayload = PushPayload.Read(options.PushPath) };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"--push: cannot read {options.PushPath}: {e.Message}");
                return BadUsage;
            }
        }
        if (options.CheckLevels) return CatalogueCheck.PrintReport(Console.Out, new FileLog(Console.Out, Console.Error, null, new SystemClock()));
        if (options.BenchmarkRender) return RenderBenchmark.Run(options);
        if (options.Gallery != null) return GalleryRun.Run(options);
        return options.Headless ? HeadlessRun.Run(options, script) : WindowRun.Run(options, script);
    }

    static int SaveIcon(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            Engine.Rendering.PngWriter.Save(path, Presentation.WindowIcon.Paint());
            return Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--save-icon: cannot write {path}: {e.Message}");
            return Failed;
        }
    }
}
