/*
 * Turns the argument array into an exit code. Run declares the options with their parsers and
 * checks, hangs the cross-option rules on the root command and parses; any error is printed and
 * ends the run there. Otherwise Invoke calls the root action, which copies the parsed values into
 * one AppOptions record and hands it to Launch. Launch reads the files the options name and picks
 * a single thing to run. Failures found that late are written to standard error by Launch and
 * SaveIcon themselves.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Engine.Hosting;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>The command line: options, their checks, and the choice between window, headless run and benchmark.</summary>
static class AppCommand
{
    /// <summary>
    /// Exit codes. BadUsage covers a refused command line and a script or push file that cannot be
    /// read; Failed is what SaveIcon gives when the PNG cannot be written. Other runs return their
    /// own codes through Launch.
    /// </summary>
    public const int Ok = 0, Failed = 1, BadUsage = 2;

    public static int Run(string[] args)
    {
        // Comes before all other work, because the try block around Launch sees only exceptions on
        // its own thread.
        FatalFault.CatchOtherThreads();
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for settings, saves and logs (default $XDG_DATA_HOME/dungeon-drift, ~/.local/share/dungeon-drift)",
            HelpName = "DIR",
        };
        dataDir.Validators.Add(r => RequireFolderName(r, "--data-dir"));
        // Nullable, so that a missing option stays apart from a typed 540x960: both give the same
        // size, but only the second sets WindowGiven.
        var window = new Option<(int width, int height)?>("--window")
        {
            Description = "Window size in pixels (default 540x960)",
            HelpName = "WxH",
            CustomParser = ParseWindow,
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed for the game's random numbers, to repeat a run",
            HelpName = "N",
            CustomParser = r => ParseInt(r, int.MinValue),
        };
        var lang = new Option<string?>("--lang")
        {
            Description = "Language as a two-letter code the game has texts for (de, en, es, fr, pt, ru) instead of the system's",
            HelpName = "CODE",
        };
        // Two different refusals: a code SystemLocale does not know, and a known one without game
        // texts. The code is lower-cased for the list lookup, so DE is looked up as de and the
        // entries of I18n.Languages have to be lower case.
        lang.Validators.Add(r =>
        {
            var code = r.GetValueOrDefault<string?>();
            if (code == null) return;
            var spoken = string.Join(", ", I18n.Languages);
            if (!SystemLocale.TryFromCode(code, out _))
                r.AddError($"--lang: \"{code}\" is not a known two-letter language code; the game speaks {spoken}");
            else if (!I18n.Languages.Contains(code.ToLowerInvariant()))
                r.AddError($"--lang: the game has no texts in \"{code}\"; it speaks {spoken}");
        });
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Run --frames frames (default 60) in the window, save a PNG of the last one, exit",
            HelpName = "FILE",
        };
        screenshot.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                r.AddError($"--screenshot: \"{path}\" does not end in .png");
        });
        var frames = new Option<int?>("--frames")
        {
            Description = "Number of frames to run before exiting",
            HelpName = "N",
            CustomParser = r => ParseInt(r, 1),
        };
        var headless = new Option<bool>("--headless") { Description = "Run the game loop without a window (needs --frames or --script)" };
        var script = new Option<string?>("--script")
        {
            Description = "Play an input script (wait, key, click, drag, screenshot, quit), in the window or headless",
            HelpName = "FILE",
        };
        script.Validators.Add(r => RequireFile(r, "--script"));
        var font = new Option<string?>("--font") { Description = "TrueType font file for all text", HelpName = "FILE" };
        font.Validators.Add(r => RequireFile(r, "--font"));
        var benchmark = new Option<bool>("--benchmark-render")
        {
            Description = "Measure frame times drawing a 51 x 31 level with sprites and a full interface, then exit",
        };
        var traceInput = new Option<bool>("--trace-input") { Description = "Log every key press and pointer press the game sees" };
        var dev = new Option<bool>("--dev") { Description = "Developer controls for testers: F1 shows them (refill gold, unlock levels, …)" };
        var videoTools = new Option<bool>("--video-tools")
        {
            Description = "Camera tools for video shots: Space glides the camera and resets the knight, F frames it, T hides the overlay, wheel zooms",
        };
        var editor = new Option<bool>("--editor")
        {
            Description = "The level editor: a button on the menu opens it, to paint levels, save them as files and test-play them",
        };
        var checkLevels = new Option<bool>("--check-levels")
        {
            Description = "Check every catalogue level (solvable, stars reachable, sizes, contents), print the table, exit 0 when all hold",
        };
        var endless = new Option<bool>("--endless")
        {
            Description = "Open the stand-alone endless scene instead of the game: a level assembled from layout pieces and a test avatar (arrows or W/A/S/D)",
        };
        var gallery = new Option<string?>("--gallery")
        {
            Description = "Write screenshots of every level style, avatar, foe and screen into a folder, then exit",
            HelpName = "DIR",
        };

        gallery.Validators.Add(r => RequireFolderName(r, "--gallery"));
        var push = new Option<string?>("--push")
        {
            Description = "Start as if launched from a push notification with this JSON payload (promotions: see README)",
            HelpName = "FILE",
        };
        push.Validators.Add(r => RequireFile(r, "--push"));

        var saveIcon = new Option<string?>("--save-icon")
        {
            Description = "Save the game's icon as a PNG (for a desktop entry), then exit",
            HelpName = "FILE",
        };
        saveIcon.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                r.AddError($"--save-icon: \"{path}\" does not end in .png");
        });

        // An option has to be in this list to be recognised; one declared above but left out would
        // be refused as unknown.
        var root = new RootCommand("Dungeon Drift: slide a knight through dungeon mazes until a wall stops it.")
        {
            dataDir, window, seed, lang, screenshot, frames, headless, script, font, benchmark, traceInput, dev, videoTools, editor, gallery, checkLevels, endless, push, saveIcon,
        };
        // combinations are checked by presence only: a value that does not parse has its own error already
        root.Validators.Add(r =>
        {
            // IsOn reads the typed value, so --headless false counts as a windowed run and sets
            // off none of the headless rules below.
            var isHeadless = IsOn(r, headless);
            if (isHeadless && Has(r, screenshot)) r.AddError("--screenshot needs a window; leave out --headless");
            if (isHeadless && IsOn(r, benchmark)) r.AddError("--benchmark-render needs a window; leave out --headless");
            if (Has(r, gallery))
            {
                if (isHeadless) r.AddError("--gallery needs a window; leave out --headless");
                // Adds one error per clashing option, so they show up together. The array is typed
                // Option[] because its members carry different value types, and Has needs only the
                // option itself.
                foreach (var other in new Option[] { screenshot, script, benchmark, frames, endless })
                    if (Has(r, other)) r.AddError($"--gallery runs on its own; leave out {other.Name}");
            }
            if (IsOn(r, endless))
                foreach (var other in new[] { benchmark, checkLevels, dev })
                    if (IsOn(r, other)) r.AddError($"--endless opens a scene of its own; leave out {other.Name}");
            // Either one is enough. --headless --frames abc passes here, and ParseInt alone
            // refuses it.
            if (isHeadless && !Has(r, frames) && !Has(r, script))
                r.AddError("--headless needs --frames N or --script FILE to know when to stop");
        });
        root.SetAction(parsed =>
        {
            var size = parsed.GetValue(window);
            var options = new AppOptions
            {
                DataDir = parsed.GetValue(dataDir),
                Width = size?.width ?? 540,
                Height = size?.height ?? 960,
                WindowGiven = size != null,
                Seed = parsed.GetValue(seed),
                Lang = parsed.GetValue(lang),
                Screenshot = parsed.GetValue(screenshot),
                Frames = parsed.GetValue(frames),
                Headless = parsed.GetValue(headless),
                ScriptPath = parsed.GetValue(script),
                FontPath = parsed.GetValue(font),
                BenchmarkRender = parsed.GetValue(benchmark),
                TraceInput = parsed.GetValue(traceInput),
                Dev = parsed.GetValue(dev),
                VideoTools = parsed.GetValue(videoTools),
                Editor = parsed.GetValue(editor),
                Gallery = parsed.GetValue(gallery),
                CheckLevels = parsed.GetValue(checkLevels),
                Endless = parsed.GetValue(endless),
                PushPath = parsed.GetValue(push),
                SaveIcon = parsed.GetValue(saveIcon),
            };
            // Exceptions that Launch does not handle end here, and the number FatalFault.Report
            // returns becomes the exit code.
            try
            {
                return Launch(options);
            }
            catch (Exception e)
            {
                return FatalFault.Report(e);
            }
        });

        var result = root.Parse(args);
        // Has to come before Invoke: this is what gives a refused line the code BadUsage and keeps
        // the action from running with values that failed their checks.
        if (result.Errors.Count > 0)
        {
            foreach (var error in result.Errors) Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("See --help for the options.");
            return BadUsage;
        }
        return result.Invoke();
    }

    /// <summary>
    /// The order decides which request wins, since the first match returns: --save-icon,
    /// --check-levels, --benchmark-render, --gallery, and last the game itself, headless or in a
    /// window. With --check-levels and --benchmark-render both given, only the level check runs.
    /// </summary>
    static int Launch(AppOptions options)
    {
        Script? script = null;
        // Loaded ahead of the branches, so a script that cannot be loaded stops the program even
        // when another mode was asked for. Only the headless and window runs receive it.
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
                // The file existed during the parse, but it can still be locked, forbidden or gone
                // by now; that counts as bad usage and not as a crash.
                Console.Error.WriteLine($"--script: cannot read {options.ScriptPath}: {e.Message}");
                return BadUsage;
            }
        }
        if (options.SaveIcon != null) return SaveIcon(options.SaveIcon);
        if (options.PushPath != null)
        {
            try
            {
                // The record's properties are init-only, so the text goes into a copy that
                // replaces the first record for the rest of the method.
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
            // GetFullPath makes a bare icon.png resolve to the current folder; without it the
            // folder name would be empty, which CreateDirectory rejects. Null comes back only for
            // a root path.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            Engine.Rendering.PngWriter.Save(path, Presentation.WindowIcon.Paint());
            return Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // File and permission trouble becomes Failed; other exceptions go up to the catch in
            // Run.
            Console.Error.WriteLine($"--save-icon: cannot write {path}: {e.Message}");
            return Failed;
        }
    }

    /// <summary>
    /// Accepts exactly two digit-only numbers around one x, each from 160 to 16384 inclusive.
    /// 540X960 gives (540, 960) after lower-casing. 540x960x2 splits into three parts, -540x960 has
    /// a sign that NumberStyles.None forbids, and 100x900 is below the range, so these are refused.
    /// </summary>
    static (int, int)? ParseWindow(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w is >= 160 and <= 16384 && h is >= 160 and <= 16384)
            return (w, h);
        r.AddError($"--window: \"{text}\" is not a size such as 540x960 (each side 160 to 16384 pixels)");
        return null;
    }

    /// <summary>
    /// Gives the number when it fits an int and is at least min. With min 1, 60 and +60 pass, 0
    /// misses the bound, and 3000000000 overflows, which TryParse reports as false just as it does
    /// for text.
    /// </summary>
    static int? ParseInt(ArgumentResult r, int min)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min) return n;
        // The parent result knows which option the text belongs to, so one parser can serve --seed
        // and --frames.
        var name = (r.Parent as OptionResult)?.Option.Name ?? "option";
        r.AddError(min == int.MinValue
            ? $"{name}: \"{text}\" is not a whole number"
            : $"{name}: \"{text}\" is not a whole number of at least {min}");
        return null;
    }

    /// <summary>
    /// Implicit marks a result the library made from a default, so only an option typed on the line
    /// counts.
    /// </summary>
    static bool Has(CommandResult r, Option option) => r.GetResult(option) is { Implicit: false };

    /// <summary>
    /// A bare switch has no token and is on; otherwise the token decides. --dev is on, --dev false
    /// is off, and a token that is no boolean counts as off.
    /// </summary>
    static bool IsOn(CommandResult r, Option<bool> option) =>
        r.GetResult(option) is { Implicit: false } result &&
        (result.Tokens.Count == 0 || (bool.TryParse(result.Tokens[0].Value, out var on) && on));

    /// <summary>
    /// Looks at the name only, so a folder that does not exist yet passes. Blank text and NUL
    /// characters are refused.
    /// </summary>
    static void RequireFolderName(OptionResult r, string name)
    {
        var path = r.GetValueOrDefault<string?>();
        if (path != null && (string.IsNullOrWhiteSpace(path) || path.IndexOf('\0') >= 0))
            r.AddError($"{name}: \"{path}\" is not a folder name");
    }

    /// <summary>
    /// Null means no path was given and passes. File.Exists is false for a folder, so a directory
    /// is refused too.
    /// </summary>
    static void RequireFile(OptionResult r, string name)
    {
        var path = r.GetValueOrDefault<string?>();
        if (path != null && !File.Exists(path)) r.AddError($"{name}: no file at {path}");
    }
}
