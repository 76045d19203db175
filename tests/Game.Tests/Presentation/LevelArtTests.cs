/*
 * Checks the art of the six level styles, plus the ether outside them. The theories run once per
 * style index, so a failure names the style. Tile checks rest on raw pixels: alpha tells solid
 * from see-through, Luma tells dark from light, and Difference tells whether two tiles look alike.
 */
using static DungeonDrift.Tests.SharedArt;

namespace DungeonDrift.Tests;

public class LevelArtTests
{
    /// <summary>
    /// Gives the indices 0 to 5. The test below pins the style count at 6, so a new style must be
    /// added in both places.
    /// </summary>
    public static TheoryData<int> Styles => new(Enumerable.Range(0, 6));

    [Fact]
    public void SixStylesEachWithItsOwnLook()
    {
        var levels = Default.Levels;
        Assert.Equal(6, levels.Count);
        Assert.Equal(6, levels.Select(l => l.Name).Distinct().Count());
        // the floors of two styles never look alike
        for (var i = 0; i < levels.Count; i++)
            for (var j = i + 1; j < levels.Count; j++)
                Assert.True(Difference(new(levels[i].Floor.Texture!), new(levels[j].Floor.Texture!)) > 0.5,
                    $"{levels[i].Name} and {levels[j].Name} floors look alike");
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void AStyleHasMatchingWallSetsAndEveryTileTheBuilderPlaces(int style)
    {
        var level = Default.Levels[style];
        Assert.True(level.Walls.Count >= 3, "several wall variants, so the random choice shows");
        // A solid wall and its see-through twin share an index, so the lists must be equally long;
        // Zip in the next test would otherwise skip the surplus.
        Assert.Equal(level.Walls.Count, level.WallsTranslucent.Count);
        var tiles = level.Walls.Concat(level.WallsTranslucent).Append(level.Floor).Append(level.Blades).Append(level.Pit);
        foreach (var material in tiles)
        {
            Assert.NotNull(material.Texture);
            Assert.Equal((32, 32), (material.Texture.Width, material.Texture.Height));
        }
        Assert.Equal((32, 32), (level.PathMark.Width, level.PathMark.Height));
        // Each variant needs a texture of its own, or the random choice would repeat a look.
        Assert.Equal(level.Walls.Count, level.Walls.Select(w => w.Texture).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void WallsAreSolidAndTheirTwinsSeeThrough(int style)
    {
        var level = Default.Levels[style];
        foreach (var (wall, glass) in level.Walls.Zip(level.WallsTranslucent))
        {
            Assert.False(wall.Transparent);
            Assert.All(wall.Texture!.Pixels, p => Assert.Equal(255, p.A));
            Assert.True(glass.Transparent, $"{glass.Name} must be drawn with blending");
            // The mean alpha must stay low although the rim is nearly opaque, so the faces inside
            // the rim have to be thin.
            Assert.InRange(MeanAlpha(glass.Texture!), 40, 160);
            Assert.Contains(glass.Texture!.Pixels, p => p.A >= 190); // the rim keeps the block's shape
        }
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void ThePitIsAHoleAndThePathMarkStandsOut(int style)
    {
        var level = Default.Levels[style];
        var floor = level.Floor.Texture!;
        var pit = level.Pit.Texture!;
        // the rim is floor; the middle is nothing like it
        Assert.Equal(floor[0, 0], pit[0, 0]);
        // Samples column 16, row 24 of the 32 × 32 tile. Only brightness is compared, and either
        // direction counts, so the hole may be darker or lighter than the floor.
        Assert.True(Math.Abs(Luma(pit[16, 24]) - Luma(floor[16, 24])) > 30, "the pit's middle reads as a hole");
        // More than a fifth of the 1024 pixels, so at least 205, must change.
        Assert.True(Difference(new(floor), new(level.PathMark)) > 0.2, "a marked floor must look marked");
    }

    [Fact]
    public void EtherIsDarkAndUnlit()
    {
        Assert.True(Default.Ether.Unlit);
        // Luma runs from 0 to 255, and not one pixel may reach 80.
        Assert.All(Default.Ether.Texture!.Pixels, p => Assert.True(Luma(p) < 80));
    }
}
