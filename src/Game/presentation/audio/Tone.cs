namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// One oscillator voice: a waveform at a pitch that may glide from <see cref="Frequency"/> to
/// <see cref="EndFrequency"/> while the key is held, shaped by an envelope.
/// </summary>
public sealed record Tone(Waveform Wave, float Frequency, float Seconds)
{
    /// <summary>The pitch reached when the key is released; the glide is even in musical steps.</summary>
    public float EndFrequency { get; init; } = Frequency;

    public Envelope Envelope { get; init; } = Envelope.Pluck(Seconds);

    public float Volume { get; init; } = 1f;

    /// <summary>Share of a square wave's cycle spent high; 0.5 is the hollow classic, smaller is thinner.</summary>
    public float Duty { get; init; } = 0.5f;

    public float VibratoHz { get; init; }

    public float VibratoSemitones { get; init; }

    /// <summary>Rate of a slow swell in loudness; a loop stays seamless when its length holds whole swells.</summary>
    public float TremoloHz { get; init; }

    /// <summary>How far the swell dips, from 0 (none) to 1 (to silence).</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Seconds after the tone's place in the buffer at which it starts, for runs of notes built as one list.</summary>
    public float Delay { get; init; }

    /// <summary>Seed of the noise generator, so that noise sounds come out the same on every start.</summary>
    public uint Seed { get; init; } = 0x9E3779B9u;

    /// <summary>The held time plus the release tail.</summary>
    public float TotalSeconds => Seconds + Envelope.Release;
}
