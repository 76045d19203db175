namespace DungeonDrift.Presentation.Audio;

/// <summary>The instruments the tunes are played on; each takes a pitch and how long the note is held.</summary>
static class MusicInstruments
{
    /// <summary>A saw that swells in and out, with a slow vibrato for movement; the track is meant to be filtered dark.</summary>
    public static IEnumerable<Tone> Pad(float hz, float seconds)
    {
        yield return new Tone(Waveform.Saw, hz, seconds)
        {
            Envelope = Envelope.Pad(0.4f, 0.6f),
            Volume = 0.4f,
            VibratoHz = 0.7f,
            VibratoSemitones = 0.06f,
        };
    }

    public static IEnumerable<Tone> Bass(float hz, float seconds)
    {
        var envelope = new Envelope(0.005f, 0.25f, 0.6f, 0.08f);
        yield return new Tone(Waveform.Triangle, hz, seconds) { Envelope = envelope, Volume = 0.8f };
        yield return new Tone(Waveform.Sine, hz * 0.5f, seconds) { Envelope = envelope, Volume = 0.5f };
    }

    /// <summary>A picked, pulsing bass for the faster tune.</summary>
    public static IEnumerable<Tone> PulseBass(float hz, float seconds)
    {
        yield return new Tone(Waveform.Square, hz, seconds) { Duty = 0.4f, Envelope = new Envelope(0.003f, 0.12f, 0.3f, 0.04f), Volume = 0.45f };
        yield return new Tone(Waveform.Sine, hz, seconds) { Envelope = new Envelope(0.003f, 0.15f, 0.5f, 0.04f), Volume = 0.6f };
    }

    /// <summary>A soft flute-like lead: a thin square with a slow vibrato.</summary>
    public static IEnumerable<Tone> Lead(float hz, float seconds)
    {
        yield return new Tone(Waveform.Square, hz, seconds)
        {
            Duty = 0.25f,
            Envelope = new Envelope(0.03f, 0.2f, 0.6f, 0.25f),
            Volume = 0.35f,
            VibratoHz = 5f,
            VibratoSemitones = 0.12f,
        };
        yield return new Tone(Waveform.Sine, hz, seconds) { Envelope = new Envelope(0.05f, 0.2f, 0.7f, 0.25f), Volume = 0.4f };
    }

    public static IEnumerable<Tone> Harp(float hz, float seconds)
    {
        yield return new Tone(Waveform.Triangle, hz, seconds) { Envelope = Envelope.Pluck(0.45f), Volume = 0.5f };
        yield return new Tone(Waveform.Sine, hz * 2f, seconds) { Envelope = Envelope.Pluck(0.2f), Volume = 0.12f };
    }

    // a bell rings out its own length; drums ignore the note's pitch and length
    public static readonly Instrument Bell = (hz, _) => Voices.Bell(hz, 1.4f, 0.5f);

    public static readonly Instrument Kick = (_, _) => [Voices.Thud(120f, 0.22f)];

    /// <summary>A burst of noise; the track's filter makes it a hat or a shaker.</summary>
    public static readonly Instrument Hiss = (_, _) =>
        [new Tone(Waveform.Noise, 1f, 0.05f) { Envelope = Envelope.Pluck(0.05f, 0.001f), Volume = 0.5f }];
}
