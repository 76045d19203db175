using System.Runtime.CompilerServices;
using Engine.Audio;

namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// A mono sample buffer that sounds are mixed into, shaped and finally turned into an <see cref="AudioClip"/>.
/// Every step returns the buffer, so a sound reads as one chain.
/// </summary>
public sealed class SoundBuffer
{
    public const int SampleRate = 44100;

    // loudness is judged over the loudest stretch of this length, about what the ear sums into one impression
    const float LoudnessWindowSeconds = 0.4f;
    const float PeakCeiling = 0.9f;

    public SoundBuffer(float seconds) => Samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate))];

    SoundBuffer(float[] samples) => Samples = samples;

    public float[] Samples { get; }

    public float Seconds => (float)Samples.Length / SampleRate;

    public SoundBuffer Add(Tone tone, float at = 0f)
    {
        ToneRenderer.Render(tone, Samples, (int)(at * SampleRate), SampleRate);
        return this;
    }

    public SoundBuffer Add(IEnumerable<Tone> tones, float at = 0f)
    {
        foreach (var tone in tones) Add(tone, at);
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer Mix(SoundBuffer other, float at = 0f, float gain = 1f)
    {
        var start = (int)(at * SampleRate);
        var count = Math.Min(other.Samples.Length, Samples.Length - start);
        for (var i = 0; i < count; i++) Samples[start + i] += gain * other.Samples[i];
        return this;
    }

    /// <summary>
    /// Mixes as if this buffer were a loop: whatever runs past the end comes in again at the start, so a tune's
    /// last notes ring on into its first bar.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer MixLooped(SoundBuffer other, float at = 0f, float gain = 1f)
    {
        var length = Samples.Length;
        var to = (int)(at * SampleRate) % length;
        foreach (var sample in other.Samples)
        {
            Samples[to] += gain * sample;
            if (++to == length) to = 0;
        }
        return this;
    }

    public SoundBuffer Filter(FilterMode mode, float fromHz, float? toHz = null, float resonance = 0.707f)
    {
        Audio.Filter.Apply(Samples, mode, fromHz, toHz ?? fromHz, resonance, SampleRate);
        return this;
    }

    /// <summary>Repeats that fall off by <paramref name="feedback"/> each time, like a small stone room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer Echo(float delaySeconds, float feedback)
    {
        var delay = Math.Max(1, (int)(delaySeconds * SampleRate));
        for (var i = delay; i < Samples.Length; i++) Samples[i] += feedback * Samples[i - delay];
        return this;
    }

    /// <summary>Short fades at both ends, so that a clip neither starts nor stops with a click.</summary>
    public SoundBuffer Fade(float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        var fadeIn = Math.Min((int)(inSeconds * SampleRate), Samples.Length);
        var fadeOut = Math.Min((int)(outSeconds * SampleRate), Samples.Length);
        for (var i = 0; i < fadeIn; i++) Samples[i] *= (float)i / fadeIn;
        for (var i = 0; i < fadeOut; i++) Samples[Samples.Length - 1 - i] *= (float)i / fadeOut;
        return this;
    }

    /// <summary>The last <paramref name="seconds"/> of the buffer as a buffer of its own.</summary>
    public SoundBuffer Last(float seconds)
    {
        var length = Math.Min(Samples.Length, (int)MathF.Round(seconds * SampleRate));
        return new SoundBuffer(Samples[^length..]);
    }

    /// <summary>The RMS of the loudest 400 ms (or of the whole of a shorter sound): how loud it sounds at its strongest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Loudness()
    {
        var window = Math.Min(Samples.Length, (int)(LoudnessWindowSeconds * SampleRate));
        double sum = 0, best = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            sum += Samples[i] * Samples[i];
            if (i >= window) sum -= Samples[i - window] * Samples[i - window];
            if (i >= window - 1 && sum > best) best = sum;
        }
        return (float)Math.Sqrt(Math.Max(best, 0) / window);
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples) peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// The clip at the given loudness (see <see cref="Loudness"/>), turned down further where its peak would
    /// otherwise pass the ceiling. The clip takes over the samples; the buffer is done with after this.
    /// </summary>
    public AudioClip ToClip(string name, float loudness)
    {
        var current = Loudness();
        var peak = Peak();
        var gain = current > 0f ? loudness / current : 0f;
        if (peak * gain > PeakCeiling) gain = PeakCeiling / peak;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return new AudioClip(name, Samples, SampleRate);
    }
}
