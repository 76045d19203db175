/*
 * Checks the interface skin: that each piece is present and can be stretched, that icons share one
 * size and show their state, and that pieces meant for tinting are pale.
 */
using static DungeonDrift.Tests.SharedArt;

namespace DungeonDrift.Tests;

public class UiSkinTests
{
    [Fact]
    public void EveryPieceOfTheSkinIsThereWithAUsableNineSlice()
    {
        var ui = Default.Ui;
        var all = ui.All.ToArray();
        // Adding or dropping a piece means changing this count.
        Assert.Equal(22, all.Length);
        foreach (var (name, sprite) in all)
        {
            Assert.NotNull(sprite);
            var b = sprite.Border;
            // X and Z take from the width, Y and W from the height. With 10 on either side a
            // sprite must be at least 21 wide, or no middle column is left.
            Assert.True(b.X + b.Z < sprite.Width && b.Y + b.W < sprite.Height, $"{name}: borders leave a middle to stretch");
            Assert.Contains(PixelsOf(sprite), p => p.A > 0);
        }
        // For these only the left and right borders are required, so top and bottom may be zero.
        var stretched = new[] { ui.Panel, ui.Popup, ui.Ribbon, ui.ButtonPrimary, ui.ButtonSecondary, ui.Card, ui.ProgressBack, ui.ProgressFill };
        Assert.All(stretched, s => Assert.True(s.Border.X > 0 && s.Border.Z > 0, "frames that stretch are nine-sliced"));
    }

    [Fact]
    public void IconsAreFullSizeAndEverySwitchShowsItsState()
    {
        var icons = Default.Ui.Icons;
        Assert.All(icons.All, i => Assert.Equal((96, 96), (i.sprite.Width, i.sprite.Height)));
        // At 96 × 96 this asks for at least 277 changed pixels, enough for a small mark such as a
        // stroke through the icon.
        Assert.True(Difference(icons.MusicOn, icons.MusicOff) > 0.03);
        Assert.True(Difference(icons.SoundOn, icons.SoundOff) > 0.03);
        Assert.True(Difference(icons.VibrationOn, icons.VibrationOff) > 0.03);
        Assert.True(Difference(Default.Ui.ToggleOn, Default.Ui.ToggleOff) > 0.2);
        Assert.True(Difference(Default.Ui.StarSlotEmpty, Default.Ui.StarSlotFilled) > 0.3);
    }

    [Fact]
    public void TintedPiecesArePaleSoTheTintReadsTrue()
    {
        // the armory card and the powerup button are tinted yellow, grey or red by the screens, the list fades the frame's colour
        foreach (var sprite in new[] { Default.Ui.Card, Default.Ui.RoundButton, Default.Ui.FadeEdge })
        {
            // The sprite may be part of a larger texture, so its own offset is added before going
            // to the centre.
            var centre = sprite.Texture[sprite.X + sprite.Width / 2, sprite.Y + sprite.Height / 2];
            Assert.True(Luma(centre) > 200, $"{sprite.Texture.Name} centre is {centre}");
        }
    }
}
