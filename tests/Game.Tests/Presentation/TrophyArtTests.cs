using DungeonDrift.Presentation;
using static DungeonDrift.Tests.SharedArt;

namespace DungeonDrift.Tests;

public class TrophyArtTests
{
    [Fact]
    public void EveryTrophyHasAPictureAtItsResourcePathAndNoTwoLookAlike()
    {
        var art = Default.Trophies;
        var pictures = TrophyTable.All.Select(t => art.Load(TrophyArt.Folder + t.Name)).ToList();

        Assert.All(pictures, p => Assert.Equal((192, 192), (p!.Width, p.Height)));
        // the tiers of a kind differ at least by their number: a few hundred pixels of the picture
        for (var i = 0; i < pictures.Count; i++)
            for (var j = i + 1; j < pictures.Count; j++)
                Assert.True(Difference(pictures[i]!, pictures[j]!) * 192 * 192 > 150, $"{TrophyTable.All[i].Name} and {TrophyTable.All[j].Name} look alike");
        Assert.Null(art.Load(TrophyArt.Folder + "trophyLevel7"));
        Assert.Null(art.Load("Sprites/Rewards/trophyLevel5"));
    }
}
