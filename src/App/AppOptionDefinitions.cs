/*
 * Declares the options as fields that double as keys: All lists them for the command that parses,
 * and Read later asks the parse result for the values of the same instances. Text for a number or
 * a size is converted by the parsers in AppOptionChecks, whose AddTo adds the remaining rules. A
 * new option needs a field, an entry in All and a line in Read: without the entry the command does
 * not know it, and without the line its value is dropped.
 */
using System.CommandLine;

namespace DungeonDrift.App;

/// <summary>The command line's options as `--help` lists them, and how a parsed line becomes <see cref="AppOptions"/>.</summary>
sealed class AppOptionDefinitions
{
    /// <summary>
    /// The default in the description is not applied here: without the option, Read passes null on.
    /// </summary>
    public readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for settings, saves and logs (default $XDG_DATA_HOME/dungeon-drift, ~/.local/share/dungeon-drift)",
        HelpName = "DIR",
    };
    /// <summary>
    /// Nullable, so that Read can tell a missing size from a typed 540x960 and set WindowGiven only
    /// for the second.
    /// </summary>
    public readonly Option<(int width, int height)?> Window = new("--window")
    {
        Description = "Window size in pixels (default 540x960)",
        HelpName = "WxH",
        CustomParser = AppOptionChecks.ParseWindow,
    };
    /// <summary>
    /// The lowest int as bound admits negative seeds; null means that no seed was asked for.
    /// </summary>
    public readonly Option<int?> Seed = new("--seed")
    {
        Description = "Seed for the game's random numbers, to repeat a run",
        HelpName = "N",
        CustomParser = r => AppOptionChecks.ParseInt(r, int.MinValue),
    };
    /// <summary>
    /// The codes in the description are written by hand, while the check goes by I18n.Languages, so
    /// a new language has to be added to both.
    /// </summary>
    public readonly Option<string?> Lang = new("--lang")
    {
        Description = "Language as a two-letter code the game has texts for (de, en, es, fr, pt, ru) instead of the system's",
        HelpName = "CODE",
    };
    /// <summary>
    /// The 60 frames named here are not filled in by Read: with --screenshot alone, Frames stays
    /// null.
    /// </summary>
    public readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Run --frames frames (default 60) in the window, save a PNG of the last one, exit",
        HelpName = "FILE",
    };
    /// <summary>
    /// The bound of 1 refuses 0 and negative counts, so a value that is not null is at least 1.
    /// </summary>
    public readonly Option<int?> Frames = new("--frames")
    {
        Description = "Number of frames to run before exiting",
        HelpName = "N",
        CustomParser = r => AppOptionChecks.ParseInt(r, 1),
    };
    public readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run the game loop without a window (needs --frames or --script)",
    };
    /// <summary>
    /// Only the path is kept, as ScriptPath; the script itself is not read here.
    /// </summary>
    public readonly Option<string?> Script = new("--script")
    {
        Description = "Play an input script (wait, key, click, drag, screenshot, quit), in the window or headless",
        HelpName = "FILE",
    };
    public readonly Option<string?> Font = new("--font") { Description = "TrueType font file for all text", HelpName = "FILE" };
    public readonly Option<bool> BenchmarkRender = new("--benchmark-render")
    {
        Description = "Measure frame times drawing a 51 x 31 level with sprites and a full interface, then exit",
    };
    public readonly Option<bool> TraceInput = new("--trace-input") { Description = "Log every key press and pointer press the game sees" };
    public readonly Option<bool> Dev = new("--dev") { Description = "Developer controls for testers: F1 shows them (refill gold, unlock levels, …)" };
    public readonly Option<bool> VideoTools = new("--video-tools")
    {
        Description = "Camera tools for video shots: Space glides the camera and resets the knight, F frames it, T hides the overlay, wheel zooms",
    };
    public readonly Option<bool> Editor = new("--editor")
    {
        Description = "The level editor: a button on the menu opens it, to paint levels, save them as files and test-play them",
    };
    public readonly Option<bool> CheckLevels = new("--check-levels")
    {
        Description = "Check every catalogue level (solvable, stars reachable, sizes, contents), print the table, exit 0 when all hold",
    };
    /// <summary>
    /// Refused beside --gallery, and beside --benchmark-render, --check-levels or --dev when those
    /// are on; CheckCombinations holds these rules.
    /// </summary>
    public readonly Option<bool> Endless = new("--endless")
    {
        Description = "Open the stand-alone endless scene instead of the game: a level assembled from layout pieces and a test avatar (arrows or W/A/S/D)",
    };
    public readonly Option<string?> Gallery = new("--gallery")
    {
        Description = "Write screenshots of every level style, avatar, foe and screen into a folder, then exit",
        HelpName = "DIR",
    };
    /// <summary>
    /// Read fills PushPath only and leaves PushPayload null, so the text has to be read from the
    /// file in a later step.
    /// </summary>
    public readonly Option<string?> Push = new("--push")
    {
        Description = "Start as if launched from a push notification with this JSON payload (promotions: see README)",
        HelpName = "FILE",
    };
    public readonly Option<string?> SaveIcon = new("--save-icon")
    {
        Description = "Save the game's icon as a PNG (for a desktop entry), then exit",
        HelpName = "FILE",
    };

    /// <summary>Every option, in the order `--help` lists them.</summary>
    public Option[] All =>
    [
        DataDir, Window, Seed, Lang, Screenshot, Frames, Headless, Script, Font, BenchmarkRender, TraceInput, Dev,
        VideoTools, Editor, Gallery, CheckLevels, Endless, Push, SaveIcon,
    ];

    /// <summary>What a parsed command line asks for.</summary>
    public AppOptions Read(ParseResult parsed)
    {
        // Expects a parse without errors, since a value its parser refused cannot be fetched. A
        // null size gives 540 by 960 with WindowGiven false; --window 800x600 gives 800, 600 and
        // true.
        var size = parsed.GetValue(Window);
        return new AppOptions
        {
            DataDir = parsed.GetValue(DataDir),
            Width = size?.width ?? 540,
            Height = size?.height ?? 960,
            WindowGiven = size != null,
            Seed = parsed.GetValue(Seed),
            Lang = parsed.GetValue(Lang),
            Screenshot = parsed.GetValue(Screenshot),
            Frames = parsed.GetValue(Frames),
            Headless = parsed.GetValue(Headless),
            ScriptPath = parsed.GetValue(Script),
            FontPath = parsed.GetValue(Font),
            BenchmarkRender = parsed.GetValue(BenchmarkRender),
            TraceInput = parsed.GetValue(TraceInput),
            Dev = parsed.GetValue(Dev),
            VideoTools = parsed.GetValue(VideoTools),
            Editor = parsed.GetValue(Editor),
            Gallery = parsed.GetValue(Gallery),
            CheckLevels = parsed.GetValue(CheckLevels),
            Endless = parsed.GetValue(Endless),
            PushPath = parsed.GetValue(Push),
            SaveIcon = parsed.GetValue(SaveIcon),
        };
    }
}
