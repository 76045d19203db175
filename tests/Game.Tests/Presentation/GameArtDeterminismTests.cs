/*
 * Checks that the seed alone decides the painted art: painting again with one seed repeats each
 * texture byte for byte, and the next seed changes at least one wall.
 */
using DungeonDrift.Presentation;

namespace DungeonDrift.Tests;

public class GameArtDeterminismTests
{
    [Fact]
    public void SameSeedPaintsIdenticalPixelsWhateverTheThreadTiming()
    {
        var first = SharedArt.Default;
        var second = GameArt.Create(first.Seed);
        var a = first.Textures;
        var b = second.Textures;
        // Equal name lists also mean equal counts, so b[i] below cannot run out of range.
        Assert.Equal(a.Select(t => t.Name), b.Select(t => t.Name));
        for (var i = 0; i < a.Count; i++)
            Assert.True(a[i].Pixels.AsSpan().SequenceEqual(b[i].Pixels), $"{a[i].Name} differs between two runs with one seed");
    }

    [Fact]
    public void AnotherSeedLaysTheStonesDifferently()
    {
        var a = SharedArt.Default;
        var b = GameArt.Create(a.Seed + 1);
        // Walls are paired by position, and one differing pair is enough to pass.
        var walls = a.Levels.SelectMany(l => l.Walls).Zip(b.Levels.SelectMany(l => l.Walls));
        Assert.Contains(walls, w => !w.First.Texture!.Pixels.AsSpan().SequenceEqual(w.Second.Texture!.Pixels));
    }
}
