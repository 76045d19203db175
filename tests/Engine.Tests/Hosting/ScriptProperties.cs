/*
 * Feeds generated text to Script.Parse in two ways. The first property builds lines paired with
 * the action each should give, joins them and compares the parsed list with the expected one. The
 * second mixes random strings with near-valid words and checks that whatever is accepted lies in
 * range and whatever is refused raises a ScriptException.
 */
using System.Globalization;
using System.Numerics;
using CsCheck;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests;

/// <summary>
/// Scripts against generated text: every script written as the README describes reads back action for action,
/// and any other text is either read or refused with a line number, never with another exception.
/// </summary>
public class ScriptProperties
{
    const int Cases = 10_000;

    /// <summary>
    /// The round-trip format reads back as the same float, and the invariant culture keeps the
    /// decimal point on machines that write a comma.
    /// </summary>
    static string Number(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// One draw in five is exactly 0 or 1, the inclusive ends of the range, which a plain random
    /// float would seldom hit.
    /// </summary>
    static readonly Gen<float> Fraction = Gen.Frequency((4, Gen.Float[0, 1]), (1, Gen.OneOf(0f, 1f)));

    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    /// <summary>One script line and the action it stands for, at line <c>n</c>.</summary>
    static readonly Gen<(string text, Func<int, ScriptAction> action)> AnyLine = Gen.OneOf(
        Gen.Int[0, int.MaxValue].Select(n => ($"wait {n}", (Func<int, ScriptAction>)(l => new WaitFramesAction(l, n)))),
        Gen.Double[0, 1e6].Select(s => ($"wait {s.ToString("R", CultureInfo.InvariantCulture)}s", (Func<int, ScriptAction>)(l => new WaitSecondsAction(l, s)))),
        Gen.Int[0, Keys.Length - 1].Select(k => ($"key {Keys[k].ToString().ToLowerInvariant()}", (Func<int, ScriptAction>)(l => new KeyAction(l, Keys[k])))),
        Gen.Select(Fraction, Fraction).Select((x, y) => ($"click {Number(x)} {Number(y)}", (Func<int, ScriptAction>)(l => new ClickAction(l, new Vector2(x, y))))),
        Gen.Select(Fraction.Array[4], Gen.Int[1, 1000]).Select((p, n) => ($"drag {string.Join(' ', p.Select(Number))} {n}",
            (Func<int, ScriptAction>)(l => new DragAction(l, new Vector2(p[0], p[1]), new Vector2(p[2], p[3]), n)))),
        Gen.Char["abz09_-/ "].Array[1, 12].Select(c => new string(c).Trim()).Where(n => n.Length > 0)
            .Select(name => ($"screenshot {name}.png", (Func<int, ScriptAction>)(l => new ScreenshotAction(l, name + ".png")))),
        Gen.Const(("quit", (Func<int, ScriptAction>)(l => new QuitAction(l)))));

    [Fact]
    public void EveryScriptWrittenAsDescribedReadsBackActionForAction()
    {
        // Blank lines and comments carry a null action: they yield nothing but still take up a
        // line number.
        var lines = Gen.Frequency((5, AnyLine.Select(l => (l.text, (Func<int, ScriptAction>?)l.action))),
            (1, Gen.OneOf("", "   ", "# a comment", "\t# wait 3").Select(t => (t, (Func<int, ScriptAction>?)null))));
        lines.Array[0, 12].Sample(script =>
        {
            var text = string.Join('\n', script.Select(l => l.Item1));

            var read = Script.Parse(text);

            var expected = script.Select((l, i) => l.Item2?.Invoke(i + 1)).OfType<ScriptAction>();
            Assert.Equal(expected, read.Actions);
        }, iter: Cases);
    }

    [Fact]
    public void AnyOtherTextIsReadOrRefusedWithItsLineNeverOtherwise()
    {
        // Includes words that look like numbers but must not pass as waits or points: 1e400 is
        // beyond the range of a double, and NaNs is NaN with the seconds suffix.
        var words = Gen.OneOf(Gen.OneOf("wait", "key", "click", "drag", "screenshot", "quit", "NaN", "NaNs", "-0", "1e400", "Infinitys",
            "0.5", "-1", "30", "up", "x.png", "#"), Gen.String);
        // Purely random text rarely gets past the first word, so known words are also joined into
        // lines to reach the argument checks.
        var texts = Gen.OneOf(Gen.String, words.Array[0, 7].Select(w => string.Join(' ', w)).Array[1, 4].Select(l => string.Join('\n', l)));
        texts.Sample(text =>
        {
            try
            {
                // NaN fails these comparisons as well, while -0 passes because it equals zero.
                foreach (var action in Script.Parse(text).Actions)
                    if (action is WaitSecondsAction wait) Assert.True(double.IsFinite(wait.Seconds) && wait.Seconds >= 0);
                    else if (action is ClickAction click) Assert.True(click.Point is { X: >= 0 and <= 1, Y: >= 0 and <= 1 });
            }
            catch (ScriptException e)
            {
                // Only ScriptException is caught, so an exception of another type fails the
                // property.
                Assert.True(e.Line >= 1);
            }
        }, iter: Cases);
    }
}
