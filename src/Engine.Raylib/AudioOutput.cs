using Engine.Audio;
using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Plays what the engine's mixer says is playing. Each clip becomes one raylib sound; each source plays its own
/// alias of it, so several sources can play one clip at once. Without a sound device the game runs silently.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    sealed class Voice
    {
        public AudioClip Clip = null!;
        public Sound Sound;
        public int PlayCount;
        public bool Seen;
    }

    readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();
    Scene? _scene;

    public AudioOutput(ILog log)
    {
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady) log.Info("Sound: no audio device opened, the game runs silently");
    }

    /// <summary>True when a sound device is open.</summary>
    public bool IsReady { get; }

    /// <summary>Starts, restarts, retunes and stops sounds to match the mixer.</summary>
    public void Sync(AudioMixer mixer, Scene? scene)
    {
        if (!IsReady) return;
        // a scene switch stops every source; the clips it made go with it
        if (scene != _scene)
        {
            Release();
            _scene = scene;
        }
        foreach (var voice in _voices.Values) voice.Seen = false;
        foreach (var source in mixer.Playing)
        {
            if (source.Clip is not { } clip) continue;
            // a clip still being made is heard once it is ready, a few frames late, instead of holding up the frame
            if (!clip.IsReady)
            {
                clip.StartMaking();
                continue;
            }
            if (clip.Samples.Length == 0) continue;
            if (!_voices.TryGetValue(source, out var voice) || voice.Clip != clip)
            {
                if (voice != null) Raylib.UnloadSoundAlias(voice.Sound);
                voice = new Voice { Clip = clip, Sound = Raylib.LoadSoundAlias(SoundFor(clip)), PlayCount = -1 };
                _voices[source] = voice;
            }
            voice.Seen = true;
            var volume = source.IsAudible ? Math.Clamp(source.Volume * mixer.MasterVolume, 0, 1) : 0;
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPitch(voice.Sound, Math.Max(source.Pitch, 0.01f));
            // a new play count is a (re)start; a looping source starts over whenever its sound runs out
            if (voice.PlayCount != source.PlayCount || (source.Loop && !Raylib.IsSoundPlaying(voice.Sound)))
            {
                Raylib.PlaySound(voice.Sound);
                voice.PlayCount = source.PlayCount;
            }
        }
        // a source that was stopped goes quiet at once; one whose clip ran out by the clock plays to its end, so
        // a device that starts late (a fresh sound server) does not cut it short
        foreach (var (source, voice) in _voices)
            if (!voice.Seen && (source.IsDestroyed || double.IsNaN(source.StartedAt) || !Raylib.IsSoundPlaying(voice.Sound)))
                _gone.Add(source);
        foreach (var source in _gone)
        {
            var voice = _voices[source];
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    unsafe Sound SoundFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        // raylib copies the samples into its own buffer, so the clip's array only needs pinning for the call
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // raylib counts frames here
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = sound;
        return sound;
    }

    void Release()
    {
        foreach (var voice in _voices.Values)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _voices.Clear();
        _clips.Clear();
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Release();
        Raylib.CloseAudioDevice();
    }
}
