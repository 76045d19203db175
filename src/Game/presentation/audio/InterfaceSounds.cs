/*
 * Synthesises the interface's clips in code: each call fills a new SoundBuffer with tones or noise
 * and turns it into an AudioClip. ToClip rescales the finished mix to a Loudness level, so the
 * volumes here set only the balance inside a clip. Filter and Echo work on what the buffer holds
 * at that point, so their place in a chain matters, and Fade follows them to bring a cut-off tail
 * to zero.
 */
using Engine.Audio;

namespace DungeonDrift.Presentation.Audio;

/// <summary>Buttons, screens, popups and the rewards of the interface.</summary>
static class InterfaceSounds
{
    public static AudioClip Button() => new SoundBuffer(0.12f)
        .Add(new Tone(Waveform.Sine, 1046f, 0.07f) { EndFrequency = 880f, Envelope = Envelope.Pluck(0.07f, 0.001f) })
        .Add(new Tone(Waveform.Triangle, 2093f, 0.03f) { Envelope = Envelope.Pluck(0.03f, 0.001f), Volume = 0.3f })
        .Fade()
        .ToClip("BUTTON", Loudness.Frequent);

    public static AudioClip MenuScreenOpen() => Chime("MENU_SCREEN_OPEN", ["A4", "E5", "A5"], 0.09f, Waveform.Triangle);

    public static AudioClip PlayScreenOpen()
    {
        // The noise lasts 0.35 s and the arpeggio enters at 0.25 s, so the sweep runs into the
        // first notes instead of stopping before them.
        var rise = Voices.Noise(0.35f, new Envelope(0.3f, 0.05f, 0f, 0.05f), FilterMode.BandPass, 300f, 3000f, 2f, 21);
        return new SoundBuffer(0.9f)
            .Mix(rise, 0f, 0.5f)
            .Add(Arpeggio(["A3", "C4", "E4", "A4"], 0.06f, Waveform.Square, 0.25f), 0.25f)
            .Filter(FilterMode.LowPass, 3500f)
            .Echo(0.11f, 0.2f)
            .Fade()
            .ToClip("PLAY_SCREEN_OPEN", Loudness.Effect);
    }

    public static AudioClip PopupOpen() => Blip("POPUP_OPEN", 420f, 880f);

    public static AudioClip PopupClose() => Blip("POPUP_CLOSE", 880f, 420f);

    public static AudioClip LevelComplete()
    {
        var fanfare = new SoundBuffer(2.2f);
        string[] run = ["C5", "E5", "G5"];
        // Notes start at 0, 0.12 and 0.24 s and are held for 0.11 s, just short of the next one.
        for (var i = 0; i < run.Length; i++)
            fanfare.Add(Brass(Note.Hz(run[i]), 0.11f), i * 0.12f);
        // Four notes and a bell sound at once here, so each takes a lower volume than in the run.
        foreach (var name in new[] { "C5", "E5", "G5", "C6" })
            fanfare.Add(Brass(Note.Hz(name), 0.7f, 0.55f), 0.38f);
        fanfare.Add(Voices.Bell(Note.Hz("C6"), 1.2f, 0.35f), 0.38f);
        return fanfare
            .Filter(FilterMode.LowPass, 5000f)
            .Echo(0.15f, 0.22f)
            .Fade()
            .ToClip("LEVEL_COMPLETE", Loudness.Effect);
    }

    public static AudioClip PurchaseComplete()
    {
        var shimmer = new SoundBuffer(1f);
        string[] run = ["E6", "G#6", "B6", "E7"];
        for (var i = 0; i < run.Length; i++)
            shimmer.Add(new Tone(Waveform.Sine, Note.Hz(run[i]), 0.2f) { Envelope = Envelope.Pluck(0.25f), Volume = 0.35f }, 0.1f + i * 0.035f);
        return shimmer
            .Add(Voices.Metal(Note.Hz("B5"), 0.12f, 0.6f))
            .Add(Voices.Bell(Note.Hz("E6"), 0.7f, 0.7f), 0.07f)
            .Fade()
            .ToClip("PURCHASE_COMPLETE", Loudness.Effect);
    }

    /// <summary>
    /// The triangle starts and ends at twice the sine's pitch, so it stays an octave above
    /// throughout the glide. Swapping the two pitches turns the rising open blip into the falling
    /// close blip.
    /// </summary>
    static AudioClip Blip(string name, float fromHz, float toHz) => new SoundBuffer(0.2f)
        .Add(new Tone(Waveform.Sine, fromHz, 0.12f) { EndFrequency = toHz, Envelope = new Envelope(0.005f, 0.11f, 0f, 0.02f) })
        .Add(new Tone(Waveform.Triangle, fromHz * 2f, 0.1f) { EndFrequency = toHz * 2f, Envelope = Envelope.Pluck(0.1f), Volume = 0.2f })
        .Fade()
        .ToClip(name, Loudness.Frequent);

    static AudioClip Chime(string name, string[] notes, float gap, Waveform wave) => new SoundBuffer(1.1f)
        .Add(Arpeggio(notes, gap, wave, 0.45f))
        .Echo(0.12f, 0.25f)
        .Fade()
        .ToClip(name, Loudness.Effect);

    /// <summary>
    /// Delay spaces the notes, while the offset given to Add moves the whole run: in PlayScreenOpen
    /// the fourth note starts at 0.25 + 3 * 0.06 = 0.43 s.
    /// </summary>
    static IEnumerable<Tone> Arpeggio(string[] notes, float gap, Waveform wave, float decay)
    {
        for (var i = 0; i < notes.Length; i++)
            yield return new Tone(wave, Note.Hz(notes[i]), decay)
            {
                Duty = 0.25f,
                Envelope = Envelope.Pluck(decay),
                Volume = 0.7f,
                Delay = i * gap,
            };
    }

    static IEnumerable<Tone> Brass(float hz, float held, float volume = 0.7f)
    {
        var envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.2f);
        yield return new Tone(Waveform.Saw, hz, held) { Envelope = envelope, Volume = volume * 0.5f, VibratoHz = 5f, VibratoSemitones = 0.08f };
        // The factor 1.003 puts the square about 5 cents sharp of the saw, so the two beat slowly
        // and sound thicker than one tone.
        yield return new Tone(Waveform.Square, hz * 1.003f, held) { Envelope = envelope, Volume = volume * 0.3f, Duty = 0.4f };
    }
}
