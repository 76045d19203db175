/*
 * Follows what happens after the avatar dies: one second of delay, then a popup that offers a
 * revive for gold or for a video during three seconds, or just a replay button when neither can be
 * had. DieWith sets the gold and the video's cooldown, plays a level with a pit and returns the
 * world at the moment of death. The tests then move time on with Wait, so their waits add up: 1.1
 * seconds after death the popup has been up for about 0.1. They read the popup's state from
 * world.UI and the lasting effects from the saved record.
 */
using Engine;
using Engine.Input;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The death popup: the revive offers against their countdown, the video's cooldown, the gold revive and replay.</summary>
public class DeathTests
{
    // the avatar slides right into a pit
    static readonly string Pit = Arena.Row("#@..O.G#");

    /// <summary>
    /// Returns with the avatar dead and the popup not yet due; a caller has to wait past the first
    /// second before it looks at the offers.
    /// </summary>
    static ScreensWorld DieWith(int gold, bool videoCoolingDown)
    {
        var world = new ScreensWorld(d =>
        {
            d.gold = gold;
            // The field holds the moment the cooldown ends, so half an hour ahead blocks the video
            // and a minute ago leaves it available.
            d.earnReviveCooldownTimer = videoCoolingDown ? GameWorld.Now.AddMinutes(30) : GameWorld.Now.AddMinutes(-1);
        }, before: w => w.Fixture(1, Pit));
        world.Play(1);
        world.Slide(Key.Right);
        Assert.False(world.LevelMaker.playerController!.isAlive);
        return world;
    }

    static GameObject Box(ScreensWorld world) => world.UI.levelReplayReviveBox!;

    /// <summary>
    /// One payable offer is enough to show the box. With 150 gold the gold offer carries it
    /// although the video cools down; with 40 gold and a cooling video nothing is left and the
    /// replay button shows; with 40 gold and a ready video only the video can be pressed.
    /// </summary>
    [Theory]
    [InlineData(150, true, true, true, false)]
    [InlineData(40, true, false, false, false)]
    [InlineData(40, false, true, false, true)]
    public void ASecondAfterDeathTheOffersShowAsGoldAndTheVideoCooldownAllow(int gold, bool coolingDown,
        bool offered, bool goldPressable, bool videoPressable)
    {
        using var world = DieWith(gold, coolingDown);
        var ui = world.UI;
        Assert.False(world.GameController.IsSwipeAllowed());
        // The waits of 0.9 and then 0.2 seconds bracket the one-second delay: still hidden at 0.9,
        // showing at 1.1.
        world.Wait(0.9);
        Assert.False(ui.popupLevelReplay.ActiveInHierarchy);

        world.Wait(0.2);

        Assert.True(ui.popupLevelReplay.ActiveInHierarchy);
        Assert.Equal(offered, Box(world).ActiveSelf);
        Assert.Equal(!offered, ui.levelReplayReplayButton!.ActiveSelf);
        Assert.Equal(offered, ui.levelReplayTimerPercentBarGO!.ActiveSelf);
        Assert.Equal(offered, ui.isReplayTimerRunning);
        Assert.Equal("100", ui.buttonReplayGoldValue!.Value);
        Assert.Equal(goldPressable, ui.buttonReplayGold!.Interactable);
        Assert.Equal(goldPressable ? ui.yellow : ui.shaded, ui.buttonReplayGoldValue.Color);
        Assert.Equal(goldPressable ? ui.natural : ui.shaded, ui.buttonReplayGoldImage!.Color);
        var watch = ui.levelReplayWatchButton!;
        Assert.Equal(videoPressable, watch.Interactable);
        var videoTint = videoPressable ? ui.natural : ui.shaded;
        // The tint is checked on the button and on its picture and text, since each has a colour
        // of its own and could be left behind.
        Assert.Equal(videoTint, watch.GetComponent<Image>()!.Color);
        Assert.Equal(videoTint, watch.GameObject.FindChild("Video Image")!.GetComponent<Image>()!.Color);
        Assert.Equal(videoTint, watch.GameObject.FindChild("Continue Text")!.GetComponent<Text>()!.Color);
        Assert.Contains("levelFailed", world.Records());
    }

    [Fact]
    public void TheOffersLastThreeSecondsWhileTheBarRunsDownThenTheReplayButtonTakesTheirPlace()
    {
        using var world = DieWith(150, videoCoolingDown: true);
        var ui = world.UI;
        world.Wait(1.1);
        var bar = ui.levelReplayTimerPercentBar!.Transform;
        // About 0.1 of the 3 seconds is gone, so the bar stands near 0.97, inside the tolerance of
        // 0.05.
        Assert.Equal(1, bar.LocalScale.X, 0.05f);

        world.Wait(1.5);
        // 2.6 seconds after death is 1.6 into the countdown; 1.4 / 3 is about 0.47, again within
        // 0.05 of a half.
        Assert.Equal(0.5f, bar.LocalScale.X, 0.05f);
        Assert.True(Box(world).ActiveSelf);

        // Brings the total to 4.2 seconds, just past the one second of delay plus the three of the
        // offers.
        world.Wait(1.6);

        Assert.False(ui.isReplayTimerRunning);
        Assert.False(Box(world).ActiveSelf);
        Assert.False(ui.levelReplayTimerPercentBarGO!.ActiveSelf);
        Assert.True(ui.levelReplayReplayButton!.ActiveSelf);
    }

    [Fact]
    public void TheOffersRunOutInGameTimeThoughTheClockIsSetBackWhileTheyShow()
    {
        using var world = DieWith(150, videoCoolingDown: true);
        var ui = world.UI;
        world.Wait(1.1);
        Assert.True(Box(world).ActiveSelf);

        // A countdown measured by the clock would now have an hour more to run. The bar must still
        // reach its half and its end after the same number of game seconds.
        world.Clock.Now = world.Clock.Now.AddHours(-1);
        world.Host.StepSeconds(1.5);
        Assert.Equal(0.5f, ui.levelReplayTimerPercentBar!.Transform.LocalScale.X, 0.05f);
        world.Host.StepSeconds(1.6);

        Assert.False(ui.isReplayTimerRunning);
        Assert.False(Box(world).ActiveSelf);
        Assert.True(ui.levelReplayReplayButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(40, false)]
    public void PressingTheVideoOfferStartsItsHourOfCooldownAndStopsTheCountdownSoTheOffersStay(int gold, bool offersLeft)
    {
        using var world = DieWith(gold, videoCoolingDown: false);
        var ui = world.UI;
        world.Wait(1.1);
        world.Wait(0.5);
        // Noted before the click, because the cooldown is expected to be exactly one hour from
        // this moment, in memory and in the save file alike.
        var clicked = world.Clock.Now;

        world.Click(ui.levelReplayWatchButton!.GameObject);

        Assert.Equal(clicked.AddHours(1), world.Data.earnReviveCooldownTimer);
        Assert.Equal(clicked.AddHours(1), world.SavedRecord().earnReviveCooldownTimer);
        Assert.False(ui.isReplayTimerRunning);
        Assert.False(ui.levelReplayWatchButton.Interactable);
        // the video plays over the offers; skipped, it says so and leaves them in place while the gold offer is
        // still there, and without it only "Try again" is left
        Assert.False(ui.popupError.ActiveInHierarchy);
        world.Wait(2);
        Assert.True(Box(world).ActiveSelf);
        world.Click(world.Scene.FindObjectOfType<LocalAdverts>()!.screen, "Card/Button Skip");
        Assert.True(ui.popupError.ActiveInHierarchy);
        world.Click(ui.popupError, "Background/Button OK");
        // Longer than the whole three-second countdown, so offers that are still there prove it
        // was stopped and not merely paused behind the video.
        world.Wait(4);
        Assert.Equal(offersLeft, Box(world).ActiveSelf);
        Assert.Equal(!offersLeft, ui.levelReplayReplayButton!.ActiveSelf);
        Assert.True(ui.popupLevelReplay.ActiveInHierarchy);
    }

    [Fact]
    public void AGoldReviveCosts100GoldAndPlayGoesOnWithSwipesAllowed()
    {
        using var world = DieWith(150, videoCoolingDown: true);
        var ui = world.UI;
        world.Wait(1.1);

        world.Click(ui.buttonReplayGold!.GameObject);

        Assert.Equal(50, world.SavedRecord().gold);
        Assert.False(ui.popupLevelReplay.ActiveInHierarchy);
        Assert.True(ui.overlayPlay.ActiveInHierarchy);
        Assert.True(world.GameController.IsSwipeAllowed());
        var avatar = world.LevelMaker.playerController!;
        Assert.True(avatar.isAlive);
        // Only the last three records matter here; the start and the death have already written
        // theirs.
        Assert.Equal(["revive life gold", "avatarSelected", "levelRevive"], world.Records().TakeLast(3));
        Assert.Equal("50", ui.overlayPlayController.goldValue!.Value);

        // The slide ends at column 1, against the left wall, which shows that the revived avatar
        // takes swipes again and stands on the near side of the pit.
        world.Slide(Key.Left);
        Assert.Equal(1, avatar.Transform.LocalPosition.X);
    }

    [Fact]
    public void Without100GoldTheGoldOfferDoesNothing()
    {
        using var world = DieWith(40, videoCoolingDown: false);
        world.Wait(1.1);

        // Called directly because the button cannot be pressed with 40 gold; the method has to
        // refuse by itself and leave the gold and the popup as they are.
        world.UI.PurchaseRevive();

        Assert.Equal(40, world.SavedRecord().gold);
        Assert.False(world.LevelMaker.playerController!.isAlive);
        Assert.True(world.UI.popupLevelReplay.ActiveInHierarchy);
    }

    [Fact]
    public void ReplayingBuildsTheLevelAnewAtItsStart()
    {
        using var world = DieWith(40, videoCoolingDown: true);
        var ui = world.UI;
        world.Wait(1.1);
        // Kept to tell a rebuilt avatar from the old one brought back to life, which is what a
        // revive would give.
        var dead = world.LevelMaker.playerController!;

        world.Click(ui.levelReplayReplayButton!);
        world.Host.Step();

        var avatar = world.LevelMaker.playerController!;
        Assert.NotSame(dead, avatar);
        Assert.True(avatar.isAlive);
        Assert.Equal(1, avatar.Transform.LocalPosition.X);
        Assert.True(ui.popupLevelStart.ActiveInHierarchy);
        Assert.Contains("levelReplay", world.Records());
    }

    [Fact]
    public void LeavingInTheSecondAfterDeathKeepsTheDeathPopupFromShowingOverTheMap()
    {
        using var world = DieWith(150, videoCoolingDown: false);
        var ui = world.UI;

        world.Click(ui.overlayPlay, "Button Back");
        // Well beyond the one-second delay, so a popup still scheduled from the level would have
        // appeared by now.
        world.Wait(2);

        Assert.True(ui.map.ActiveInHierarchy);
        Assert.False(ui.popupLevelReplay.ActiveInHierarchy);
        // A revive that arrives after the level has been left must not bring the play overlay up
        // over the map.
        ui.RevivePlayer();
        Assert.False(ui.overlayPlay.ActiveInHierarchy);
    }
}
