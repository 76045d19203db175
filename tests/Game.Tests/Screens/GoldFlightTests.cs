/*
 * Watches the short moment shown when something is earned on the map: a plate with the amount, and
 * coins that fly to a counter. The gains are made through GameController, a few frames are
 * stepped, and the GoldFlight found in the scene is read while it shows and again when it has
 * ended. The data changes apart from the display, so the tests compare the counter's text with the
 * gold expected at the end. Gains inside a level, spending and reduced motion are the cases where
 * all or part of the moment is left out.
 */
using Engine.Input;
using Engine.UI;

namespace DungeonDrift.Tests;

public class GoldFlightTests
{
    static GoldFlight Flight(ScreensWorld world) => world.Scene.FindObjectOfType<GoldFlight>()!;

    static int ShownGold(ScreensWorld world) => int.Parse(world.UI.hudController.textGold!.Value);

    [Fact]
    public void GoldEarnedOnTheMapFliesToTheCounterWhichCountsUpWithinASecond()
    {
        using var world = new ScreensWorld(d => d.gold = 10);
        var flight = Flight(world);
        world.GameController.AddGold(500);
        world.Host.Step(3);

        Assert.True(flight.IsShowing);
        Assert.Equal("+500", flight.gain!.Value);
        Assert.False(flight.reason!.GameObject.ActiveSelf);
        Assert.Contains(flight.coins, c => c.ActiveSelf);
        // The upper limit is one below the final 510: three frames in, the counter may be on its
        // way but must not have arrived.
        Assert.InRange(ShownGold(world), 10, 509);

        world.Wait(GoldFlight.Seconds);
        Assert.False(flight.IsShowing);
        Assert.Equal(510, ShownGold(world));
        Assert.DoesNotContain(flight.coins, c => c.ActiveSelf);
    }

    public static TheoryData<string> OtherGains => ["silver", Constants.POWERUP_HOLYSHIELD, Constants.POWERUP_VORPALBLADE];

    [Theory]
    [MemberData(nameof(OtherGains))]
    public void SilverAndPowerupsEarnedOnTheMapFlyWithTheirOwnPictureToACounterOfTheirOwn(string gain)
    {
        using var world = new ScreensWorld(d => (d.silver, d.powerupHolyShieldCount, d.powerupVorpalBladeCount) = (40, 2, 0));
        var flight = Flight(world);
        var icons = Presentation.GameArt.Shared.Ui.Icons;
        // The silver and powerup counts set above, 40, 2 and 0, return here as the value before
        // the gain. For silver the pill must therefore end at 40 + 25 = 65, and for the Vorpal
        // Blade at 0 + 1 = 1.
        var (icon, before) = gain switch
        {
            "silver" => (icons.Silver, 40),
            Constants.POWERUP_HOLYSHIELD => (icons.HolyShield, 2),
            _ => (icons.VorpalBlade, 0),
        };
        if (gain == "silver") world.GameController.AddSilver(25);
        else world.GameController.GivePowerupAsReward(gain);
        var amount = gain == "silver" ? 25 : 1;
        world.Host.Step(3);

        Assert.True(flight.IsShowing);
        Assert.Equal("+" + amount, flight.gain!.Value);
        Assert.True(flight.pill!.ActiveSelf);
        // Coins not in use are left out, and the Contains below keeps this check from passing on
        // an empty selection.
        Assert.All(flight.coins.Where(c => c.ActiveSelf), c => Assert.Same(icon, c.GetComponent<Image>()!.Sprite));
        Assert.Contains(flight.coins, c => c.ActiveSelf);

        world.Wait(GoldFlight.Seconds);
        Assert.False(flight.IsShowing);
        Assert.Equal((before + amount).ToString(), flight.pillValue!.Value);
    }

    [Fact]
    public void TheDailyBonusSaysWhyAndAPressEndsItAndTheMomentsWaitingAtOnce()
    {
        using var world = new ScreensWorld(d => d.gold = 10);
        var flight = Flight(world);
        world.GameController.GiveDailyBonus();
        // A second gain queued behind the bonus, so that the key press has two moments to end.
        world.GameController.AddGold(5);
        world.Host.Step(2);
        Assert.Equal("Daily bonus", flight.reason!.Value);
        Assert.True(flight.reason.GameObject.ActiveInHierarchy);

        world.Host.PressKey(Key.Space);
        world.Host.Step(2);
        Assert.False(flight.IsShowing);
        // 10 at the start, 1000 from the bonus and 5 from the waiting gain: ending the moments
        // early must lose none of the gold on the counter.
        Assert.Equal(1015, ShownGold(world));
    }

    [Fact]
    public void APlateThatComesAsALevelStartsStandsClearOfTheStartCardThroughoutItsRise()
    {
        using var world = new ScreensWorld(d => d.gold = 10);
        var flight = Flight(world);
        world.GameController.GiveDailyBonus();
        world.Play(1);
        // the card takes its place beside the knight as the camera settles
        world.Host.Step();
        var card = world.UI.popupLevelStart.FindChild("Card")!;
        Assert.True(card.ActiveInHierarchy);

        // Checks each frame, since the plate moves and could cross the card midway even if it
        // starts and ends clear of it. The limit of 120 frames stops a moment that never finishes.
        for (var frame = 0; flight.IsShowing; frame++)
        {
            Assert.True(frame < 120, "the moment never ended");
            var plate = flight.words!.GetComponent<RectTransform>()!.WorldRect;
            // Goes through the rectangles inside the card too, because a child can reach beyond
            // its parent's edges.
            Assert.All(card.GetComponentsInChildren<RectTransform>(), part => Assert.False(plate.Overlaps(part.WorldRect), $"frame {frame}: the plate covers {part.GameObject.Name}"));
            world.Host.Step();
        }
    }

    [Fact]
    public void PickupsInALevelAndSpendingHaveNoMomentAndReducedMotionFliesNoCoin()
    {
        using var world = new ScreensWorld(d => d.gold = 300, before: w =>
        {
            w.Fixture(1, "#####\n#@g.#\n#####");
            // Set before the scene starts, together with the level that has one pickup next to the
            // avatar.
            w.Platform.Settings.SetInt(Presentation.ReducedMotion.Key, 1);
        });
        var flight = Flight(world);
        world.Play(1);
        world.Slide(Key.Right);
        // The pickup and the spending both change the gold, yet neither may start a moment.
        world.GameController.ReduceGold(100);
        world.Host.Step(2);
        Assert.False(flight.IsShowing);

        world.UI.GoBack();
        world.GameController.AddGold(50);
        world.Host.Step(3);
        Assert.True(flight.IsShowing);
        Assert.DoesNotContain(flight.coins, c => c.ActiveSelf);
        // With no coins to wait for, the counter already shows the full sum after three frames.
        Assert.Equal(world.Data.gold, ShownGold(world));
    }
}
