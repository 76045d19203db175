using System.Globalization;
using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// An input script: plain text, one action a line, <c>#</c> starts a comment. Points are fractions of the window
/// from its top left. The whole text is read up front, so a bad line stops the run before anything happens.
/// </summary>
/// <example><code>
/// wait 30            # frames
/// wait 0.5s          # seconds of game time
/// key up             # press, release in the frame after
/// click 0.5 0.8
/// drag 0.5 0.7 0.5 0.3 12
/// screenshot shots/menu.png
/// quit
/// </code></example>
public sealed class Script
{
    Script(IReadOnlyList<ScriptAction> actions) => Actions = actions;

    /// <summary>The actions in order.</summary>
    public IReadOnlyList<ScriptAction> Actions { get; }

    /// <summary>Reads a script file; throws <see cref="ScriptException"/> naming the first bad line.</summary>
    public static Script Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads a script text; <paramref name="source"/> names it in error messages.</summary>
    public static Script Parse(string text, string source = "script")
    {
        var actions = new List<ScriptAction>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var content = lines[i];
            var hash = content.IndexOf('#');
            if (hash >= 0) content = content[..hash];
            var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            actions.Add(ParseLine(words, i + 1, content.Trim(), source));
        }
        return new Script(actions);
    }

    static ScriptAction ParseLine(string[] words, int line, string content, string source)
    {
        var verb = words[0].ToLowerInvariant();
        var args = words[1..];
        ScriptException Fail(string problem) => new(source, line, problem);

        void Expect(int count, string usage)
        {
            if (args.Length != count) throw Fail($"\"{verb}\" takes {usage}");
        }

        float Fraction(string word)
        {
            // written so that NaN, which compares false with everything, fails too
            if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !(f is >= 0 and <= 1))
                throw Fail($"\"{word}\" is not a fraction of the window between 0 and 1");
            return f;
        }

        int Count(string word, int min)
        {
            if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < min)
                throw Fail($"\"{word}\" is not a whole number of at least {min}");
            return n;
        }

        switch (verb)
        {
            case "wait":
                Expect(1, "a number of frames (wait 30) or seconds (wait 0.5s)");
                var amount = args[0];
                if (!amount.EndsWith('s')) return new WaitFramesAction(line, Count(amount, 0));
                if (!double.TryParse(amount[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ||
                    !double.IsFinite(seconds) || seconds < 0)
                    throw Fail($"\"{amount}\" is not a number of seconds");
                return new WaitSecondsAction(line, seconds);
            case "key":
                Expect(1, "one key name (key up, key space, key f1)");
                return new KeyAction(line, KeyNames.Parse(args[0]) ?? throw Fail($"unknown key \"{args[0]}\""));
            case "click":
                Expect(2, "a point: click X Y");
                return new ClickAction(line, new Vector2(Fraction(args[0]), Fraction(args[1])));
            case "drag":
                Expect(5, "two points and a number of frames: drag X1 Y1 X2 Y2 FRAMES");
                return new DragAction(line, new Vector2(Fraction(args[0]), Fraction(args[1])),
                    new Vector2(Fraction(args[2]), Fraction(args[3])), Count(args[4], 1));
            case "screenshot":
                var path = content[words[0].Length..].Trim();
                if (path.Length == 0) throw Fail("\"screenshot\" takes a file name ending in .png");
                if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw Fail($"\"{path}\" does not end in .png");
                return new ScreenshotAction(line, path);
            case "quit":
                Expect(0, "nothing");
                return new QuitAction(line);
            default:
                throw Fail($"unknown action \"{words[0]}\" (known: wait, key, click, drag, screenshot, quit)");
        }
    }
}
