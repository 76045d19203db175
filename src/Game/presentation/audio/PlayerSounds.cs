/*
 * Builds the knight's clips by layering noise, thuds, metal rings and tones in a SoundBuffer,
 * which ToClip then scales to its loudness. Layers that need their own filtering get it before
 * they are mixed in, since a filter on the shared buffer would colour everything already there.
 */
using Engine.Audio;

namespace DungeonDrift.Presentation.Audio;

/// <summary>The knight's own sounds: the slide, striking a wall, and its death.</summary>
static class PlayerSounds
{
    // four slides that differ in length, band and a faint armour jingle, so repeated moves do not drone
    static readonly (float seconds, float fromHz, float toHz, float jingleHz)[] Slides =
    [
        (0.24f, 500f, 2200f, 1320f),
        (0.28f, 380f, 1700f, 1175f),
        (0.21f, 650f, 2600f, 1480f),
        (0.30f, 420f, 1900f, 990f),
    ];

    /// <summary>
    /// Variants count from 1 to 4, and any other number throws on the array access. Variant 3 reads
    /// Slides[2], a slide of 0.21 s, and is named "PLAYER_MOVE_3".
    /// </summary>
    public static AudioClip Move(int variant)
    {
        var (seconds, fromHz, toHz, jingleHz) = Slides[variant - 1];
        // The envelope times are shares of the length, so each slide swells and dies away in
        // proportion: 0.084 s and 0.156 s for the 0.24 s one.
        var whoosh = Voices.Noise(seconds, new Envelope(seconds * 0.35f, seconds * 0.65f, 0f, 0.02f),
            FilterMode.BandPass, fromHz, toHz, 1.4f, (uint)(17 + variant))
            .Filter(FilterMode.LowPass, 3500f);
        return new SoundBuffer(seconds + 0.15f)
            .Mix(whoosh)
            .Add(Voices.Metal(jingleHz, 0.12f, 0.08f), 0.01f)
            .Fade()
            .ToClip("PLAYER_MOVE_" + variant, Loudness.Frequent);
    }

    public static AudioClip HitWall()
    {
        var knock = Voices.Noise(0.05f, Envelope.Pluck(0.05f), FilterMode.LowPass, 1800f, 400f, 0.8f, 5);
        return new SoundBuffer(0.4f)
            .Add(Voices.Thud(150f, 0.22f))
            .Mix(knock, 0f, 0.8f)
            .Add(Voices.Metal(620f, 0.25f, 0.25f), 0.004f)
            .Fade()
            .ToClip("PLAYER_HIT_WALL", Loudness.Effect);
    }

    public static AudioClip Death()
    {
        // a falling minor line over a low collapse
        var line = new SoundBuffer(1.6f);
        string[] notes = ["E4", "C4", "A3", "E3"];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Note.Hz(notes[i]);
            // The first three notes are held just under their 0.17 s spacing; the last one lingers
            // and sags to 0.7 of its pitch, about six semitones down.
            var held = i == notes.Length - 1 ? 0.7f : 0.16f;
            line.Add(new Tone(Waveform.Square, hz, held)
            {
                Duty = 0.3f,
                Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.25f),
                EndFrequency = i == notes.Length - 1 ? hz * 0.7f : hz,
                VibratoHz = 5.5f,
                VibratoSemitones = 0.25f,
                Volume = 0.6f,
            }, i * 0.17f);
        }
        // Darkens the melody alone, so it must run before the thud and rumble are added. Those
        // land at 0.5 s, together with the last note at 0.51 s.
        line.Filter(FilterMode.LowPass, 2400f, 900f);
        var rumble = Voices.Noise(0.8f, new Envelope(0.01f, 0.8f, 0f, 0.1f), FilterMode.LowPass, 700f, 150f, 0.9f, 9);
        return line
            .Add(Voices.Thud(110f, 0.5f, 0.7f), 0.5f)
            .Mix(rumble, 0.5f, 0.6f)
            .Echo(0.13f, 0.25f)
            .Fade()
            .ToClip("PLAYER_DEATH", Loudness.Effect);
    }
}
