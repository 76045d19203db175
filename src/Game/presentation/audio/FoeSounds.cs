using Engine.Audio;

namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// Knights, ghasts and wanderers. The moving sounds loop while a foe moves, so they are built as exact loops
/// and kept soft: several can run at once.
/// </summary>
static class FoeSounds
{
    // each blow on a shield rings higher than the last, so the player hears the knight weakening
    static readonly float[] ShieldHz = [330f, 415f, 523f];

    public static AudioClip KnightHit(int blow)
    {
        var knock = Voices.Noise(0.04f, Envelope.Pluck(0.04f, 0.001f), FilterMode.BandPass, 3000f, 1500f, 1f, (uint)(60 + blow));
        return new SoundBuffer(0.6f)
            .Mix(knock, 0f, 0.7f)
            .Add(Voices.Metal(ShieldHz[blow - 1], 0.45f))
            .Add(Voices.Thud(180f, 0.1f, 0.5f))
            .Fade()
            .ToClip("KNIGHT_HIT_" + blow, Loudness.Effect);
    }

    public static AudioClip KnightDeath()
    {
        var crash = new SoundBuffer(0.95f);
        float[] falls = [0f, 0.11f, 0.19f, 0.33f];
        for (var i = 0; i < falls.Length; i++)
            crash.Add(Voices.Metal(300f - 45f * i, 0.35f, 0.7f - 0.12f * i), falls[i]);
        var rubble = Voices.Noise(0.6f, new Envelope(0.01f, 0.6f, 0f, 0.05f), FilterMode.LowPass, 2500f, 300f, 0.8f, 71);
        return crash
            .Mix(rubble, 0.05f, 0.6f)
            .Add(Voices.Thud(120f, 0.4f, 0.9f), 0.33f)
            .Fade()
            .ToClip("KNIGHT_DEATH", Loudness.Effect);
    }

    public static AudioClip GhastMovingSlow() => GhastDrift("GHAST_MOVING_SLOW", 98f, 500f, 2f / 3f, 3f, 81);

    public static AudioClip GhastMovingFast() => GhastDrift("GHAST_MOVING_FAST", 148f, 900f, 2f, 1.5f, 82);

    /// <summary>The wail a ghast gives when it wakes: a rising, wavering moan that sinks back.</summary>
    public static AudioClip GhastWarning()
    {
        var wail = new SoundBuffer(1.6f)
            .Add(new Tone(Waveform.Sine, 294f, 0.6f) { EndFrequency = 587f, Envelope = new Envelope(0.2f, 0f, 1f, 0.05f), VibratoHz = 6f, VibratoSemitones = 0.4f })
            .Add(new Tone(Waveform.Sine, 587f, 0.6f) { EndFrequency = 262f, Envelope = new Envelope(0.02f, 0.2f, 0.8f, 0.3f), VibratoHz = 6f, VibratoSemitones = 0.5f, Delay = 0.6f })
            .Add(new Tone(Waveform.Triangle, 441f, 1.2f) { EndFrequency = 392f, Envelope = new Envelope(0.3f, 0.3f, 0.5f, 0.3f), Volume = 0.25f, VibratoHz = 4.5f, VibratoSemitones = 0.3f });
        return wail
            .Echo(0.21f, 0.35f)
            .Fade()
            .ToClip("GHAST_WARNING", Loudness.Effect);
    }

    /// <summary>The ghast comes apart: a shriek that falls away into a breath.</summary>
    public static AudioClip GhastDeath()
    {
        var breath = Voices.Noise(0.7f, new Envelope(0.05f, 0.65f, 0f, 0.05f), FilterMode.BandPass, 2500f, 300f, 2f, 91);
        return new SoundBuffer(0.95f)
            .Add(new Tone(Waveform.Sine, 880f, 0.7f) { EndFrequency = 180f, Envelope = new Envelope(0.01f, 0.5f, 0.3f, 0.2f), VibratoHz = 9f, VibratoSemitones = 0.8f })
            .Add(new Tone(Waveform.Triangle, 1320f, 0.5f) { EndFrequency = 300f, Envelope = Envelope.Pluck(0.5f), Volume = 0.3f })
            .Mix(breath, 0.1f, 0.7f)
            .Echo(0.19f, 0.3f)
            .Fade()
            .ToClip("GHAST_DEATH", Loudness.Effect);
    }

    /// <summary>Heavy steps, four to a second: a loop of one second.</summary>
    public static AudioClip WandererMoving()
    {
        var steps = new SoundBuffer(1f);
        for (var i = 0; i < 4; i++)
        {
            var at = i * 0.25f;
            steps.Add(Voices.Thud(i % 2 == 0 ? 95f : 85f, 0.09f), at);
            steps.Mix(Voices.Noise(0.04f, Envelope.Pluck(0.04f), FilterMode.LowPass, 1400f, 500f, 0.8f, (uint)(100 + i)), at, 0.35f);
        }
        return steps.ToClip("WANDERER_MOVING", Loudness.Loop);
    }

    /// <summary>A grunt and a fall.</summary>
    public static AudioClip WandererDeath()
    {
        var grunt = new SoundBuffer(0.9f)
            .Add(new Tone(Waveform.Saw, 170f, 0.3f) { EndFrequency = 75f, Envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.1f), VibratoHz = 18f, VibratoSemitones = 0.6f })
            .Filter(FilterMode.LowPass, 1200f, 400f, 1.2f);
        return grunt
            .Add(Voices.Thud(100f, 0.35f), 0.28f)
            .Mix(Voices.Noise(0.25f, Envelope.Pluck(0.25f), FilterMode.LowPass, 900f, 200f, 0.8f, 111), 0.28f, 0.5f)
            .Fade()
            .ToClip("WANDERER_DEATH", Loudness.Effect);
    }

    // a wind that breathes and a low moan beneath it; pitch and swell are whole cycles of the loop, and the
    // filtered wind gets a run-up that is cut off again
    static AudioClip GhastDrift(string name, float moanHz, float windHz, float swellHz, float seconds, uint seed)
    {
        var rendered = seconds + 0.25f;
        var wind = Voices.Noise(rendered, Envelope.Pad(0f, 0f), FilterMode.BandPass, windHz, windHz, 3f, seed);
        var drift = new SoundBuffer(rendered)
            .Add(new Tone(Waveform.Sine, moanHz, rendered) { Envelope = Envelope.Pad(0f, 0f), Volume = 0.12f, TremoloHz = swellHz, TremoloDepth = 0.7f })
            .Add(new Tone(Waveform.Triangle, moanHz * 1.5f, rendered) { Envelope = Envelope.Pad(0f, 0f), Volume = 0.04f, TremoloHz = swellHz * 2f, TremoloDepth = 0.8f });
        for (var i = 0; i < wind.Samples.Length; i++)
            wind.Samples[i] *= 0.55f - 0.45f * MathF.Cos(MathF.Tau * swellHz * i / SoundBuffer.SampleRate);
        return drift.Mix(wind).Last(seconds).ToClip(name, Loudness.Loop);
    }
}
