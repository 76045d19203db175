using Engine.Audio;

namespace DungeonDrift.Presentation.Audio;

/// <summary>Gold, silver, the three stars of a level and the goal: the rewarding sounds, bright and in tune.</summary>
static class PickupSounds
{
    // the first, second and third star climb a major triad, so a full set sounds finished
    static readonly string[] StarNotes = ["C6", "E6", "G6"];

    /// <summary>The classic coin: a short note and a higher one held.</summary>
    public static AudioClip Coin() => new SoundBuffer(0.4f)
        .Add(new Tone(Waveform.Square, Note.Hz("B5"), 0.06f) { Duty = 0.25f, Envelope = new Envelope(0.001f, 0.05f, 0.6f, 0.005f), Volume = 0.5f })
        .Add(new Tone(Waveform.Square, Note.Hz("E6"), 0.1f) { Duty = 0.25f, Envelope = new Envelope(0.001f, 0.25f, 0f, 0.01f), Volume = 0.5f, Delay = 0.06f })
        .Add(new Tone(Waveform.Sine, Note.Hz("E7"), 0.2f) { Envelope = Envelope.Pluck(0.2f), Volume = 0.12f, Delay = 0.06f })
        .Filter(FilterMode.LowPass, 7000f)
        .Fade()
        .ToClip("COLLECT", Loudness.Frequent);

    public static AudioClip Star(int number)
    {
        var hz = Note.Hz(StarNotes[number - 1]);
        return new SoundBuffer(1f)
            .Add(Voices.Bell(hz, 0.8f))
            .Add(new Tone(Waveform.Triangle, hz * 2f, 0.25f) { Envelope = Envelope.Pluck(0.25f), Volume = 0.2f, Delay = 0.04f })
            .Add(new Tone(Waveform.Sine, hz * 3f, 0.15f) { Envelope = Envelope.Pluck(0.15f), Volume = 0.1f, Delay = 0.08f })
            .Echo(0.09f, 0.2f)
            .Fade()
            .ToClip("STAR_" + number, Loudness.Effect);
    }

    /// <summary>The way out: a sparkling climb that lands on a warm major chord.</summary>
    public static AudioClip Goal()
    {
        var sparkle = new SoundBuffer(2f);
        string[] run = ["E5", "G#5", "B5", "E6", "G#6", "B6"];
        for (var i = 0; i < run.Length; i++)
            sparkle.Add(new Tone(Waveform.Triangle, Note.Hz(run[i]), 0.3f) { Envelope = Envelope.Pluck(0.35f), Volume = 0.45f, Delay = i * 0.06f });
        foreach (var name in new[] { "E4", "B4", "E5", "G#5" })
            sparkle.Add(new Tone(Waveform.Saw, Note.Hz(name), 0.5f) { Envelope = new Envelope(0.05f, 0.3f, 0.5f, 0.6f), Volume = 0.18f, Delay = 0.36f });
        return sparkle
            .Filter(FilterMode.LowPass, 4500f)
            .Add(Voices.Bell(Note.Hz("E6"), 1.2f, 0.4f), 0.36f)
            .Echo(0.14f, 0.25f)
            .Fade()
            .ToClip("GOAL", Loudness.Effect);
    }
}
