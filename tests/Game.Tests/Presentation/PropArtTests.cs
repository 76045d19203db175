/*
 * Checks the art of foes, pickups, effects and the gate. Mostly it compares frames with
 * Difference, to show that a change of state or a step of animation can be seen. The knight's
 * struck pictures are also checked through Struck, which picks one of them from three flags.
 */
using static DungeonDrift.Tests.SharedArt;

namespace DungeonDrift.Tests;

public class PropArtTests
{
    [Fact]
    public void TheKnightLosesExactlyTheStruckShields()
    {
        var knight = Default.Foes.Knight;
        var intact = knight.Idle.Frames[0];
        // The digits follow Struck's flags in order, 1 for a struck shield: Sprite101 answers
        // Struck(true, false, true).
        var images = new[] { knight.Sprite100, knight.Sprite010, knight.Sprite001, knight.Sprite110, knight.Sprite101, knight.Sprite011 };
        Assert.All(images, i => Assert.True(Difference(intact, i) > 0.03, "a struck shield is gone from the picture"));
        // Being unlike the intact knight is not enough: the six must differ from one another, or
        // the player could not tell which shields are left.
        for (var i = 0; i < images.Length; i++)
            for (var j = i + 1; j < images.Length; j++)
                Assert.True(Difference(images[i], images[j]) > 0.03, $"struck images {i} and {j} alike");
        Assert.Same(knight.Sprite101, knight.Struck(true, false, true));
        Assert.Same(knight.Sprite010, knight.Struck(false, true, false));
        // Only one or two struck shields have a picture; none and all three give null, which a
        // caller has to expect.
        Assert.Null(knight.Struck(false, false, false));
        Assert.Null(knight.Struck(true, true, true));
    }

    [Fact]
    public void TheGhastSpeedsUpVisibly()
    {
        var (slow, fast) = (Default.Foes.GhastSlow, Default.Foes.GhastFast);
        // The two sets are paired clip by clip, so each direction must be both quicker and
        // differently painted.
        foreach (var (s, f) in slow.All.Zip(fast.All))
        {
            Assert.True(f.FramesPerSecond > s.FramesPerSecond);
            Assert.True(Difference(s.Frames[0], f.Frames[0]) > 0.3, $"{s.Name} and {f.Name} look alike");
        }
    }

    [Fact]
    public void WanderersWalkAndTheArmoredOneLooksTougher()
    {
        foreach (var clips in new[] { Default.Foes.Wanderer, Default.Foes.Armored })
            foreach (var clip in clips.All)
                Assert.True(Difference(clip.Frames[0], clip.Frames[2]) > 0.01, $"{clip.Name} moves its legs");
        Assert.True(Difference(Default.Foes.Wanderer.Down.Frames[0], Default.Foes.Armored.Down.Frames[0]) > 0.2);
    }

    [Fact]
    public void PickupsSpinAndDeathsPlayOnceAndFade()
    {
        foreach (var clip in new[] { Default.Pickups.Gold, Default.Pickups.Silver, Default.Pickups.Star })
        {
            Assert.True(clip.Loop && clip.Frames.Count >= 4, clip.Name);
            // Compares the first frame with the one halfway through the loop; in a clip of four
            // that is frame 2.
            Assert.True(Difference(clip.Frames[0], clip.Frames[clip.Frames.Count / 2]) > 0.1, $"{clip.Name} turns");
        }
        Assert.True(Difference(Default.Pickups.Gold.Frames[0], Default.Pickups.Silver.Frames[0]) > 0.3);
        foreach (var clip in new[] { Default.Effects.DeathSmoke, Default.Effects.DeathFire })
        {
            Assert.False(clip.Loop);
            static double Opacity(Engine.Rendering.Sprite s) => PixelsOf(s).Average(p => p.A);
            // The last frame is measured against the middle one rather than the first, so a death
            // may still grow before it fades.
            Assert.True(Opacity(clip.Frames[^1]) < Opacity(clip.Frames[clip.Frames.Count / 2]), $"{clip.Name} burns out");
        }
    }

    [Fact]
    public void TheGateShowsTheFloorBetweenItsBars()
    {
        Assert.True(Default.Hazards.Gate.Transparent);
        // One fully clear and one fully opaque pixel are needed: a gate that is evenly
        // half-transparent would fail.
        Assert.Contains(Default.Hazards.Gate.Texture!.Pixels, p => p.A == 0);
        Assert.Contains(Default.Hazards.Gate.Texture!.Pixels, p => p.A == 255);
    }
}
