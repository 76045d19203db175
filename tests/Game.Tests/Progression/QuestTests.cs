/*
 * Plays the quest system end to end in a headless ScreensWorld. Each test sets up the saved
 * record, and where it needs one a fixture level, before the world starts, then drives it with
 * clicks, slides, timed waits or raw events. Results are read twice: from the live Quest objects
 * that QuestsController holds, and from the record read back from storage through SavedRecord.
 * Three slots hold quest ids in questIDs, so a slot number and a quest id are different things
 * even where a new game makes them equal. Restart feeds a saved record into a second world to show
 * what survives.
 */
using Engine.Input;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The quests: counted from play, collected once for their gold, replaced by a fresh draw, kept across a restart.</summary>
public class QuestTests
{
    static QuestsController Quests(ScreensWorld world) => (QuestsController)world.UI.questsController!;

    /// <summary>
    /// Looks up by quest id, not by slot; for whatever sits in a slot, pass questIDs[slot] as the
    /// id. The quest need not be in a slot, so a collected or ended one can still be inspected.
    /// </summary>
    static Quest Quest(ScreensWorld world, int id) => Quests(world).QuestById(id)!;

    static string Description(Quest quest) => quest.descriptionText!.Value;

    static void OpenPanel(ScreensWorld world)
    {
        world.Click(world.UI.hud, "Menu Rail/Button Quests");
        world.Host.Step();
    }

    // plays a fixture level with one slide right and waits for the complete popup
    static void PlayRight(ScreensWorld world, int levelNum)
    {
        world.Play(levelNum);
        world.Slide(Key.Right);
        world.Wait(1.1);
    }

    static void BackToMenu(ScreensWorld world)
    {
        world.UI.ShowMenu();
        world.Host.Step();
    }

    // a restart on the record as saved: every saved field is copied into the returning player's record
    static ScreensWorld Restart(GameData saved, Action<ScreensWorld>? before = null) => new(d =>
    {
        // Reflection carries a newly added public field across with no change here, but properties
        // and non-public fields are not copied. Values of reference type are shared with the saved
        // record, not cloned.
        foreach (var field in typeof(GameData).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)) field.SetValue(d, field.GetValue(saved));
    }, before: before);

    [Fact]
    public void ANewGameOffersQuests01And2FromTheMenuSQuestsButton()
    {
        using var world = new ScreensWorld(_ => { });
        var quests = Quests(world);

        OpenPanel(world);

        Assert.True(quests.mainPanel!.ActiveInHierarchy);
        Assert.Equal([0, 1, 2], quests.questIDs);
        var saved = world.SavedRecord();
        Assert.Equal((0, 1, 2), (saved.quest0, saved.quest1, saved.quest2));
        Assert.Equal(["Complete 2 levels without dying", "Collect 6 stars", "Collect 5 gold coins"],
            quests.questIDs.Select(id => Description(Quest(world, id))));
        var first = Quest(world, 0);
        Assert.Equal(("0/2", "15"), (first.progressText!.Value, first.rewardValueText!.Value));
        // The bar is 12 wide at zero progress: 222 × 0 / 2 + 12.
        Assert.Equal(12, first.progressForground!.SizeDelta.X);
        Assert.All(quests.questIDs, id => Assert.False(Quest(world, id).buttonCollect!.ActiveSelf));
        // the cards stand in slot order, top down
        Assert.Equal(quests.questIDs, quests.holder.Transform.Children.Take(3).Select(c => quests.questData.Single(q => q.questView == c.GameObject).id));
        Assert.False(quests.glowController!.isReady);
    }

    [Fact]
    public void ALevelPlayedCountsItsStarsAndGoldAndItsCompletionAndTheMenuSavesTheCounts()
    {
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(1, Arena.Row("#@ggg**G#")));

        PlayRight(world, 1);

        // The single slide passes three g cells and two * cells and ends on the goal, which gives
        // gold 3 of 5, stars 2 of 6 and one level of 2.
        Assert.Equal(["1/2", "2/6", "3/5"], new[] { 0, 1, 2 }.Select(id => Quest(world, id).progressText!.Value));
        // the bar's fill: 222 × 3 / 5 + 12
        Assert.Equal(145.2f, Quest(world, 2).progressForground!.SizeDelta.X, 0.01f);
        Assert.Equal(12, Quest(world, 2).progressForground!.SizeDelta.Y);
        var saved = world.SavedRecord();
        Assert.Equal((1, 2, 3), (saved.quest0Count, saved.quest1Count, saved.quest2Count));

        using var restarted = Restart(saved);
        Assert.Equal(["1/2", "2/6", "3/5"], new[] { 0, 1, 2 }.Select(id => Quest(restarted, id).progressText!.Value));
    }

    [Fact]
    public void DyingInALevelAndCompletingItAfterAReviveDoesNotCountAsALevelWithoutDying()
    {
        // The goal lies to the left of the avatar and the deadly O to the right, so one slide
        // right dies and, after the revive is bought from the 150 gold, one slide left finishes
        // the same attempt.
        using var world = new ScreensWorld(d => d.gold = 150, before: w => w.Fixture(1, Arena.Row("#G.@..O#")));
        world.Play(1);
        world.Slide(Key.Right);
        world.Wait(1.1);
        world.Click(world.UI.buttonReplayGold!.GameObject);

        world.Slide(Key.Left);
        world.Wait(1.1);

        // Checked first so that a count of 0 can only come from the death, not from a level that
        // was never finished.
        Assert.True(world.UI.popupLevelComplete.ActiveInHierarchy);
        Assert.Equal(0, Quest(world, 0).collectedCount);
    }

    [Fact]
    public void AQuitLevelDoesNotCountButTheNextAttemptCompletedWithoutDyingDoes()
    {
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(1, Arena.Row("#@..G#")));
        world.Play(1);
        world.Host.PressKey(Key.Up);
        world.Click(world.UI.overlayPlay, "Button Quit");
        world.Click(world.UI.popupLevelQuit, "Background/Button Confirm");
        Assert.Equal(0, Quest(world, 0).collectedCount);

        // The second attempt runs in the same world, so anything the quit attempt left behind that
        // blocks counting would show as 0 here.
        PlayRight(world, 1);

        Assert.Equal(1, Quest(world, 0).collectedCount);
    }

    [Fact]
    public void CollectingAReachedStepPaysItsGoldOnceAndAFreshDrawFillsTheSlot()
    {
        // Quest 2 starts at 4 of 5, and the one coin in the row brings it to its goal during play.
        using var world = new ScreensWorld(d => (d.gold, d.quest0, d.quest1, d.quest2, d.quest2Count) = (10, 0, 1, 2, 4),
            before: w => w.Fixture(1, Arena.Row("#@g.G#")));
        var quests = Quests(world);
        PlayRight(world, 1);
        var gold = Quest(world, 2);
        Assert.True(gold.isComplete);
        Assert.True(gold.buttonCollect!.ActiveSelf);
        Assert.False(gold.progressBar!.ActiveSelf);
        Assert.True(quests.glowController!.isReady);
        // The total rises when a step reaches its goal, not when its gold is collected: it is 1
        // before any click and must still be 1 after the collect below.
        Assert.Equal(1, world.SavedRecord().questsTotalCollected);
        BackToMenu(world);
        OpenPanel(world);
        // Read after the level, so that gold picked up in play is already in it and the difference
        // measured later is the reward alone.
        var balance = world.Data.gold;

        world.Click(gold.buttonCollect);
        // The second click lands while the card is still fading; paying again would give balance +
        // 30 instead of + 15.
        world.Click(gold.buttonCollect);
        world.Wait(1);

        Assert.Equal(balance + 15, world.SavedRecord().gold);
        Assert.Contains("questCollected", world.Records());
        Assert.False(gold.questView!.ActiveSelf);
        // The collected quest has moved on to its next step and gone idle, and -1 is the slot
        // number of a quest that holds no slot.
        Assert.Equal((1, false, false, -1), (gold.sequenceIndex, gold.isActive, gold.isComplete, gold.slotNum));
        Assert.False(quests.glowController.isReady);
        var drawn = Quest(world, quests.questIDs[2]);
        // Quests 0 and 1 still hold their slots, so the draw is between 3, 30, 32 and quest 2
        // itself, which is on offer again with its next step.
        Assert.Contains(drawn.id, new[] { 2, 3, 30, 32 });
        Assert.Equal((true, 2), (drawn.isActive, drawn.slotNum));
        Assert.True(drawn.questView!.ActiveInHierarchy);
        var saved = world.SavedRecord();
        // The names mix two keys: quest2 is the id held in slot 2, while quest2Index is the step
        // of the quest whose id is 2. That is why 1 is expected whichever quest was drawn.
        Assert.Equal((drawn.id, 1, 0), (saved.quest2, saved.quest2Index, saved.quest2Count));
        Assert.Equal(1, saved.questsTotalCollected);
    }

    [Fact]
    public void ACollectIsSavedWithItsSlotAndStepSoARunThatEndsWhileTheCardFadesPaysItOnce()
    {
        // Quest 2 is loaded at its goal of 5, so it can be collected without playing: 10 gold + 15
        // reward = 25.
        using var world = new ScreensWorld(d => (d.gold, d.quest0, d.quest1, d.quest2, d.quest2Count) = (10, 0, 1, 2, 5));
        OpenPanel(world);

        world.Click(Quest(world, 2).buttonCollect!);

        // the card is still fading: nothing more is saved before the run ends here
        Assert.True(Quest(world, 2).questView!.ActiveSelf);
        var saved = world.SavedRecord();
        Assert.Equal(25, saved.gold);
        // Payment, next step and refilled slot must reach the record together. If the gold were
        // saved alone, a restart would find the step still at 5 of 5 and pay it a second time.
        Assert.Equal((1, 0), (saved.quest2Index, saved.quest2Count));
        Assert.Equal(Quests(world).questIDs[2], saved.quest2);
        Assert.True(saved.quest2 >= 0);
        using var restarted = Restart(saved);
        Assert.DoesNotContain(Quests(restarted).questData, q => q.isComplete);
        Assert.Equal(25, restarted.SavedRecord().gold);
    }

    [Fact]
    public void TwoCardsCollectedWhileTheFirstFadesEachGetTheirOwnSlotRefilled()
    {
        // Quest 1 stands at 6 of 6 and quest 2 at 5 of 5, so both cards can be collected at once.
        using var world = new ScreensWorld(d => (d.quest0, d.quest1, d.quest2, d.quest1Count, d.quest2Count) = (0, 1, 2, 6, 5));
        var quests = Quests(world);
        OpenPanel(world);

        world.Click(Quest(world, 1).buttonCollect!);
        // No wait separates the clicks, so the two fades overlap and each refill has to remember
        // its own slot.
        world.Click(Quest(world, 2).buttonCollect!);
        world.Wait(1);

        Assert.Equal(0, quests.questIDs[0]);
        Assert.All(quests.questIDs, id => Assert.True(id >= 0));
        Assert.Equal(3, quests.questIDs.Distinct().Count());
        // Slot and quest point at each other: the slotNum of an active quest must lead back to its
        // own id in questIDs.
        Assert.All(quests.questData.Where(q => q.isActive), q => Assert.Equal(q.id, quests.questIDs[q.slotNum]));
        // Faded cards must no longer be active, otherwise the holder would show more than three.
        Assert.Equal(3, quests.holder.Transform.Children.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void AQuestSavedAtItsGoalComesBackCollectableWithoutCountingItsStepAgain()
    {
        // Quest 1 is saved at 6 of 6 with its step already in the total of 3; treating the load as
        // newly reaching the goal would make it 4.
        using var world = new ScreensWorld(d => (d.quest0, d.quest1, d.quest2, d.quest1Count, d.questsTotalCollected) = (0, 1, 2, 6, 3));

        var stars = Quest(world, 1);
        Assert.True(stars.buttonCollect!.ActiveSelf);
        Assert.True(Quests(world).glowController!.isReady);
        Assert.Equal(3, world.SavedRecord().questsTotalCollected);
    }

    [Fact]
    public void AfterTheLastStepOfQuest0ItHasEndedAndIsNeverOfferedAgain()
    {
        // Step index 4 is the last one of quest 0, with a goal of 20, so collecting it leaves no
        // further step to offer.
        using var world = new ScreensWorld(d => (d.quest0, d.quest1, d.quest2, d.quest0Index, d.quest0Count) = (0, 1, 2, 4, 20));
        var quests = Quests(world);
        Assert.Equal("Complete 20 levels without dying", Description(Quest(world, 0)));
        OpenPanel(world);

        world.Click(Quest(world, 0).buttonCollect!);
        world.Wait(1);

        Assert.True(Quest(world, 0).isEnded);
        Assert.NotEqual(0, quests.questIDs[0]);
        Assert.DoesNotContain(Quest(world, 0), quests.OfferableQuests());
        Assert.True(world.SavedRecord().isQuest0Ended);
        using var restarted = Restart(world.SavedRecord());
        Assert.True(Quest(restarted, 0).isEnded);
        Assert.DoesNotContain(0, Quests(restarted).questIDs);
    }

    [Fact]
    public void WhenNothingIsLeftToDrawTheSlotSaysAllQuestsAreDoneAndTheNextStartBeginsAfresh()
    {
        using var world = new ScreensWorld(d =>
        {
            (d.quest0, d.quest1, d.quest2, d.quest0Index, d.quest0Count) = (0, 1, 2, 4, 20);
            (d.isQuest3Ended, d.isQuest30Ended, d.isQuest32Ended) = (true, true, true);
        });
        var quests = Quests(world);
        OpenPanel(world);

        world.Click(Quest(world, 0).buttonCollect!);
        world.Wait(1);

        Assert.Equal(-1, quests.questIDs[0]);
        // The message card is the last active child of the holder, after the two quest cards still
        // in play.
        var card = quests.holder.Transform.Children.Select(c => c.GameObject).Last(c => c.ActiveSelf);
        Assert.Equal("Great job! You've completed all of the Quests", ScreensWorld.TextOf(card, "Description"));
        Assert.False(card.FindChild("Progress Bar")!.ActiveSelf);
        Assert.False(card.FindChild("Reward Value")!.ActiveSelf);
        Assert.False(card.FindChild("Reward Image")!.ActiveSelf);
        Assert.False(card.FindChild("Button Collect")!.ActiveSelf);
        var saved = world.SavedRecord();
        Assert.Equal(-1, saved.quest0);

        // A saved slot of -1 makes the next start clear the ended flags and deal 0, 1 and 2 again,
        // so quest 0 can be played from the beginning.
        using var restarted = Restart(saved);
        Assert.Equal([0, 1, 2], Quests(restarted).questIDs);
        Assert.False(Quest(restarted, 0).isEnded);
        Assert.False(restarted.SavedRecord().isQuest3Ended);
    }

    /// <summary>
    /// The expected ids leave out 0, 1 and 2, which occupy the slots. Passing from one row to the
    /// next adds 10, 12 and 13, then 4, 5 and 14, then 11, and finally 20 to 24.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, new[] { 3, 30, 32 })]
    [InlineData(12, 1, false, false, new[] { 3, 10, 12, 13, 30, 32 })]
    [InlineData(13, 1, true, true, new[] { 3, 4, 5, 10, 12, 13, 14, 30, 32 })]
    [InlineData(21, 1, true, true, new[] { 3, 4, 5, 10, 11, 12, 13, 14, 30, 32 })]
    [InlineData(69, 2, true, true, new[] { 3, 4, 5, 10, 11, 12, 13, 14, 20, 21, 22, 23, 24, 30, 32 })]
    public void TheQuestsOnOfferWaitForTheirLevelsTheirFoesAndHardMode(int highest, int highestHard, bool wanderer,
        bool armored, int[] offered)
    {
        using var world = new ScreensWorld(d =>
            (d.levelNumHighest, d.levelNumHighestHard, d.isFoundWanderer, d.isFoundArmored) = (highest, highestHard, wanderer, armored));

        // The comparison is ordered, so OfferableQuests has to return ascending ids.
        Assert.Equal(offered, Quests(world).OfferableQuests().Select(q => q.id));
    }

    /// <summary>
    /// In the second row one coin lies left of the avatar, so the slide right takes 1 of 2 and the
    /// step stays open. The last two rows take both coins, but on level 8 or in hard mode.
    /// </summary>
    [Theory]
    [InlineData(9, Constants.MODE_NORMAL, "#@g.gG#", true, 2)]
    [InlineData(9, Constants.MODE_NORMAL, "#g.@gG#", false, 1)]
    [InlineData(8, Constants.MODE_NORMAL, "#@g.gG#", false, 2)]
    [InlineData(9, Constants.MODE_HARD, "#@g.gG#", false, 2)]
    public void AnAllGoldStepCountsOnlyForEveryCoinOfItsOwnLevelAndMode(int levelNum, string mode, string row,
        bool counts, int coins)
    {
        using var world = new ScreensWorld(d => (d.quest0, d.quest1, d.quest2, d.levelNumHighest, d.levelNumHighestHard) = (12, 1, 2, 20, 11),
            before: w => w.Fixture(levelNum, Arena.Row(row), mode));
        Assert.Equal("Collect all the gold in level 9", Description(Quest(world, 12)));
        // The mode is set before the level is played because PlayRight passes only a level number;
        // the fixture above was registered under the same mode.
        world.GameController.SetMode(mode);

        PlayRight(world, levelNum);

        Assert.Equal(counts, Quest(world, 12).isComplete);
        // Quest 2 counts coins on any level and in either mode here, which proves they were picked
        // up even where quest 12 stays open.
        Assert.Equal(coins, Quest(world, 2).collectedCount);
    }

    [Theory]
    [InlineData(30, EventManager.AD_REVIVE_WATCHED)]
    [InlineData(32, EventManager.DAILY_REWARD_COLLECTED)]
    public void AOneShotQuestCompletesOnItsEvent(int id, string eventName)
    {
        using var world = new ScreensWorld(d => (d.quest0, d.quest1, d.quest2) = (0, id, 2));

        // The event is raised directly, so no ad or daily reward has to be played through; quest 0
        // must ignore it.
        EventManager.TriggerEvent(world.Scene, eventName);

        Assert.True(Quest(world, id).isComplete);
        Assert.Equal(0, Quest(world, 0).collectedCount);
    }

    [Fact]
    public void ASavedSlotHoldingNoQuestOrAStepPastTheEndIsPutRightWithAnErrorLine()
    {
        // Holds four bad values, matched by the four error lines at the end: id 7 belongs to no
        // quest, quest 1 sits in two slots, step 40 of quest 3 is past its last, and the count is
        // negative.
        using var world = new ScreensWorld(d => (d.quest0, d.quest1, d.quest2, d.quest3Index, d.quest1Count) = (7, 1, 1, 40, -5));
        var quests = Quests(world);

        // The first of the two slots holding quest 1 keeps it; the other one is filled with a
        // different quest.
        Assert.Equal(1, quests.questIDs[1]);
        Assert.Equal(3, quests.questIDs.Distinct().Count());
        Assert.All(quests.questIDs, id => Assert.True(id >= 0));
        // A count of -5 is raised to 0, not dropped along with the quest.
        Assert.Equal("0/6", Quest(world, 1).progressText!.Value);
        Assert.True(Quest(world, 3).isEnded);
        Assert.Equal(4, world.Log.ErrorLines.Count(l => l.StartsWith("Saved quests:")));
    }

    [Fact]
    public void TheQuestsButtonGlowTurnsHalfADegreeAFrameAndPulsesDownFirst()
    {
        // Quest 1 waits at its goal, which is what switches the glow on.
        using var world = new ScreensWorld(d => (d.quest0, d.quest1, d.quest2, d.quest1Count) = (0, 1, 2, 6));
        var glow = Quests(world).glowController!;
        var image = glow.glowImage!;
        // 102 of 255 is 0.4, a known start for the pulse.
        image.Color = image.Color with { A = 102 };
        var angle = glow.angle;

        world.Host.Step(60);

        // 60 frames × 0.5 degrees = 30, turning towards smaller angles.
        Assert.Equal(angle - 30, glow.angle, 0.001f);
        Assert.True(glow.glow!.ActiveInHierarchy);
        // down from 0.4 to 0 in 24 frames, then up for 36
        Assert.Equal(1, glow.limit);
        // The pulse moves 1/60 a frame (0.4 in 24 frames), so 36 frames up from 0 reach 0.6, and
        // 0.6 × 255 = 153. The range leaves room for rounding to whole alpha values.
        Assert.InRange(image.Color.A, 151, 155);
    }

    [Theory]
    [MemberData(nameof(LanguageFileTests.Languages), MemberType = typeof(LanguageFileTests))]
    public void EveryQuestDescriptionFitsItsCardAtItsLongest(string _, string language)
    {
        using var world = new ScreensWorld(_ => { }, language);
        var quests = Quests(world);
        // The description box of quest 0 stands in for the box on every card.
        var box = Quest(world, 0).descriptionText!;
        var width = box.GetComponent<RectTransform>()!.Rect.Width;
        var height = box.GetComponent<RectTransform>()!.Rect.Height;
        // Replacing # with 2000 gives each goal four digits. The message for finished quests is
        // added because it is shown on the same kind of card.
        var descriptions = quests.questData.Select(q => q.description.Replace("#", "2000"))
            .Append(QuestCatalogue.Completed(quests).description);

        // Height is estimated as wrapped lines × font size, with one unit of tolerance.
        var spilling = descriptions.Where(d => LanguageFileTests.Lines(d, box.FontSize, width) * box.FontSize > height + 1);

        Assert.Empty(spilling);
        // A text missing from the language file is only logged, so it has to be looked for
        // separately.
        Assert.DoesNotContain(world.Log.InfoLines, l => l.Contains("no text for"));
    }
}
