/*
 * Drives rewarded videos through AdsController and checks what each ending does to the gold, the
 * saved record, the sound, the popups and the analytics file. A FakeAdverts usually takes the
 * place of the video service, and the tests report ready, started, finished or error through its
 * Listener; with no fake, LocalAdverts plays the video on screen. A typical test builds a World,
 * reports a video ready, slides the avatar into the goal or a pit, waits for the popup and presses
 * its watch button. Readiness is reported before the press, because a button whose video is not
 * ready takes none.
 */
using Engine;
using Engine.Audio;
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>Rewarded videos: the watch buttons, what a video watched to the end pays, and the error popup when it is not.</summary>
public class AdvertTests
{
    /// <summary>
    /// These have to be constants, since the InlineData attributes below take them as arguments.
    /// </summary>
    const string Gold = AdsController.idEarnGold, Revive = AdsController.idEarnRevive, Double = AdsController.idEarnDouble;

    // seven gold pieces on the way to the goal, worth 14 gold as they are picked up
    static readonly string SevenGold = Arena.Row("#@ggg*gggg*G#");
    // the avatar slides right into a pit
    static readonly string Pit = Arena.Row("#@..O.G#");

    /// <summary>
    /// A returning player with no gold, the revive video off its cooldown and music switched off (so the mixer's
    /// state after a video shows the settings came back), with level 1 replaced by <paramref name="level"/> and
    /// the videos served by <paramref name="fake"/> (the desktop's own stand-in when null).
    /// </summary>
    static ScreensWorld World(FakeAdverts? fake, string? level = null, Action<GameData>? record = null, Action<Scene>? building = null) =>
        new(d =>
            {
                (d.gold, d.earnReviveCooldownTimer) = (0, GameWorld.Now.AddMinutes(-1));
                // Runs after the defaults, so a test can set its own gold or cooldown over them.
                record?.Invoke(d);
            },
            before: w =>
            {
                // With no level given, level 1 stays the game's own.
                if (level != null) w.Fixture(1, level);
            },
            building: scene =>
            {
                scene.Engine.Platform.Settings.SetInt(AudioController.AUDIO_MUSIC, 0);
                // With no fake nothing is replaced, and the scene's LocalAdverts serves the
                // videos.
                fake?.Serve(scene);
                building?.Invoke(scene);
            });

    // level 1 played with one slide to the right, and the second until its popup
    static void SlideRightAndWait(ScreensWorld world)
    {
        // The same slide ends in the goal with SevenGold and in the pit with Pit, so the wait
        // brings up either the level complete or the death popup.
        world.Play(1);
        world.Slide(Key.Right);
        world.Wait(1.1);
    }

    static AdsController Ads(ScreensWorld world) => world.Scene.FindObjectOfType<AdsController>()!;

    static MixerState Mixer(ScreensWorld world) => world.Host.Engine.Audio.State;

    static void ShowVideo(AdsController ads, string placement)
    {
        // The last arm takes Double, and would take any other placement too.
        Action show = placement switch
        {
            Gold => ads.ShowVideoEarngold,
            Revive => ads.ShowVideoRevive,
            _ => ads.ShowVideoDoublegold,
        };
        show();
    }

    [Fact]
    public void TheDoubleGoldVideoWatchedToTheEndPaysTenTimesTheLevelSGoldPiecesAndGoesOnToTheNextLevel()
    {
        var fake = new FakeAdverts();
        using var world = World(fake, SevenGold);
        var ads = Ads(world);
        var ui = world.UI;
        fake.Listener.OnAdReady(Double);
        SlideRightAndWait(world);
        // Seven pieces at 2 gold each make the balance 14, while goldCurrentLevel counts the
        // pieces themselves.
        Assert.Equal((14, 7), (world.Data.gold, world.Data.goldCurrentLevel));

        world.Click(ads.buttonEarnDouble!.GameObject);
        Assert.Equal([Double], fake.Shown);
        Assert.Equal(Double, ads.currentAd);
        fake.Listener.OnAdStarted(Double);
        // Sound goes off when the video reports its start, not at the click, and comes back when
        // it finishes.
        Assert.Equal(MixerState.AllOff, Mixer(world));
        fake.Listener.OnAdFinished(Double, AdResult.Finished);

        var saved = world.SavedRecord();
        // The balance of 14 plus 10 times the 7 pieces makes 84, and the level's count goes back
        // to 0 so that it cannot be paid again.
        Assert.Equal((84, 0), (saved.gold, saved.goldCurrentLevel));
        Assert.Equal(MixerState.EffectsOnly, Mixer(world));
        Assert.Equal(1, world.Audio.sfPurchaseComplete!.PlayCount);
        Assert.Equal(AdsController.noAd, ads.currentAd);
        // the next level took over, so the flag is down again
        Assert.False(ads.isAdJustWatched);
        Assert.False(ui.popupError.ActiveInHierarchy);
        // The internal number depends on the order of the levels, so it is looked up instead of
        // written into the expected text.
        var internalNum = world.LevelMaker.levels.GetInternalLevelNum(2);
        // The transaction holds the 7 pieces, not the 70 gold paid, and the balance of 14 from
        // before the payment; its level number is already that of the next level.
        Assert.Equal(
            [$$"""{"transaction":"double gold video","transactionType":"purchase","received":[{"kind":"virtualCurrency","name":"double","type":"gold","amount":7}],"spent":[{"kind":"item","name":"double","type":"video","amount":1}],"parameters":[{"name":"levelNum","type":"text","value":"2"},{"name":"internalNum","type":"text","value":"{{internalNum}}"},{"name":"gameMode","type":"text","value":"normal"},{"name":"goldCurrent","type":"integer","value":14}]}"""],
            AnalyticsFile.Transactions(world.Platform));
        Assert.Contains("adFinished adType=doubleGold", AnalyticsFile.Events(world.Platform));

        // The payment is saved at once, but the next level needs one more frame to be built.
        world.Host.Step();
        Assert.Equal(2, world.LevelMaker.levelNum);
        Assert.True(ui.popupLevelStart.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEarnGoldVideoWatchedToTheEndPaysExactly100GoldRecordedWhileAnalyticsIsOn(bool tracking)
    {
        var fake = new FakeAdverts();
        // The 7 pieces of the level are there to show that this video leaves them alone: 5 + 100 =
        // 105, and 7 stays 7.
        using var world = World(fake, record: d => (d.gold, d.goldCurrentLevel) = (5, 7));
        var ads = Ads(world);
        // Tracking decides only what is recorded; the gold, the sound and the popups are expected
        // to be the same either way.
        world.GameController.isTracking = tracking;

        ads.ShowVideoEarngold();
        fake.Play(Gold, AdResult.Finished);

        var saved = world.SavedRecord();
        Assert.Equal((105, 7), (saved.gold, saved.goldCurrentLevel));
        Assert.Equal("105", world.UI.hudController.textGold!.Value);
        Assert.Equal(1, world.Audio.sfPurchaseComplete!.PlayCount);
        Assert.False(ads.isAdJustWatched);
        Assert.False(world.UI.popupError.ActiveInHierarchy);
        // Unlike the double gold record, goldCurrent here is the balance after the payment, 5 +
        // 100 = 105.
        string[] transactions = tracking
            ? ["""{"transaction":"earn gold video","transactionType":"purchase","received":[{"kind":"item","name":"earn","type":"gold","amount":100}],"spent":[{"kind":"item","name":"earn","type":"video","amount":1}],"parameters":[{"name":"goldCurrent","type":"integer","value":105}]}"""]
            : [];
        Assert.Equal(transactions, AnalyticsFile.Transactions(world.Platform));
        Assert.Equal(tracking, AnalyticsFile.Events(world.Platform).Contains("adFinished adType=earnGold"));
    }

    /// <summary>
    /// The last column is isAdJustWatched after the report: it stays up for a failed revive or
    /// double gold video and is down in the other rows.
    /// </summary>
    [Theory]
    [InlineData(Gold, "skipped", "adSkipped adType=earnGold", false)]
    [InlineData(Gold, "failed", "adFailed adType=earnGold", false)]
    [InlineData(Gold, "error", "adErrored adType=earnGold", false)]
    [InlineData(Revive, "skipped", "adSkipped adType=reviveLife", false)]
    [InlineData(Revive, "failed", "adFailed adType=reviveLife", true)]
    [InlineData(Revive, "error", "adErrored adType=reviveLife", false)]
    [InlineData(Double, "skipped", "adSkipped adType=doubleGold", false)]
    [InlineData(Double, "failed", "adFailed adType=doubleGold", true)]
    [InlineData(Double, "error", "adErrored adType=doubleGold", false)]
    public void AVideoNotWatchedToTheEndPaysNothingAndShowsTheErrorPopup(string placement, string ending, string recorded, bool justWatched)
    {
        var fake = new FakeAdverts();
        using var world = World(fake, record: d => (d.gold, d.goldCurrentLevel) = (50, 7));
        var ads = Ads(world);

        // Showing the video first sets currentAd, which matters for the error ending, as the next
        // comment explains.
        ShowVideo(ads, placement);
        fake.Listener.OnAdStarted(placement);
        // An error report carries a message but no placement, so the name in the recorded event
        // can only come from the video being shown.
        if (ending == "error") fake.Listener.OnAdError("the network went away");
        else fake.Listener.OnAdFinished(placement, ending == "skipped" ? AdResult.Skipped : AdResult.Failed);

        var saved = world.SavedRecord();
        Assert.Equal((50, 7), (saved.gold, saved.goldCurrentLevel));
        Assert.True(world.UI.popupError.ActiveInHierarchy);
        Assert.Equal(1, world.Audio.sfPopupOpen!.PlayCount);
        Assert.Equal(0, world.Audio.sfPurchaseComplete!.PlayCount);
        // The sound has to come back after a bad ending as well, or the game would stay silent.
        Assert.Equal(MixerState.EffectsOnly, Mixer(world));
        Assert.Equal(recorded, AnalyticsFile.Events(world.Platform)[^1]);
        Assert.Empty(AnalyticsFile.Transactions(world.Platform));
        Assert.Equal(justWatched, ads.isAdJustWatched);
        Assert.Equal(AdsController.noAd, ads.currentAd);
    }

    [Fact]
    public void ReportsThatNameNoVideoOfTheGameShowNothingAndPayNothing()
    {
        var fake = new FakeAdverts();
        using var world = World(fake, record: d => d.gold = 50);
        var ads = Ads(world);

        // No video is being shown at this point, so the error belongs to none and must not open
        // the popup.
        fake.Listener.OnAdError("the service could not start");
        fake.Play("Interstitial", AdResult.Finished);

        Assert.False(world.UI.popupError.ActiveInHierarchy);
        Assert.Equal(0, world.Audio.sfPopupOpen!.PlayCount);
        Assert.Equal(50, world.SavedRecord().gold);
        Assert.DoesNotContain(AnalyticsFile.Events(world.Platform), e => e.StartsWith("ad"));
        Assert.Equal(AdsController.noAd, ads.currentAd);
    }

    [Theory]
    [InlineData(AdResult.Finished, true)]
    [InlineData(AdResult.Skipped, false)]
    [InlineData(AdResult.Failed, false)]
    public void TheVideoReviveBringsTheKnightBackOnlyWhenWatchedToTheEnd(AdResult result, bool revived)
    {
        var fake = new FakeAdverts();
        using var world = World(fake, Pit, d => d.gold = 40);
        var ui = world.UI;
        // Counts the event instead of noting it, so that a second announcement of the same revive
        // would fail the test.
        var watched = 0;
        EventManager.StartListening(world.Scene, EventManager.AD_REVIVE_WATCHED, () => watched++);
        fake.Listener.OnAdReady(Revive);
        SlideRightAndWait(world);
        var avatar = world.LevelMaker.playerController!;
        // Read before the click, because the one-hour cooldown is counted from that moment.
        var clicked = world.Clock.Now;

        world.Click(ui.levelReplayWatchButton!.GameObject);

        Assert.Equal([Revive], fake.Shown);
        // The cooldown starts with the click, before the result is known, so a skipped or failed
        // video uses it up as well.
        Assert.Equal(clicked.AddHours(1), world.Data.earnReviveCooldownTimer);
        // the click alone leaves the answer to the video
        Assert.False(ui.popupError.ActiveInHierarchy);

        fake.Play(Revive, result);

        // A revive gives back the avatar, the play overlay and the swipes together. Otherwise the
        // death popup stays open beneath the error popup, leaving the player a way on.
        Assert.Equal(revived, avatar.isAlive);
        Assert.Equal(revived, ui.overlayPlay.ActiveInHierarchy);
        Assert.Equal(revived, world.GameController.IsSwipeAllowed());
        Assert.Equal(!revived, ui.popupLevelReplay.ActiveInHierarchy);
        Assert.Equal(!revived, ui.popupError.ActiveInHierarchy);
        Assert.Equal(revived ? 1 : 0, watched);
        // A revive by video costs no gold, so the 40 are untouched whatever the result.
        Assert.Equal(40, world.SavedRecord().gold);
        Assert.Equal(revived, world.Records().Contains("revive life video"));
        Assert.Equal(revived, world.Records().Contains("levelRevive"));
    }

    [Fact]
    public void TheDoubleGoldButtonTakesNoPressUntilItsVideoIsReadyAndThenKeepsTakingThem()
    {
        var fake = new FakeAdverts();
        using var world = World(fake, SevenGold);
        var button = Ads(world).buttonEarnDouble!;
        SlideRightAndWait(world);

        Assert.False(button.Interactable);
        world.Click(button.GameObject);
        // Readiness belongs to one placement: neither an unknown video nor the revive video may
        // unlock the double gold button.
        fake.Listener.OnAdReady("Interstitial");
        fake.Listener.OnAdReady(Revive);
        Assert.False(button.Interactable);
        Assert.Empty(fake.Shown);

        fake.Listener.OnAdReady(Double);
        world.Click(button.GameObject);
        fake.Play(Double, AdResult.Skipped);

        Assert.Equal([Double], fake.Shown);
        // The button stays pressable after a skipped video without a new ready report.
        Assert.True(button.Interactable);
    }

    [Fact]
    public void BeforeTheReviveVideoIsReadyTheDeathPopupOffersItGreyAndUnpressable()
    {
        var fake = new FakeAdverts();
        // 150 gold is enough for the revive box to open without a video, so the grey watch button
        // can be seen in it.
        using var world = World(fake, Pit, d => d.gold = 150);
        var ui = world.UI;
        SlideRightAndWait(world);
        var watch = ui.levelReplayWatchButton!;
        // Kept from before the click, to show that a press on a grey button does not start the
        // cooldown.
        var cooldown = world.Data.earnReviveCooldownTimer;

        Assert.True(ui.levelReplayReviveBox!.ActiveSelf);
        Assert.False(watch.Interactable);
        Assert.Equal(ui.shaded, watch.GameObject.FindChild("Video Image")!.GetComponent<Engine.UI.Image>()!.Color);
        world.Click(watch.GameObject);

        Assert.Empty(fake.Shown);
        Assert.Equal(cooldown, world.Data.earnReviveCooldownTimer);
    }

    /// <summary>
    /// Either a ready video or enough gold brings the offer. The rows put the price of a revive
    /// above 40 and no higher than 150.
    /// </summary>
    [Theory]
    [InlineData(false, 40, false)]
    [InlineData(true, 40, true)]
    [InlineData(false, 150, true)]
    public void WithoutGoldForAReviveAVideoThatIsNotReadyIsNoOfferAndTryAgainShowsAtOnce(bool videoReady, int gold, bool offered)
    {
        var fake = new FakeAdverts();
        using var world = World(fake, Pit, d => d.gold = gold);
        var ui = world.UI;
        // Reported before the slide, so that it is known when the death popup chooses what to
        // show.
        if (videoReady) fake.Listener.OnAdReady(Revive);

        SlideRightAndWait(world);

        Assert.True(ui.popupLevelReplay.ActiveInHierarchy);
        Assert.Equal(offered, ui.levelReplayReviveBox!.ActiveSelf);
        Assert.Equal(offered, ui.levelReplayTimerPercentBarGO!.ActiveSelf);
        // The try again button is the reverse of the offer: it is held back while the revive box
        // and its timer bar show.
        Assert.Equal(!offered, ui.levelReplayReplayButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDesktopVideoCoversTheGameInSilenceAndPaysWhenItRunsOutButNotWhenSkipped(bool skip)
    {
        using var world = World(null, SevenGold);
        var ui = world.UI;
        var local = world.Scene.FindObjectOfType<LocalAdverts>()!;
        SlideRightAndWait(world);
        var button = Ads(world).buttonEarnDouble!;
        // Nothing in the test reports this video ready; LocalAdverts has done so by itself.
        Assert.True(button.Interactable);

        world.Click(button.GameObject);

        Assert.True(local.screen.ActiveInHierarchy);
        Assert.Equal(MixerState.AllOff, Mixer(world));
        Assert.Equal("5", ScreensWorld.TextOf(local.screen, "Card/Video/Countdown/Seconds"));
        if (skip)
        {
            world.Click(local.screen, "Card/Button Skip");
        }
        else
        {
            // About half a second of the five is left here and the count still reads 1, so it
            // rounds up and does not show 0 while the video runs.
            world.Host.StepSeconds(4.5);
            Assert.True(local.screen.ActiveInHierarchy);
            Assert.Equal("1", ScreensWorld.TextOf(local.screen, "Card/Video/Countdown/Seconds"));
            // The limit makes a video that does not end fail with a message instead of hanging the
            // test.
            Assert.True(world.Host.StepUntil(() => !local.screen.ActiveSelf, 60), "the video never ended");
        }

        Assert.Equal(MixerState.EffectsOnly, Mixer(world));
        // Watched to the end it pays 14 + 7 * 10 = 84; skipped, the 14 picked up in the level
        // remain.
        Assert.Equal(skip ? 14 : 84, world.SavedRecord().gold);
        Assert.Equal(skip, ui.popupError.ActiveInHierarchy);
        world.Host.Step();
        Assert.Equal(skip, ui.popupLevelComplete.ActiveInHierarchy);
        Assert.Equal(!skip, ui.popupLevelStart.ActiveInHierarchy);
    }

    /// <summary>
    /// An id counts only as exactly seven digits, stored as text or as a number. Five digits, eight
    /// digits or a letter among them start no service, and with nothing stored the default is used.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false, AdvertGameId.Default)]
    [InlineData("7654321", 0, true, "7654321")]
    [InlineData(null, 7654321, false, "7654321")]
    [InlineData("12345", 0, false, null)]
    [InlineData("76543210", 0, false, null)]
    [InlineData("7654a21", 0, false, null)]
    [InlineData(null, 12345, false, null)]
    public void TheServiceStartsOnceWithTheSevenDigitGameIdOfTheSettings(string? storedText, int storedNumber, bool testMode, string? started)
    {
        var fake = new FakeAdverts();
        using var world = World(fake, building: scene =>
        {
            // The settings are written while the scene is being built, so they are in place when
            // the service starts. A storedNumber of 0 means that none is stored.
            var settings = scene.Engine.Platform.Settings;
            if (storedText != null) settings.SetString(AdvertGameId.Key, storedText);
            if (storedNumber != 0) settings.SetInt(AdvertGameId.Key, storedNumber);
            scene.FindObjectOfType<GameController>()!.isAdTestMode = testMode;
        });

        // Comparing the whole list also proves that the service was started no more than once, and
        // not at all for a refused id.
        Assert.Equal(started == null ? [] : [(started, testMode)], fake.Initialized);
        // A refused id has to leave an error line naming the settings key, and an accepted one
        // must leave none.
        Assert.Equal(started == null, world.Log.ErrorLines.Any(l => l.Contains(AdvertGameId.Key)));
        // The default is also written back to the settings, where it can be found under its key.
        if (storedText == null && storedNumber == 0) Assert.Equal(AdvertGameId.Default, world.Platform.Settings.GetString(AdvertGameId.Key));
    }
}
