namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// Attack, decay, sustain, release. The tone's own length is the time its key is held; the release follows it.
/// Decay and release fall along a squared curve, which sounds closer to a struck or plucked body than a line.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: no sustain, so the decay alone shapes it.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.01f);

    /// <summary>A held sound with soft edges.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Level at <paramref name="t"/> seconds of a key held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t >= held) return Release <= 0f ? 0f : HeldLevel(held) * Falling((t - held) / Release);
        return HeldLevel(t);
    }

    float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return Sustain + (1f - Sustain) * Falling(t / Decay);
        return Sustain;
    }

    static float Falling(float x) => x >= 1f ? 0f : (1f - x) * (1f - x);
}
