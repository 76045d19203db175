namespace Engine.Audio;

/// <summary>
/// A sound made of mono 32-bit float samples; the game synthesises its clips in code. A clip can be made
/// <see cref="Later"/>, so a scene can hold it before its samples exist: reading its samples (or its name, rate
/// or length) makes it on the spot or waits for its making, <see cref="IsReady"/> tells without waiting.
/// </summary>
public sealed class AudioClip
{
    readonly string? _name;
    readonly float[]? _samples;
    readonly int _sampleRate;
    readonly Lazy<AudioClip>? _later;
    int _started;

    /// <summary>A clip of the given samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        _name = name;
        _samples = samples;
        _sampleRate = sampleRate;
    }

    AudioClip(Func<AudioClip> make) => _later = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// The clip <paramref name="make"/> gives, made on the thread pool once <see cref="StartMaking"/> is called,
    /// or by the first thread that needs its samples before then.
    /// </summary>
    public static AudioClip Later(Func<AudioClip> make) => new(make);

    /// <summary>Starts making a clip made <see cref="Later"/> on the thread pool; does nothing for one already started or made.</summary>
    public void StartMaking()
    {
        if (_later is { IsValueCreated: false } later && Interlocked.Exchange(ref _started, 1) == 0)
            Task.Run(() => later.Value);
    }

    /// <summary>True once the samples exist.</summary>
    public bool IsReady => _later is not { IsValueCreated: false };

    /// <summary>The clip's name, for logs.</summary>
    public string Name => _name ?? _later!.Value.Name;

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples => _samples ?? _later!.Value.Samples;

    /// <summary>Samples per second.</summary>
    public int SampleRate => _later?.Value.SampleRate ?? _sampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
