/*
 * Checks the art catalogue as a whole: its texture list has no duplicates, sprites cut from sheets
 * stay within them and use listed textures, and the sampling mode suits the kind of art.
 */
using static DungeonDrift.Tests.SharedArt;

namespace DungeonDrift.Tests;

public class CatalogueIntegrityTests
{
    [Fact]
    public void EveryTextureIsListedOnceAndEverySpriteLiesInsideItsTexture()
    {
        var art = Default;
        var textures = art.Textures;
        Assert.Equal(textures.Count, textures.Distinct().Count());
        // OfType drops the null Flames of avatars without fire. Clips are then flattened to
        // frames, and the interface pieces and icons join as plain sprites.
        var sprites = art.Avatars.SelectMany(a => new[] { a.Idle, a.Slide, a.Flames }).OfType<DungeonDrift.Presentation.DirectionalClips>()
            .Concat([art.Foes.GhastSlow, art.Foes.GhastFast, art.Foes.Wanderer, art.Foes.Armored])
            .SelectMany(c => c.All).Concat([art.Foes.Knight.Idle, art.Pickups.Gold, art.Pickups.Star, art.Hazards.Goal, art.Effects.DeathFire])
            .SelectMany(c => c.Frames).Concat(art.Ui.All.Concat(art.Ui.Icons.All).Select(n => n.sprite));
        foreach (var s in sprites)
        {
            // A sprite may touch the far edge: x 24 with width 8 fits a texture 32 wide, x 25 does
            // not.
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= s.Texture.Width && s.Y + s.Height <= s.Texture.Height, s.Texture.Name);
            Assert.Contains(s.Texture, textures);
        }
    }

    [Fact]
    public void PixelArtIsSampledCrispAndSoftArtSmooth()
    {
        // One avatar portrait and one wall stand for the pixel art, a panel and a trail for the
        // soft art.
        Assert.True(Default.Avatars[0].Portrait.Texture.PointFilter);
        Assert.True(Default.Levels[0].Walls[0].Texture!.PointFilter);
        Assert.False(Default.Ui.Panel.Texture.PointFilter);
        Assert.False(Default.Effects.BlurTrail.Texture.PointFilter);
    }
}
