namespace DungeonDrift.Presentation.Audio;

/// <summary>Note names ("A4", "C#3", "Bb2") to frequencies, equal temperament with A4 = 440 Hz.</summary>
public static class Note
{
    static readonly int[] SemitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The frequency of a note name; throws on a malformed name, which is a fault in the sound code.</summary>
    public static float Hz(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
            throw new ArgumentException($"Not a note name: \"{name}\"", nameof(name));
        var semitone = SemitoneOfLetter[name[0] - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave)) throw new ArgumentException($"Not a note name: \"{name}\"", nameof(name));
        var midi = 12 * (octave + 1) + semitone;
        return Semitones(440f, midi - 69);
    }

    /// <summary>A frequency moved by a number of semitones.</summary>
    public static float Semitones(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);
}
