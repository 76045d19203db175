/*
 * Checks the painted avatars: their order, that they can be told apart, their animation frames,
 * glow, flames and footing. The tests read the one shared catalogue, so none of them may change
 * it. Most looks are compared through Difference, which gives the share of pixels that clearly
 * differ, and each threshold is the smallest share accepted as visible.
 */
using DungeonDrift.Presentation;
using Engine.Rendering;
using static DungeonDrift.Tests.SharedArt;

namespace DungeonDrift.Tests;

public class AvatarArtTests
{
    /// <summary>
    /// Order matters here: the avatar at index i must carry Number i + 1.
    /// </summary>
    static readonly string[] Types =
    [
        "AVATAR_ELDRICH", "AVATAR_RADAGHAST", "AVATAR_SPIKE", "AVATAR_CHITIN", "AVATAR_ZETA", "AVATAR_SLASHER", "AVATAR_REMY",
        "AVATAR_THECARTOGRAPHER", "AVATAR_MANOWAR", "AVATAR_LICHKING", "AVATAR_THEELEMENTAL", "AVATAR_TANK", "AVATAR_MITTENS",
        "AVATAR_CHARLEMAGNE", "AVATAR_SERIOUSELDRICH",
    ];

    [Fact]
    public void FifteenAvatarsInArmoryOrder()
    {
        var avatars = Default.Avatars;
        Assert.Equal(Types, avatars.Select(a => a.Type));
        Assert.Equal(Enumerable.Range(1, 15), avatars.Select(a => a.Number));
        // Range takes a start and a count, so this means numbers 7 to 15: the first six avatars
        // have no power.
        Assert.Equal(Enumerable.Range(7, 9), avatars.Where(a => a.HasPower).Select(a => a.Number));
    }

    [Fact]
    public void NoTwoAvatarsLookAlike()
    {
        // Difference asserts equal sizes first, so portraits of unequal size fail here too.
        var portraits = Default.Avatars.Select(a => a.Portrait).ToArray();
        for (var i = 0; i < portraits.Length; i++)
            for (var j = i + 1; j < portraits.Length; j++)
                Assert.True(Difference(portraits[i], portraits[j]) > 0.15,
                    $"{Default.Avatars[i].Name} and {Default.Avatars[j].Name} are too alike");
    }

    [Fact]
    public void EveryDirectionHasItsOwnFramesStandingAndSliding()
    {
        foreach (var avatar in Default.Avatars)
            foreach (var set in new[] { avatar.Idle, avatar.Slide })
            {
                var clips = set.All.ToArray();
                Assert.All(clips, c => Assert.True(c.Frames.Count >= 2 && c.Loop, $"{c.Name} animates"));
                Assert.All(clips.SelectMany(c => c.Frames), f => Assert.Equal((40, 40), (f.Width, f.Height)));
                // A frame has 40 × 40 = 1600 pixels, so more than 80 must differ for a view to
                // count as its own.
                var back = Difference(set.Up.Frames[0], set.Down.Frames[0]);
                var side = Difference(set.Side.Frames[0], set.Down.Frames[0]);
                Assert.True(back > 0.05, $"{avatar.Name}: back and front differ by {back:P0}");
                Assert.True(side > 0.05, $"{avatar.Name}: side and front differ by {side:P0}");
                // Pins the direction numbers: 0 is up, 1 is down and 2 is the side view. Same
                // demands the very same clip, not an equal one.
                Assert.Same(set.Up, set.For(0));
                Assert.Same(set.Down, set.For(1));
                Assert.Same(set.Side, set.For(2));
            }
    }

    [Fact]
    public void StandingAndSlidingDifferSoASlideShows()
    {
        // Direction 2 is the side view; more than 160 of the 1600 pixels must change between
        // standing and sliding.
        foreach (var avatar in Default.Avatars)
            Assert.True(Difference(avatar.Clip(2, sliding: true).Frames[0], avatar.Clip(2, sliding: false).Frames[0]) > 0.1, avatar.Name);
    }

    [Fact]
    public void PowersGlowAndPlainAvatarsDoNot()
    {
        // a glow is made of half-transparent pixels around the figure; plain figures are outlined solid
        static int Glow(Sprite s) => PixelsOf(s).Count(p => p.A is > 0 and < 200);
        foreach (var avatar in Default.Avatars)
        {
            // One frame stands for the avatar. The limits are far apart on purpose of the check: a
            // single half-transparent pixel fails a plain avatar, while a powered one needs more
            // than 40.
            var glow = Glow(avatar.Idle.Down.Frames[0]);
            if (avatar.HasPower) Assert.True(glow > 40, $"{avatar.Name} shows its power ({glow} glowing pixels)");
            else Assert.Equal(0, glow);
        }
    }

    [Fact]
    public void TheFieryAvatarsCarryFlamesForEachDirection()
    {
        // Flames is null for avatars without fire, and the two that have it must come in armory
        // order.
        var withFlames = Default.Avatars.Where(a => a.Flames != null).Select(a => a.Type);
        Assert.Equal(["AVATAR_THEELEMENTAL", "AVATAR_SERIOUSELDRICH"], withFlames);
        foreach (var flames in Default.Avatars.Select(a => a.Flames).OfType<DirectionalClips>())
        {
            Assert.Equal(["Flames Up", "Flames Down", "Flames Side"], flames.All.Select(c => c.Name));
            Assert.True(Difference(flames.Up.Frames[0], flames.Side.Frames[0]) > 0.1);
        }
    }

    [Fact]
    public void FiguresStandOnTheirPivot()
    {
        // the lowest opaque row of a standing figure sits just above the pivot line
        foreach (var avatar in Default.Avatars.Where(a => a.Type != "AVATAR_THEELEMENTAL"))
        {
            var frame = avatar.Idle.Down.Frames[0];
            var pixels = PixelsOf(frame);
            // Rows count from the top, so the last match is the lowest. The alpha limit of 200
            // keeps a glow from passing for feet, and Last throws if no row is opaque enough.
            var lowest = Enumerable.Range(0, frame.Height).Last(y => Enumerable.Range(0, frame.Width).Any(x => pixels[y * frame.Width + x].A > 200));
            // Pivot.Y is measured from the bottom, hence the flip. With a pivot of 0.1 in a 40-row
            // frame the line is at row 36, so feet ending at row 34, 35 or 36 pass.
            var pivotRow = frame.Height * (1 - frame.Pivot.Y);
            Assert.True(Math.Abs(lowest + 1 - pivotRow) <= 1, $"{avatar.Name} feet at row {lowest}, pivot at {pivotRow}");
        }
    }
}
