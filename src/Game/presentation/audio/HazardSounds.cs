using Engine.Audio;

namespace DungeonDrift.Presentation.Audio;

/// <summary>Spikes, blades and gates: the traps of the dungeon, all mechanical and metallic.</summary>
static class HazardSounds
{
    /// <summary>Blades shoot out of the floor with a bright rasp.</summary>
    public static AudioClip SpikesUp()
    {
        var rasp = Voices.Noise(0.12f, new Envelope(0.005f, 0.12f, 0f, 0.02f), FilterMode.BandPass, 1500f, 5000f, 2f, 121);
        return new SoundBuffer(0.5f)
            .Mix(rasp)
            .Add(Voices.Metal(1250f, 0.3f, 0.45f), 0.08f)
            .Add(Voices.Thud(200f, 0.06f, 0.5f), 0.08f)
            .Fade()
            .ToClip("SPIKES_MOVE_UP", Loudness.Frequent);
    }

    /// <summary>They sink back with a duller scrape and a clunk as they lock.</summary>
    public static AudioClip SpikesDown()
    {
        var scrape = Voices.Noise(0.22f, new Envelope(0.02f, 0.2f, 0f, 0.02f), FilterMode.BandPass, 1800f, 450f, 1.5f, 122);
        return new SoundBuffer(0.45f)
            .Mix(scrape, 0f, 0.8f)
            .Add(Voices.Thud(130f, 0.12f, 0.8f), 0.2f)
            .Add(Voices.Metal(520f, 0.12f, 0.25f), 0.2f)
            .Fade()
            .ToClip("SPIKES_MOVE_DOWN", Loudness.Frequent);
    }

    /// <summary>Two blades thrust out one after the other: two swishes, each ending in a ring.</summary>
    public static AudioClip BladesMoving()
    {
        var thrust = new SoundBuffer(0.7f);
        for (var i = 0; i < 2; i++)
        {
            var at = i * 0.12f;
            thrust.Mix(Voices.Noise(0.14f, new Envelope(0.06f, 0.08f, 0f, 0.02f), FilterMode.BandPass, 700f, 4500f, 2.5f, (uint)(131 + i)), at);
            thrust.Add(Voices.Metal(i == 0 ? 1760f : 1975f, 0.25f, 0.3f), at + 0.12f);
        }
        return thrust.Fade().ToClip("BLADES_MOVING", Loudness.Frequent);
    }

    /// <summary>A portcullis comes down: a chain rattle that speeds up, then the heavy bar lands.</summary>
    public static AudioClip GateClosing()
    {
        var gate = new SoundBuffer(1.2f);
        var at = 0f;
        for (var i = 0; i < 12; i++)
        {
            gate.Add(Voices.Metal(700f + 35f * (i % 3), 0.05f, 0.25f + 0.02f * i), at);
            at += 0.07f - 0.0025f * i;
        }
        var dust = Voices.Noise(0.4f, Envelope.Pluck(0.4f), FilterMode.LowPass, 1200f, 200f, 0.8f, 141);
        return gate
            .Add(Voices.Thud(90f, 0.5f, 1.2f), at)
            .Add(Voices.Metal(260f, 0.4f, 0.5f), at)
            .Mix(dust, at, 0.6f)
            .Fade()
            .ToClip("GATE_CLOSING", Loudness.Effect);
    }
}
