/*
 * Writes each tune as text, one string of steps per track, and has a Tune render the tracks into
 * one clip. A note name starts a note, "-" holds it, "." is a rest, "x" an unpitched hit, "+"
 * joins the notes of a chord and " | " parts the bars. The helpers at the end expand chord lists
 * and short patterns into such strings. Tracks of a tune must agree in length, or they drift
 * apart: 64 steps in Menu and Play2, 128 in Play1.
 */
using Engine.Audio;

namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// The menu tune and the two play tunes: short minor-key loops of eight bars. The menu is slow and wistful;
/// the first play tune drives in D minor, the second creeps in E with a Phrygian half step.
/// </summary>
static class MusicTracks
{
    public static AudioClip Menu()
    {
        // One chord per bar, shared by the pad and the harp. The bass and lead are written out by
        // hand, so a changed chord needs matching changes there.
        string[] chords = ["A3+C4+E4", "F3+A3+C4", "C4+E4+G4", "G3+B3+D4", "A3+C4+E4", "D4+F4+A4", "F3+A3+C4", "E3+G#3+B3"];
        // The lead's echo is timed to the tempo: 60 / 76 / 2 = 0.395 s, one step. A new tempo
        // needs a new delay, or the repeats fall between the steps.
        var tune = new Tune(76f)
            .Track(Held(chords, 8), MusicInstruments.Pad, 0.5f, t => t.Filter(FilterMode.LowPass, 900f))
            .Track(Bars("A2 - - - A2 - - -", "F2 - - - F2 - - -", "C3 - - - C3 - - -", "G2 - - - G2 - - -",
                "A2 - - - A2 - - -", "D3 - - - D3 - - -", "F2 - - - F2 - - -", "E2 - - - E2 - G#2 -"), MusicInstruments.Bass, 0.6f)
            .Track(Bars("E5 - - - A4 - C5 D5", "C5 - A4 - F4 - A4 -", "G4 - - - E4 - G4 C5", "B4 - - - D5 - B4 -",
                "C5 - - - E5 - D5 C5", "D5 - - - F5 - E5 D5", "C5 - A4 - C5 - F5 -", "E5 - - - G#4 - B4 -"),
                MusicInstruments.Lead, 0.5f, t => t.Filter(FilterMode.LowPass, 2500f).Echo(0.395f, 0.3f))
            .Track(Arpeggios(chords, 8), MusicInstruments.Harp, 0.3f);
        // There is no Fade before ToClip, unlike in the one-shot sounds, because fading both ends
        // would leave a dip at the loop's seam.
        return tune.Render().ToClip("MUSIC_MENU", Loudness.MenuMusic);
    }

    public static AudioClip Play1()
    {
        string[] chords = ["D3+F3+A3", "D3+F3+A3", "A#2+D3+F3", "C3+E3+G3", "D3+F3+A3", "G3+A#3+D4", "A2+C#3+E3", "A2+C#3+E3"];
        // Bass roots, bar for bar with the chords above; keep the two arrays the same length and
        // in step.
        string[] roots = ["D2", "D2", "A#1", "C2", "D2", "G2", "A1", "A1"];
        // With four steps to the beat, the harp's echo of 0.433 s is three steps: 3 * 60 / 104 /
        // 4.
        var tune = new Tune(104f, 4)
            .Track(string.Join(" | ", roots.Select(r => Repeat($"{r} . {Octave(r)} . ", 4))), MusicInstruments.PulseBass, 0.55f,
                t => t.Filter(FilterMode.LowPass, 1100f))
            .Track(Repeat("x . . . . . . . x . . . . . . . ", 8), MusicInstruments.Kick, 0.7f)
            .Track(Repeat(". . x . . . x . . . x . . . x x ", 8), MusicInstruments.Hiss, 0.25f,
                t => t.Filter(FilterMode.HighPass, 7000f))
            .Track(Arpeggios(chords.Select(Raised).ToArray(), 16), MusicInstruments.Harp, 0.28f, t => t.Echo(0.433f, 0.25f))
            .Track(Bars("A4 - - - - - - - F4 - - - E4 - - -", "D4 - - - - - - - - - - - . . . .",
                "F4 - - - - - - - D4 - - - F4 - - -", "G4 - - - - - - - E4 - - - C4 - - -",
                "A4 - - - - - - - C5 - - - A4 - - -", "A#4 - - - - - - - A4 - - - G4 - - -",
                "E4 - - - - - - - A4 - - - C#5 - - -", "E5 - - - - - - - - - - - . . . ."),
                MusicInstruments.Lead, 0.35f, t => t.Filter(FilterMode.LowPass, 2200f));
        return tune.Render().ToClip("MUSIC_PLAY_1", Loudness.PlayMusic);
    }

    public static AudioClip Play2()
    {
        // The low tracks repeat one bar six times and then write out bars seven and eight, which
        // makes up the eight bars of the other tracks. The bell's echo is again one step, 60 / 90
        // / 2 = 0.333 s.
        var tune = new Tune(90f)
            .Track(Repeat("E2 - - - - - - - ", 6) + "F2 - - - - - - - D2 - - - - - - -", MusicInstruments.Pad, 0.35f,
                t => t.Filter(FilterMode.LowPass, 500f))
            .Track(Repeat("E2 . E2 F2 . E2 G2 F2 ", 6) + "F2 . F2 G2 . F2 E2 . D2 . D2 E2 . D2 F2 E2", MusicInstruments.Bass, 0.6f)
            .Track(Repeat("x . x x x . x x ", 8), MusicInstruments.Hiss, 0.22f, t => t.Filter(FilterMode.BandPass, 4500f, 4500f, 1.5f))
            .Track(Bars("B4 - - - - - - -", "G4 - - - A4 - - -", "B4 - - - C5 - - -", "B4 - - - - - - -",
                "E5 - - - - - - -", "D5 - - - C5 - - -", "B4 - - - A4 - - -", "F4 - - - - - - -"),
                MusicInstruments.Bell, 0.4f, t => t.Echo(0.333f, 0.35f))
            .Track(Bars(". . . . E4 G4 B4 .", ". . . . E4 G4 C5 .", ". . . . E4 G4 B4 .", ". . . . F4 A4 C5 .",
                ". . . . E4 G4 B4 .", ". . . . G4 B4 D5 .", ". . . . F4 A4 C5 .", ". . . . D4 F4 A4 ."),
                MusicInstruments.Harp, 0.3f);
        return tune.Render().ToClip("MUSIC_PLAY_2", Loudness.PlayMusic);
    }

    static string Bars(params string[] bars) => string.Join(" | ", bars);

    /// <summary>
    /// The pattern must end in a space, or the last step of one copy runs into the first step of
    /// the next.
    /// </summary>
    static string Repeat(string steps, int times) => string.Concat(Enumerable.Repeat(steps, times));

    // a chord held for the whole bar
    static string Held(string[] chords, int stepsPerBar) =>
        Bars(chords.Select(c => c + string.Concat(Enumerable.Repeat(" -", stepsPerBar - 1))).ToArray());

    // the chord's notes up and down again, one per step
    static string Arpeggios(string[] chords, int stepsPerBar) => Bars(chords.Select(c =>
    {
        var notes = c.Split('+');
        // The root is left out of the way down, so it does not sound twice when the cycle wraps.
        // "A3+C4+E4" gives A3 C4 E4 A4 E4 C4, and eight steps add A3 C4 before the next bar starts
        // afresh on its own root.
        var cycle = notes.Concat([Octave(notes[0])]).Concat(notes.Skip(1).Reverse()).ToArray();
        return string.Join(" ", Enumerable.Range(0, stepsPerBar).Select(i => cycle[i % cycle.Length]));
    }).ToArray());

    /// <summary>
    /// Lifts each note, so "D3+F3+A3" becomes "D4+F4+A4". Unraised, the harp's root would double
    /// the upper note of the bass in Play1.
    /// </summary>
    static string Raised(string chord) => string.Join("+", chord.Split('+').Select(Octave));

    // the same note an octave higher: the octave is the note name's trailing digit
    static string Octave(string note) => note[..^1] + (char)(note[^1] + 1);
}
