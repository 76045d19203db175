/*
 * Checks the level map against a prepared record: what each button shows, which taps start a
 * level, where the strips stand and how the road is drawn. Progress is set through the record
 * delegate, while stored stars and custom levels go in through `before`, so that the map finds
 * them when it is built. Most tests then read a MapButtonController through the Button helper; the
 * later ones change mode, window size or progress on a live map and wait for the strips to settle.
 */
using Engine;
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The level map: open and locked buttons, best stars, foe figures, scrolling and the strips' slide.</summary>
public class MapTests
{
    /// <summary>
    /// The arrays are indexed by level number itself and slot 0 is null, so pass 1 or more. Any
    /// mode but hard reads the normal strip.
    /// </summary>
    static MapButtonController Button(ScreensWorld world, int levelNum, string mode = Constants.MODE_NORMAL) =>
        (mode == Constants.MODE_HARD ? world.Map.buttonsHard : world.Map.buttons)[levelNum]!.GetComponent<MapButtonController>()!;

    /// <summary>
    /// Keeps the order of its arguments, which must match the column order of the Foes rows.
    /// </summary>
    static bool[] Shown(params GameObject?[] figures) => figures.Select(f => f!.ActiveSelf).ToArray();

    [Fact]
    public void InAFreshGameOnlyLevel1IsOpenAndATapOnALockedLevelOnlySounds()
    {
        using var world = new ScreensWorld(_ => { });
        var first = Button(world, 1);
        var second = Button(world, 2);
        // The tuples compare face colour, number colour, avatar and lock in one go: the open level
        // has its natural colours and the avatar, the locked one is shaded and has the lock.
        Assert.Equal((first.natural, first.red, true, false), (first.background!.Color, first.levelNumber!.Color, first.player!.ActiveSelf, first.lockIcon!.ActiveSelf));
        Assert.Equal((second.shaded, second.shaded, false, true), (second.background!.Color, second.levelNumber!.Color, second.player!.ActiveSelf, second.lockIcon!.ActiveSelf));
        Assert.Equal((true, false), (first.currentMarker!.ActiveSelf, second.currentMarker!.ActiveSelf));
        // One slot more than there are levels, since slot 0 stays empty: 69 slots for 68 levels.
        Assert.Equal(68, world.Map.buttons.Length - 1);
        Assert.Null(world.Map.buttons[0]);
        // Taps are counted from here, so a locked tap must add exactly one sound and still start
        // nothing.
        var sounds = world.Audio.sfButton!.PlayCount;

        world.Click(world.Map.buttons[3]!, "Face");
        Assert.Equal(sounds + 1, world.Audio.sfButton.PlayCount);
        Assert.False(world.UI.isGameInPlay);

        world.Click(world.Map.buttons[1]!, "Face");
        Assert.Equal(sounds + 2, world.Audio.sfButton.PlayCount);
        Assert.True(world.UI.isGameInPlay);
        Assert.Equal(1, world.LevelMaker.levelNum);
    }

    [Fact]
    public void EachButtonShowsItsLevelNumberAndCatalogueNumber()
    {
        using var world = new ScreensWorld(_ => { });

        var sixth = Button(world, 6);

        // The number a player sees and the catalogue's own number differ: level 6 is number 14 in
        // the catalogue.
        Assert.Equal(("6", "14"), (sixth.levelNumber!.Value, sixth.internalNumber!.Value));
        Assert.Equal(14, sixth.levelNumberIntenal);
    }

    /// <summary>
    /// Figures stand for how many foes there are, not one for one. Wanderers show 1 figure for one,
    /// 2 for two or three, and 3 for four or five; three armored foes show 2.
    /// </summary>
    public static TheoryData<string, bool[]> Foes => new()
    {
        // knight, ghast 1, ghast 2, wanderer 1, 2, 3, armored 1, 2
        { "#@W.....G#", [false, false, false, true, false, false, false, false] },
        { "#@WW....G#", [false, false, false, true, true, false, false, false] },
        { "#@WWW...G#", [false, false, false, true, true, false, false, false] },
        { "#@WWWW..G#", [false, false, false, true, true, true, false, false] },
        { "#@WWWWW.G#", [false, false, false, true, true, true, false, false] },
        { "#@A.....G#", [false, false, false, false, false, false, true, false] },
        { "#@AAA...G#", [false, false, false, false, false, false, true, true] },
        { "#@H.....G#", [false, true, false, false, false, false, false, false] },
        { "#@HH....G#", [false, true, true, false, false, false, false, false] },
        { "#@K.....G#", [true, false, false, false, false, false, false, false] },
        { "#@KHWA..G#", [true, true, false, true, false, false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Foes))]
    public void AnOpenLevelShowsFiguresOfItsFoes(string row, bool[] figures)
    {
        // Level 2 has to be open, as a locked level shows no foes.
        using var world = new ScreensWorld(d => d.levelNumHighest = 2, before: w => w.Fixture(2, Arena.Row(row)));

        var b = Button(world, 2);

        Assert.Equal(figures, Shown(b.knight, b.ghast1, b.ghast2, b.wanderer1, b.wanderer2, b.wanderer3, b.armored1, b.armored2));
    }

    [Fact]
    public void ALockedLevelKeepsItsFoesHidden()
    {
        // The same mix as the last Foes row, but level 2 is locked in this record, so all eight
        // figures must stay off.
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(2, Arena.Row("#@KHWA..G#")));

        var b = Button(world, 2);

        Assert.All(Shown(b.knight, b.ghast1, b.ghast2, b.wanderer1, b.wanderer2, b.wanderer3, b.armored1, b.armored2), Assert.False);
    }

    /// <summary>
    /// Out-of-range values are tolerated when drawn: 5 fills the three slots and -1 fills none, yet
    /// starCount keeps the stored number unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, true)]
    [InlineData(3, true, true, true)]
    [InlineData(2, true, true, false)]
    [InlineData(1, false, true, false)]
    [InlineData(0, false, false, false)]
    [InlineData(-1, false, false, false)]
    public void TheBestStarsOfALevelFillItsStarSlots(int stored, bool left, bool centre, bool right)
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 4, before: w => w.Platform.Settings.SetInt("Level3Stars", stored));

        var b = Button(world, 3);

        Assert.Equal([left, centre, right], new[] { b.starLeft, b.starCenter, b.starRight }.Select(s => s!.Sprite == b.starImage));
        Assert.Equal(stored, b.starCount);
    }

    [Fact]
    public void OnTheHardStripOpenButtonsArePinkLockedOnesGreyAndTheirStarsComeFromTheHardKeys()
    {
        // The two keys hold different counts, 3 and 1, so a strip reading the other's key would
        // show.
        using var world = new ScreensWorld(d => d.levelNumHighestHard = 2, before: w =>
        {
            w.Platform.Settings.SetInt("Level2StarsHard", 3);
            w.Platform.Settings.SetInt("Level2Stars", 1);
        });

        var open = Button(world, 2, Constants.MODE_HARD);
        var locked = Button(world, 3, Constants.MODE_HARD);

        Assert.Equal(open.hard, open.background!.Color);
        Assert.Equal(open.red, open.levelNumber!.Color);
        Assert.Equal(locked.shaded, locked.background!.Color);
        Assert.Equal(3, open.starCount);
        Assert.Equal(1, Button(world, 2).starCount);
        Assert.Equal(10, world.Map.buttonsHard.Length - 1);
    }

    /// <summary>
    /// Both rows fit (highest - 3) x 200: level 10 gives 7 x 200 = 1400 and level 4 gives 200.
    /// </summary>
    [Theory]
    [InlineData(10, 1400)]
    [InlineData(4, 200)]
    public void TheNormalStripScrolls200ALevelToTheHighestOpenOne(int highest, float y)
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = highest);

        Assert.Equal(y, world.Map.sliderNormal.Transform.LocalPosition.Y);
    }

    [Fact]
    public void InTheTestModeOnlyItsFirstLevelCanBeTapped()
    {
        using var world = new ScreensWorld(_ => { });
        world.GameController.SetMode(Constants.MODE_TEST);

        // Calls the handler directly, so the result depends on the mode and level number and not
        // on where the strip stands on screen.
        world.Map.ClickHandler(2);
        Assert.False(world.UI.isGameInPlay);

        world.Map.ClickHandler(1);
        Assert.True(world.UI.isGameInPlay);
    }

    [Fact]
    public void TwoModeChangesWithinTheSlideLeaveTheStripsWhereTheLastPutsThem()
    {
        using var world = new ScreensWorld(_ => { });
        var map = world.Map;
        var width = world.Host.Engine.ScreenSize.X;
        // In these names the strip comes first and the mode second: positionHardNormal is where
        // the hard strip stands in normal mode, one screen width to the right. In test mode the
        // normal strip is three widths to the left.
        Assert.Equal(map.positionNormalNormal.X + width, map.positionHardNormal.X);
        Assert.Equal(map.positionNormalNormal.X - 3 * width, map.positionNormalTest.X);

        world.GameController.SetMode(Constants.MODE_HARD);
        // Short enough that the first slide is still under way when the mode changes back.
        world.Wait(0.1);
        world.GameController.SetMode(Constants.MODE_NORMAL);
        // Long enough for both slides to have run out, so a first slide that kept going would
        // leave a strip in the wrong place.
        world.Wait(0.5);

        Assert.Equal(map.positionNormalNormal.X, map.viewNormal.Transform.Position.X);
        Assert.Equal(map.positionHardNormal.X, map.viewHard.Transform.Position.X);
        Assert.Equal(map.positionEndlessNormal.X, map.viewEndless.Transform.Position.X);

        world.GameController.SetMode(Constants.MODE_HARD);
        world.Wait(0.35);
        Assert.Equal(map.positionHardHard.X, map.viewHard.Transform.Position.X);
        Assert.Equal(map.positionNormalHard.X, map.viewNormal.Transform.Position.X);
    }

    [Fact]
    public void AWindowOfAnotherWidthKeepsTheCurrentStripInViewAndTheOthersOneWidthAway()
    {
        using var world = new ScreensWorld(_ => { });
        var map = world.Map;
        world.GameController.SetMode(Constants.MODE_HARD);
        world.Wait(0.4);

        // At a width of 720 the current strip centres on 360, with its neighbours at -360 and
        // 1080. The two frames let the map take up the new size.
        world.Host.Engine.ScreenSize = new System.Numerics.Vector2(720, 960);
        world.Host.Step(2);

        Assert.Equal(360, map.viewHard.Transform.Position.X);
        Assert.Equal(360 - 720, map.viewNormal.Transform.Position.X);
        Assert.Equal(360 + 720, map.viewEndless.Transform.Position.X);
        // Changing mode after the resize shows that the slide's targets were worked out again for
        // the new width, not just the strips' present places.
        world.GameController.SetMode(Constants.MODE_NORMAL);
        world.Wait(0.4);
        Assert.Equal(360, map.viewNormal.Transform.Position.X);
    }

    [Fact]
    public void StarsAndTheLevelOpenedInPlayShowWhenTheMapReturns()
    {
        // Two stars lie on the way to the goal, so one slide right earns the left and centre
        // slots.
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(1, Arena.Row("#@*.*G#")));
        world.Click(world.Map.buttons[1]!, "Face");
        world.Slide(Key.Right);
        world.Wait(1.1);

        world.Click(world.UI.popupLevelComplete, "Background/Button Map");

        var first = Button(world, 1);
        Assert.Equal([true, true, false], new[] { first.starLeft, first.starCenter, first.starRight }.Select(s => s!.Sprite == first.starImage));
        // Level 2 was locked when this map was built, so its natural colour shows that the buttons
        // are refreshed on return.
        Assert.Equal(first.natural, Button(world, 2).background!.Color);
        Assert.True(world.UI.map.ActiveInHierarchy);
    }

    [Fact]
    public void TheRoadBendsSmoothlyFromEachButtonToTheNext()
    {
        using var world = new ScreensWorld(_ => { });
        // the road's heading as it leaves and reaches each button, by mode and level
        var headings = new Dictionary<(string, int), (float leaving, float reaching)>();
        // Each row holds the road from one level's button to the next, as a chain of straight
        // pieces.
        foreach (var row in world.Scene.FindObjectsOfType<MapPathPiece>())
        {
            var n = int.Parse(row.button.levelNum);
            var face = row.face.AnchoredPosition;
            var ends = row.road.Select(piece =>
            {
                // For a turn about Z the quaternion holds the sine and cosine of half the angle,
                // so doubling the arctangent gives the angle in radians.
                var q = piece.Transform.LocalRotation;
                var angle = 2 * MathF.Atan2(q.Z, q.W);
                // Runs from a piece's centre to its end, stopping 6 short of the edge: a piece 52
                // long reaches 20 each way. At angle 0 it points down the Y axis, towards the next
                // row.
                var along = new System.Numerics.Vector2(-MathF.Sin(angle), -MathF.Cos(angle)) * (piece.SizeDelta.Y / 2 - 6);
                return (start: piece.AnchoredPosition - along, end: piece.AnchoredPosition + along, angle);
            }).ToList();

            Assert.True(System.Numerics.Vector2.Distance(face, ends[0].start) < 0.5f, $"level {n}'s road leaves its button");
            // The next button lies one row height lower, at the sideways offset of level n + 1.
            Assert.True(System.Numerics.Vector2.Distance(new(row.OffsetOf(n + 1), face.Y - row.rowHeight), ends[^1].end) < 0.5f, $"level {n}'s road reaches the next button");
            // Starts at 1 to compare each piece with the one before: their ends must meet within
            // half a unit and the heading may turn by 10 degrees at most.
            for (var i = 1; i < ends.Count; i++)
            {
                Assert.True(System.Numerics.Vector2.Distance(ends[i - 1].end, ends[i].start) < 0.5f, $"level {n}'s road breaks");
                Assert.InRange(MathF.Abs(ends[i].angle - ends[i - 1].angle) * 180 / MathF.PI, 0, 10);
            }
            // Keyed by mode as well, because the strips repeat level numbers. The last level of a
            // strip finds no successor below and is skipped.
            headings[(row.button.mode, n)] = (ends[0].angle, ends[^1].angle);
        }
        // and through each button, where one row's road meets the next
        foreach (var ((mode, n), (_, reaching)) in headings)
            if (headings.TryGetValue((mode, n + 1), out var next))
                Assert.InRange(MathF.Abs(next.leaving - reaching) * 180 / MathF.PI, 0, 10);
        // Without this the test would pass when no road was found, since the loops above would
        // have nothing to check.
        Assert.True(headings.Count > 10);
    }

    [Fact]
    public void OneAvatarWaitsOnTheMapAtTheLevelToPlayNextAndTheStarsStandClearOfTheButtons()
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 5);
        // The avatar marks the highest open level alone; the open levels 1 to 4 must not show it.
        var shown = Enumerable.Range(1, 8).Where(n => world.Map.buttons[n]!.GetComponent<MapButtonController>()!.player!.ActiveSelf);
        Assert.Equal([5], shown);

        var button = world.Map.buttons[5]!.GetComponent<MapButtonController>()!;
        // World rectangles put the stars and the face in the same space, whatever their parents. A
        // star's Bottom may pass the face's Y by half a unit, for rounding.
        var face = button.background!.GetComponent<Engine.UI.RectTransform>()!.WorldRect;
        foreach (var star in new[] { button.starLeft, button.starCenter, button.starRight })
            Assert.True(star!.GetComponent<Engine.UI.RectTransform>()!.WorldRect.Bottom <= face.Y + 0.5f);
    }
}
