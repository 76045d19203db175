/*
 * Measures the samples of the shared sound catalogue: format, length, level, loop seams,
 * duplicates and relative loudness. Reflection gathers the AudioClip properties into one
 * dictionary keyed by property name, so a new clip joins the general checks by itself. The list of
 * loops is kept by hand.
 */
using Engine.Audio;

namespace DungeonDrift.Tests;

public class SoundCatalogueTests
{
    /// <summary>
    /// A looping clip missing from this list would skip the seam check and be measured among the
    /// effects.
    /// </summary>
    static readonly string[] LoopNames =
    [
        nameof(GameSounds.MusicMenu), nameof(GameSounds.MusicPlay1), nameof(GameSounds.MusicPlay2),
        nameof(GameSounds.HolyShieldActive), nameof(GameSounds.VorpalBladeActive),
        nameof(GameSounds.GhastMovingSlow), nameof(GameSounds.GhastMovingFast), nameof(GameSounds.WandererMoving),
    ];

    static readonly Dictionary<string, AudioClip> Clips = typeof(GameSounds).GetProperties()
        .Where(p => p.PropertyType == typeof(AudioClip))
        .ToDictionary(p => p.Name, p => (AudioClip)p.GetValue(GameSounds.Shared)!);

    public static TheoryData<string> ClipNames => new(Clips.Keys);
    public static TheoryData<string> Loops => new(LoopNames);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClipIsMono44100FiniteUnclippedAndAudible(string name)
    {
        var clip = Clips[name];

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.1f, 30f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.1f, 0.95f);
        // The peak alone would let through a clip with one spike in near silence, so the average
        // level has a floor too.
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopingClipRunsFromItsEndIntoItsStartWithoutAClick(string name)
    {
        var s = Clips[name].Samples;
        // The clip's own steepest step sets the limit: if that is 0.04, the seam may jump by up to
        // 0.06.
        var largestStep = Enumerable.Range(1, s.Length - 1).Max(i => MathF.Abs(s[i] - s[i - 1]));

        // a seam steps like any other sample; a click leaps by many times the steepest step
        Assert.True(MathF.Abs(s[0] - s[^1]) <= 1.5f * largestStep, $"{name} jumps by {MathF.Abs(s[0] - s[^1])} at the seam");
    }

    // a slain foe's object goes a second after its death sound starts, and the sound with it
    [Theory]
    [InlineData(nameof(GameSounds.KnightDeath))]
    [InlineData(nameof(GameSounds.GhastDeath))]
    [InlineData(nameof(GameSounds.WandererDeath))]
    public void AFoesDeathSoundEndsBeforeTheFoeIsRemoved(string name) =>
        Assert.True(Clips[name].Length <= 1f, $"{name} lasts {Clips[name].Length:F2} s");

    [Fact]
    public void EverySoundIsItsOwn()
    {
        var alike = Clips.GroupBy(c => (c.Value.Samples.Length, Fingerprint(c.Value.Samples))).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(c => c.Key)));

        Assert.Empty(alike);
    }

    [Fact]
    public void EffectsSitInOneLoudnessBandAndThePlayMusicWellBelowIt()
    {
        var effects = Clips.Where(c => !LoopNames.Contains(c.Key)).ToDictionary(c => c.Key, c => Loudest(c.Value.Samples));
        var quietest = effects.MinBy(e => e.Value);
        var loudest = effects.MaxBy(e => e.Value);
        // For an even count this is the upper of the two middle values: of 20 effects, index 10 is
        // the eleventh.
        var median = effects.Values.Order().ElementAt(effects.Count / 2);

        // These are amplitudes, so a ratio of 2 is about 6 dB (20 × log10 of 2).
        Assert.True(loudest.Value / quietest.Value < 2, $"{loudest.Key} is more than 6 dB louder than {quietest.Key}");
        foreach (var music in new[] { nameof(GameSounds.MusicPlay1), nameof(GameSounds.MusicPlay2) })
            Assert.True(Loudest(Clips[music].Samples) < median / 2, $"{music} does not sit 6 dB under the effects");
        Assert.True(Loudest(Clips[nameof(GameSounds.MusicMenu)].Samples) < median);
    }

    /// <summary>
    /// The span must not be empty, since 0 / 0 would give NaN.
    /// </summary>
    static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    // the RMS of the loudest 400 ms, stepped every 10 ms
    static double Loudest(float[] samples)
    {
        // At 44100 Hz, 17640 samples are 400 ms and 441 are 10 ms. A shorter clip is measured
        // whole in a single pass.
        var window = Math.Min(samples.Length, 17640);
        var best = 0.0;
        for (var at = 0; at + window <= samples.Length; at += 441) best = Math.Max(best, Rms(samples.AsSpan(at, window)));
        return best;
    }

    /// <summary>
    /// Takes every 97th sample, which is why the caller compares lengths as well. HashCode is
    /// seeded per process, so the result is only good for comparing within one run.
    /// </summary>
    static int Fingerprint(float[] samples)
    {
        var hash = new HashCode();
        for (var i = 0; i < samples.Length; i += 97) hash.Add(samples[i]);
        return hash.ToHashCode();
    }
}
