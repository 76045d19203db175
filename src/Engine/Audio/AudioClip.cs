namespace Engine.Audio;

/// <summary>A sound made of mono 32-bit float samples; the game synthesises its clips in code.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    /// <summary>The clip's name, for logs.</summary>
    public string Name { get; } = name;

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples { get; } = samples;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
