namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time, as an effect or as music. Whether it is heard depends on the mixer state; whether
/// it is playing is tracked in game-independent real time, so headless runs see the same answers as a window.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip to play.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Effects or music.</summary>
    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    /// <summary>Loudness in [0, 1].</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed and pitch factor.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Starts again from the beginning when the clip ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Silenced without stopping.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip when the component wakes.</summary>
    public bool PlayOnAwake { get; set; }

    internal double StartedAt { get; set; } = double.NaN;

    /// <summary>Counts each start, so the output can tell a restart from a clip still playing.</summary>
    public int PlayCount { get; private set; }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or <see cref="Stop"/>.</summary>
    public bool IsPlaying =>
        Clip != null && !double.IsNaN(StartedAt) && !IsDestroyed &&
        (Loop || Engine.Time.RealTime - StartedAt < Clip.Length / Math.Max(Pitch, 0.01f));

    /// <summary>True when the mixer lets this source's group be heard and it is not muted.</summary>
    public bool IsAudible => !Mute && Engine.Audio.IsGroupOn(Group);

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        StartedAt = Engine.Time.RealTime;
        PlayCount++;
        Engine.Audio.Started(this);
    }

    /// <summary>Plays a clip once on this source.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Stops playback.</summary>
    public void Stop()
    {
        StartedAt = double.NaN;
        Engine.Audio.Stopped(this);
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();
}
