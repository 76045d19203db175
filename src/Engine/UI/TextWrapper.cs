namespace Engine.UI;

/// <summary>Breaks text into lines that fit a width: at line breaks, then between words, then inside words too long for a line.</summary>
static class TextWrapper
{
    public static void Wrap(string text, float fontSize, float maxWidth, ITextMeasurer measurer, List<(string Text, float Width)> into)
    {
        into.Clear();
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.TrimEnd('\r');
            var width = measurer.Measure(paragraph, fontSize).X;
            if (width <= maxWidth) { into.Add((paragraph, width)); continue; }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (measurer.Measure(candidate, fontSize).X <= maxWidth) { line = candidate; continue; }
                if (line.Length > 0) Add(line, fontSize, measurer, into);
                line = BreakLongWord(word, fontSize, maxWidth, measurer, into);
            }
            Add(line, fontSize, measurer, into);
        }
    }

    // emits the whole-line pieces of a word wider than a line and returns the rest
    static string BreakLongWord(string word, float fontSize, float maxWidth, ITextMeasurer measurer, List<(string, float)> into)
    {
        while (word.Length > 1 && measurer.Measure(word, fontSize).X > maxWidth)
        {
            var fits = 1;
            while (fits < word.Length - 1 && measurer.Measure(word[..(fits + 1)], fontSize).X <= maxWidth) fits++;
            if (char.IsHighSurrogate(word[fits - 1])) fits++;
            Add(word[..fits], fontSize, measurer, into);
            word = word[fits..];
        }
        return word;
    }

    static void Add(string line, float fontSize, ITextMeasurer measurer, List<(string, float)> into) =>
        into.Add((line, measurer.Measure(line, fontSize).X));
}
