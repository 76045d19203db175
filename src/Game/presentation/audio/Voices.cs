namespace DungeonDrift.Presentation.Audio;

/// <summary>Building blocks that several families of sounds share: struck metal, bells, thuds, filtered noise.</summary>
static class Voices
{
    // partials of a struck plate: clearly inharmonic, which is what makes it read as metal
    static readonly float[] MetalPartials = [1f, 1.51f, 2.27f, 3.08f, 4.17f];
    // partials of a small bell, after the classic minor-third bell tuning
    static readonly float[] BellPartials = [1f, 2.0f, 2.4f, 3.0f, 4.5f, 5.33f];

    public static IEnumerable<Tone> Metal(float hz, float decay, float volume = 1f)
    {
        for (var i = 0; i < MetalPartials.Length; i++)
            yield return new Tone(Waveform.Sine, hz * MetalPartials[i], decay / (1f + 0.6f * i))
            {
                Envelope = Envelope.Pluck(decay / (1f + 0.6f * i), 0.001f),
                Volume = volume / (1f + 0.7f * i),
            };
    }

    public static IEnumerable<Tone> Bell(float hz, float decay, float volume = 1f)
    {
        for (var i = 0; i < BellPartials.Length; i++)
            yield return new Tone(Waveform.Sine, hz * BellPartials[i], decay / (1f + 0.5f * i))
            {
                Envelope = Envelope.Pluck(decay / (1f + 0.5f * i), 0.002f),
                Volume = volume / (1f + i),
            };
    }

    /// <summary>A low body blow: a sine that drops fast in pitch.</summary>
    public static Tone Thud(float hz, float decay, float volume = 1f) =>
        new(Waveform.Sine, hz, decay) { EndFrequency = hz * 0.45f, Envelope = Envelope.Pluck(decay, 0.001f), Volume = volume };

    /// <summary>A burst of noise through a band whose centre glides, the stuff of swishes, scrapes and wind.</summary>
    public static SoundBuffer Noise(float seconds, Envelope envelope, FilterMode mode, float fromHz, float toHz,
        float resonance = 1f, uint seed = 1)
    {
        var buffer = new SoundBuffer(seconds + envelope.Release);
        buffer.Add(new Tone(Waveform.Noise, 1f, seconds) { Envelope = envelope, Seed = seed });
        return buffer.Filter(mode, fromHz, toHz, resonance);
    }
}
