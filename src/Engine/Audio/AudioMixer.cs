namespace Engine.Audio;

/// <summary>
/// The mixer: which groups are heard, and the sources currently playing. The host's sound output reads
/// <see cref="Playing"/> each frame; without a sound device nothing reads it and the game runs silently.
/// </summary>
public sealed class AudioMixer
{
    readonly List<AudioSource> _playing = new();

    /// <summary>Which groups are heard.</summary>
    public MixerState State { get; set; } = MixerState.AllOn;

    /// <summary>Overall loudness in [0, 1].</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Sources that have been started and not yet stopped or destroyed.</summary>
    public IReadOnlyList<AudioSource> Playing
    {
        get
        {
            _playing.RemoveAll(s => s.IsDestroyed || !s.IsPlaying);
            return _playing;
        }
    }

    /// <summary>True when the mixer state lets the group be heard.</summary>
    public bool IsGroupOn(AudioGroup group) => State switch
    {
        MixerState.AllOn => true,
        MixerState.MusicOnly => group == AudioGroup.Music,
        MixerState.EffectsOnly => group == AudioGroup.Effects,
        _ => false,
    };

    internal void Started(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void Stopped(AudioSource source) => _playing.Remove(source);

    internal void StopAll() => _playing.Clear();
}
