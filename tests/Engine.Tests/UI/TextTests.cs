using Engine.UI;

namespace Engine.Tests;

public class TextTests
{
    // a 100-pixel-wide box at the window's top left; font 40 is 20 pixels, and the estimate makes each letter 10 wide
    [Theory]
    [InlineData("aaaa bbbb cc", Alignment.MiddleCenter, TextOverflow.Overflow, 200, "aaaa bbbb@5,30 cc@40,50")]
    [InlineData("aaaa bbbb cc", Alignment.UpperLeft, TextOverflow.Overflow, 200, "aaaa bbbb@0,0 cc@0,20")]
    [InlineData("aaaa bbbb cc", Alignment.LowerRight, TextOverflow.Truncate, 50, "aaaa bbbb@10,5")]
    [InlineData("abcdefghijkl", Alignment.UpperLeft, TextOverflow.Overflow, 200, "abcdefghij@0,0 kl@0,20")]
    [InlineData("one\ntwo", Alignment.UpperRight, TextOverflow.Overflow, 200, "one@70,0 two@70,20")]
    public void TextWrapsAndAlignsInItsRectangle(string value, Alignment alignment, TextOverflow overflow, float height, string lines)
    {
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Label").Anchor(0, 1).Size(200, height)
            .Text(value, 40, Color32.Black, alignment));
        ui.Find<Text>("Label").Overflow = overflow;

        var commands = ui.Draw();

        Assert.All(commands, c => Assert.Equal(20, c.FontSize));
        Assert.Equal(lines, string.Join(" ", commands.Select(c => $"{c.Text}@{c.Rect.X},{c.Rect.Y}")));
    }

    // a box of 200 by 50 window pixels; font 40 is 20 pixels, each letter half as wide
    [Theory]
    [InlineData("aaaa", 1.5f, 60)]       // room enough: the whole step
    [InlineData("aaaa bbbb cccc", 1.5f, 56)]  // grows only as far as one line holds it
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaa", 1.5f, 40)] // too long even as designed: stays as designed
    [InlineData("aaaa", 1f, 40)]
    public void ALargerTextSizeGrowsTextAsFarAsItsRectangleHoldsIt(string value, float scale, float shown)
    {
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Label").Anchor(0, 1).Size(400, 100).Text(value, 40));
        ui.Scene.Ui.TextScale = scale;
        var text = ui.Find<Text>("Label");

        ui.Draw();

        Assert.Equal(shown, text.ShownFontSize, 3);
        Assert.Equal(value.Length > 20, text.Overflowed);
    }
}
