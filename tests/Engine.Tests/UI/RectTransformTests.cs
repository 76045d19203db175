/*
 * Checks how anchors, pivot, scale and rotation turn into window rectangles, and how a moved
 * transform feeds back into the anchored position. Two coordinate systems meet here: transform
 * positions count window pixels up from the bottom left, screen rectangles count down from the top
 * left. Offsets and sizes given to the builder are reference pixels, multiplied by the canvas
 * scale.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests;

public class RectTransformTests
{
    public static TheoryData<string, float, float, RectangleF> Placements => new()
    {
        // 540 × 960 is the reference at half size
        { "centre", 540, 960, new RectangleF(220, 455, 100, 50) },
        { "top left", 540, 960, new RectangleF(10, 15, 50, 25) },
        { "stretch", 540, 960, new RectangleF(5, 20, 520, 930) },
        { "bottom right", 540, 960, new RectangleF(440, 920, 100, 40) },
        // a landscape window is limited by its height: scale 0.5625, and the canvas widens to 3413 reference pixels
        { "centre", 1920, 1080, new RectangleF(903.75f, 511.875f, 112.5f, 56.25f) },
        { "top left", 1920, 1080, new RectangleF(11.25f, 16.875f, 56.25f, 28.125f) },
        { "stretch", 1920, 1080, new RectangleF(5.625f, 22.5f, 1897.5f, 1046.25f) },
        { "bottom right", 1920, 1080, new RectangleF(1151.25f, 1035, 768.75f, 45) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsAndPivotPlaceTheRectangleInTheWindow(string name, float width, float height, RectangleF expected)
    {
        // All four panels are built for every case, and only the named one is measured.
        var ui = new UiFixture(canvas =>
        {
            Ui.Panel(canvas, "centre").Anchor(0.5f, 0.5f).Size(200, 100);
            Ui.Panel(canvas, "top left").Anchor(0, 1).At(20, -30).Size(100, 50);
            // The margins read left, bottom, right, top: at half scale the rectangle starts at (5,
            // 20) and measures 540 - 5 - 15 = 520 by 960 - 20 - 10 = 930.
            Ui.Panel(canvas, "stretch").Stretch(10, 20, 30, 40);
            // stretched along x only, pivot at its bottom right corner
            Ui.Panel(canvas, "bottom right").Anchor(new Vector2(0.5f, 0), new Vector2(1, 0)).Pivot(1, 0).Size(-340, 80);
        }, width, height);

        AssertRect(expected, ui.ScreenRect(name));
    }

    [Fact]
    public void ScaleOfTheTransformScalesTheRectangleAboutThePivot()
    {
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Bar").Anchor(0, 1).At(100, -100).Size(400, 40).Image());
        var bar = ui.Find<RectTransform>("Bar");

        // The pivot is the top left corner, so that corner stays at (50, 50) while the width drops
        // from 200 to 50 window pixels.
        bar.Transform.LocalScale = new Vector3(0.25f, 1, 1);

        AssertRect(new RectangleF(50, 50, 50, 20), bar.ScreenRect);
        AssertRect(new RectangleF(50, 50, 50, 20), Assert.Single(ui.Draw()).Rect);
    }

    [Fact]
    public void ATurnAboutZIsDrawnAsAClockwiseAngleAboutTheCentre()
    {
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Spinner").Anchor(0.5f, 0.5f).Size(200, 100).Image());
        ui.Find<RectTransform>("Spinner").Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        var command = Assert.Single(ui.Draw());

        // turning about +z is counter-clockwise on screen, as in the world
        Assert.Equal(-30, command.Rotation, 3);
        // The rectangle is the unturned one; the turn travels only in the command's rotation.
        AssertRect(new RectangleF(220, 455, 100, 50), command.Rect);
    }

    [Fact]
    public void MovingTheTransformIsTakenUpAsTheAnchoredPosition()
    {
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Panel").Anchor(0.5f, 1).At(0, -200).Size(400, 200));
        var panel = ui.Find<RectTransform>("Panel");
        // The pivot is on the panel's top edge, 200 reference pixels or 100 window pixels below
        // the top: 960 - 100 = 860.
        AssertPoint(new Vector2(270, 860), panel.Transform.Position);

        // code slides panels by world position, in window pixels from the bottom left
        panel.Transform.Position = new Vector3(270, 0, 0);
        // From the top edge down to y = 0 is 960 window pixels, 1920 in reference pixels at half
        // scale.
        AssertPoint(new Vector2(0, -1920), new Vector3(panel.AnchoredPosition, 0));

        // a taller window keeps it anchored to the top edge
        ui.Engine.ScreenSize = new Vector2(540, 1080);
        ui.Host.Step();
        // The width still limits the scale to 0.5, so the panel stays 960 pixels below the new
        // top: 1080 - 960 = 120. The step before this is what lets the new window size take
        // effect.
        AssertPoint(new Vector2(270, 120), panel.Transform.Position);
    }

    static void AssertPoint(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// Compares part by part to three decimals, since scaled floats need not match exactly.
    /// </summary>
    static void AssertRect(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
