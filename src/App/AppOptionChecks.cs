/*
 * Holds the rules a command line must meet and applies them during the parse. AddTo hangs
 * validators on single options and one on the root command, where options can be compared with
 * each other. ParseWindow and ParseInt serve AppOptionDefinitions as custom parsers and turn text
 * into values. A refusal is an error added to the result, not an exception, so one parse can
 * report several mistakes and the caller has to look at the errors before using the values.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>
/// What the command line refuses before the game starts: values it cannot use and options that do not go together.
/// Every refusal is one line naming the option.
/// </summary>
static class AppOptionChecks
{
    /// <summary>Puts the checks of every value and of the combinations on the command.</summary>
    public static void AddTo(AppOptionDefinitions o, RootCommand root)
    {
        // Validators take effect while the line is parsed, so AddTo has to run before that.
        o.DataDir.Validators.Add(r => RequireFolderName(r, "--data-dir"));
        o.Gallery.Validators.Add(r => RequireFolderName(r, "--gallery"));
        o.Lang.Validators.Add(RequireKnownLanguage);
        o.Screenshot.Validators.Add(r => RequirePng(r, "--screenshot"));
        o.SaveIcon.Validators.Add(r => RequirePng(r, "--save-icon"));
        o.Script.Validators.Add(r => RequireFile(r, "--script"));
        o.Font.Validators.Add(r => RequireFile(r, "--font"));
        o.Push.Validators.Add(r => RequireFile(r, "--push"));
        root.Validators.Add(r => CheckCombinations(o, r));
    }

    // combinations are checked by presence only: a value that does not parse has its own error already
    static void CheckCombinations(AppOptionDefinitions o, CommandResult r)
    {
        var isHeadless = IsOn(r, o.Headless);
        if (isHeadless && Has(r, o.Screenshot)) r.AddError("--screenshot needs a window; leave out --headless");
        if (isHeadless && IsOn(r, o.BenchmarkRender)) r.AddError("--benchmark-render needs a window; leave out --headless");
        if (Has(r, o.Gallery))
        {
            if (isHeadless) r.AddError("--gallery needs a window; leave out --headless");
            // Has and not IsOn, because the list mixes switches with options that carry a value.
            foreach (var other in new Option[] { o.Screenshot, o.Script, o.BenchmarkRender, o.Frames, o.Endless })
                if (Has(r, other)) r.AddError($"--gallery runs on its own; leave out {other.Name}");
        }
        // Here the others are switches, so their value counts: --endless --dev false is accepted.
        if (IsOn(r, o.Endless))
            foreach (var other in new[] { o.BenchmarkRender, o.CheckLevels, o.Dev })
                if (IsOn(r, other)) r.AddError($"--endless opens a scene of its own; leave out {other.Name}");
        // A count that does not parse still counts as given, so --headless --frames abc gets no
        // second error from this rule.
        if (isHeadless && !Has(r, o.Frames) && !Has(r, o.Script))
            r.AddError("--headless needs --frames N or --script FILE to know when to stop");
    }

    /// <summary>
    /// Lower-cases, splits at x and demands two plain numbers in range: 160x16384 just passes,
    /// 159x900 does not, and 540x leaves an empty second part that TryParse refuses.
    /// </summary>
    public static (int, int)? ParseWindow(ArgumentResult r)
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
    /// With int.MinValue as min the bound always holds and the message leaves it out; with 1, the
    /// text 0 is refused and the message names the bound.
    /// </summary>
    public static int? ParseInt(ArgumentResult r, int min)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min) return n;
        var name = (r.Parent as OptionResult)?.Option.Name ?? "option";
        r.AddError(min == int.MinValue
            ? $"{name}: \"{text}\" is not a whole number"
            : $"{name}: \"{text}\" is not a whole number of at least {min}");
        return null;
    }

    /// <summary>
    /// The unknown code is tested first, so it gets one message and not also the one about missing
    /// texts.
    /// </summary>
    static void RequireKnownLanguage(OptionResult r)
    {
        var code = r.GetValueOrDefault<string?>();
        if (code == null) return;
        var spoken = string.Join(", ", I18n.Languages);
        if (!SystemLocale.TryFromCode(code, out _))
            r.AddError($"--lang: \"{code}\" is not a known two-letter language code; the game speaks {spoken}");
        else if (!I18n.Languages.Contains(code.ToLowerInvariant()))
            r.AddError($"--lang: the game has no texts in \"{code}\"; it speaks {spoken}");
    }

    /// <summary>
    /// Tests the ending in either case: shot.PNG passes, shot.jpg does not. Whether the file can be
    /// written is not tested.
    /// </summary>
    static void RequirePng(OptionResult r, string name)
    {
        var path = r.GetValueOrDefault<string?>();
        if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            r.AddError($"{name}: \"{path}\" does not end in .png");
    }

    static void RequireFolderName(OptionResult r, string name)
    {
        var path = r.GetValueOrDefault<string?>();
        if (path != null && (string.IsNullOrWhiteSpace(path) || path.IndexOf('\0') >= 0))
            r.AddError($"{name}: \"{path}\" is not a folder name");
    }

    /// <summary>
    /// Existence is tested at parse time only; whoever opens the file later still has to handle a
    /// failure.
    /// </summary>
    static void RequireFile(OptionResult r, string name)
    {
        var path = r.GetValueOrDefault<string?>();
        if (path != null && !File.Exists(path)) r.AddError($"{name}: no file at {path}");
    }

    static bool Has(CommandResult r, Option option) => r.GetResult(option) is { Implicit: false };

    /// <summary>
    /// The presence test comes first, so a switch that was not typed is off before its tokens are
    /// looked at.
    /// </summary>
    static bool IsOn(CommandResult r, Option<bool> option) =>
        r.GetResult(option) is { Implicit: false } result &&
        (result.Tokens.Count == 0 || (bool.TryParse(result.Tokens[0].Value, out var on) && on));
}
