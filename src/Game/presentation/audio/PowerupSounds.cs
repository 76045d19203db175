using Engine.Audio;

namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// The Holy Shield and the Vorpal Blade: arming, spending, and the hum that runs while one is armed. The two
/// hums loop, so their pitches and swells are whole numbers of cycles per loop: any stretch of a loop's length
/// then repeats without a seam.
/// </summary>
static class PowerupSounds
{
    const float HumSeconds = 2f;
    // a filtered loop is rendered with this much in front, for the filter to settle, and the front cut off
    const float RunUpSeconds = 0.25f;

    public static AudioClip PoweringUp() => Charge("POWERUP_POWERINGUP", 180f, 900f);

    public static AudioClip PoweringDown() => Charge("POWERUP_POWERINGDOWN", 900f, 160f);

    /// <summary>A soft choir-like shimmer of an open fifth.</summary>
    public static AudioClip HolyShieldActive()
    {
        var hum = new SoundBuffer(HumSeconds);
        foreach (var (hz, volume, swell) in new[] { (440f, 0.5f, 1f), (660f, 0.35f, 1.5f), (880f, 0.25f, 2f), (1320f, 0.12f, 3f) })
            hum.Add(new Tone(Waveform.Sine, hz, HumSeconds) { Envelope = Envelope.Pad(0f, 0f), Volume = volume, TremoloHz = swell, TremoloDepth = 0.5f });
        // a triangle half a cycle a second off the root gives the shimmer its slow beat
        hum.Add(new Tone(Waveform.Triangle, 440.5f, HumSeconds) { Envelope = Envelope.Pad(0f, 0f), Volume = 0.2f });
        return hum.ToClip("POWERUP_HOLYSHIELD_ACTIVE", Loudness.Loop);
    }

    /// <summary>A low, beating edge hum with a slow sweep of brightness.</summary>
    public static AudioClip VorpalBladeActive()
    {
        var hum = new SoundBuffer(RunUpSeconds + HumSeconds);
        foreach (var hz in new[] { 110f, 110.5f, 165f })
            hum.Add(new Tone(Waveform.Saw, hz, hum.Seconds) { Envelope = Envelope.Pad(0f, 0f), Volume = 0.4f, TremoloHz = 2f, TremoloDepth = 0.3f });
        hum.Filter(FilterMode.LowPass, 700f, 700f, 2f);
        return hum.Last(HumSeconds).ToClip("POWERUP_VORPALBLADE_ACTIVE", Loudness.Loop);
    }

    /// <summary>A bright bell struck once: the shield takes the blow.</summary>
    public static AudioClip HolyShieldUse() => new SoundBuffer(1.6f)
        .Add(Voices.Bell(Note.Hz("A5"), 1.3f))
        .Add(Voices.Bell(Note.Hz("E6"), 0.9f, 0.5f), 0.02f)
        .Add(Voices.Thud(220f, 0.15f, 0.6f))
        .Echo(0.17f, 0.3f)
        .Fade()
        .ToClip("POWERUP_HOLYSHIELD_USE", Loudness.Effect);

    /// <summary>A fast slash down through the air, then the ring of the edge.</summary>
    public static AudioClip VorpalBladeUse()
    {
        var slash = Voices.Noise(0.18f, new Envelope(0.03f, 0.15f, 0f, 0.02f), FilterMode.BandPass, 7000f, 1200f, 1.5f, 41);
        return new SoundBuffer(0.9f)
            .Mix(slash)
            .Add(Voices.Metal(1480f, 0.6f, 0.5f), 0.12f)
            .Fade()
            .ToClip("POWERUP_VORPALBLADE_USE", Loudness.Effect);
    }

    static AudioClip Charge(string name, float fromHz, float toHz)
    {
        var sweep = new SoundBuffer(0.75f)
            .Add(new Tone(Waveform.Saw, fromHz, 0.55f) { EndFrequency = toHz, Envelope = new Envelope(0.04f, 0.2f, 0.7f, 0.15f), Volume = 0.5f })
            .Add(new Tone(Waveform.Saw, fromHz * 1.5f, 0.55f) { EndFrequency = toHz * 1.5f, Envelope = new Envelope(0.04f, 0.2f, 0.7f, 0.15f), Volume = 0.25f });
        return sweep
            .Filter(FilterMode.LowPass, fromHz * 2f, toHz * 3f, 4f)
            .Fade()
            .ToClip(name, Loudness.Effect);
    }
}
