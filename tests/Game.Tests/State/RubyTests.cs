/*
 * Follows rubies through two balances: the one in the offerwall's ledger file and the controller's
 * mirror of it, which GetRubies returns. A test seeds the ledger file, calls the controller, steps
 * the host so that replies can arrive, and then compares the mirror, the saved gold and often the
 * ledger as a fresh LocalOfferwall reads it. Requests and replies are separate moments, so
 * checking the mirror before the step shows the old balance.
 */
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>Rubies: the offerwall's ledger holds them, the record mirrors them, and they turn into gold at 5 each.</summary>
public class RubyTests
{
    /// <summary>
    /// The second callback puts the ledger file in the data folder before the scene starts, because
    /// the balance is first mirrored at that start. In the raw string, single braces are JSON and
    /// double braces insert the number.
    /// </summary>
    static PlayWorld WorldWithRubies(int rubies) =>
        new(d => d.gold = 0, folder => File.WriteAllText(Path.Combine(folder, LocalOfferwall.FileName), $$"""{"rubies": {{rubies}}}"""));

    [Fact]
    public void TheLedgerBalanceIsMirroredWhenTheSceneStartsAndNotSaved()
    {
        using var world = WorldWithRubies(9);

        Assert.Equal(9, world.GameController.GetRubies());
        Assert.Equal(0, world.SavedRecord().rubies);
    }

    /// <summary>
    /// Refused rows ask for more than the balance (10 of 9, 10 of 5), for zero or for a negative
    /// amount. Accepted rows reach both ends: 1 of 9 leaves 8 and pays 5, and 9 of 9 leaves 0 and
    /// pays 45.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 9, 0)]
    [InlineData(5, 10, 5, 0)]
    [InlineData(9, 0, 9, 0)]
    [InlineData(9, -3, 9, 0)]
    [InlineData(9, 1, 8, 5)]
    [InlineData(9, 9, 0, 45)]
    public void ConvertingSpendsRubiesTheBalanceHoldsAndPaysFiveGoldEach(int rubies, int converted, int rubiesAfter, int goldAfter)
    {
        using var world = WorldWithRubies(rubies);
        var gc = world.GameController;
        var told = 0;
        gc.rubyEmitter += () => told++;

        gc.ConvertRubies(converted);
        world.Host.Step();

        Assert.Equal((rubiesAfter, goldAfter), (gc.GetRubies(), world.SavedRecord().gold));
        // A refused conversion leaves the balance as it was and must not raise the event; an
        // accepted one raises it once.
        Assert.Equal(rubiesAfter == rubies ? 0 : 1, told);
        Assert.Equal(rubiesAfter, LedgerAfterRestart(world.Platform));
    }

    [Fact]
    public void TheMirroredBalanceDecidesEvenWhenTheServiceHoldsMore()
    {
        using var world = WorldWithRubies(5);
        var gc = world.GameController;
        // the ledger now holds 205, the mirror still 5
        gc.GiveRubies();

        // 10 is more than the mirrored 5 but well within the ledger's 205, so the refusal can only
        // come from the mirror.
        gc.ConvertRubies(10);
        world.Host.Step();

        Assert.Equal((5, 0), (gc.GetRubies(), world.SavedRecord().gold));
        Assert.Equal(205, LedgerAfterRestart(world.Platform));
    }

    [Fact]
    public void GivenRubiesShowWithTheNextBalanceReportAndLastAcrossRuns()
    {
        using var world = WorldWithRubies(3);
        var gc = world.GameController;

        gc.GiveRubies();
        // GiveRubies adds 200 to the ledger alone; the mirror stays at 3 until a balance is
        // requested and the host has stepped.
        Assert.Equal(3, gc.GetRubies());
        gc.offerwallController.GetRubies();
        world.Host.Step();

        Assert.Equal(203, gc.GetRubies());
        Assert.Equal(203, LedgerAfterRestart(world.Platform));
    }

    /// <summary>
    /// The rows cover broken JSON, a wrong root, a missing member and values that are negative,
    /// fractional or of another type. The text "12" counts as unreadable too: it is not converted
    /// to a number.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"rubies": -4}""")]
    [InlineData("""{"gold": 4}""")]
    [InlineData("""{"rubies": "12"}""")]
    [InlineData("""{"rubies": true}""")]
    [InlineData("""{"rubies": null}""")]
    [InlineData("""{"rubies": {}}""")]
    [InlineData("""{"rubies": [1]}""")]
    [InlineData("""{"rubies": 1.5}""")]
    [InlineData("[]")]
    public void ALedgerThatCannotBeReadIsLeftAsItIsWithAnErrorLine(string text)
    {
        using var world = new PlayWorld(d => d.gold = 0, folder => File.WriteAllText(Path.Combine(folder, LocalOfferwall.FileName), text));
        var gc = world.GameController;

        // the run goes on with a ledger in memory
        gc.GiveRubies();
        gc.offerwallController.GetRubies();
        world.Host.Step();
        // The ledger in memory starts at 0 and receives 200, so spending 100 leaves 100 and pays
        // 500 gold. The step before this line is needed, since the mirror must show the 200 first.
        gc.ConvertRubies(100);
        world.Host.Step();

        Assert.Equal((100, 500), (gc.GetRubies(), world.SavedRecord().gold));
        Assert.Equal(text, File.ReadAllText(Path.Combine(world.Platform.DataFolder, LocalOfferwall.FileName)));
        Assert.Contains(world.Log.ErrorLines, l => l.StartsWith(LocalOfferwall.FileName));
    }

    [Fact]
    public void ASpendTheLedgerCannotRecordPaysNoGold()
    {
        // a folder in the way of the ledger's temporary file: the ledger reads but cannot be written
        using var world = new PlayWorld(d => d.gold = 0, folder =>
        {
            File.WriteAllText(Path.Combine(folder, LocalOfferwall.FileName), """{"rubies": 10}""");
            Directory.CreateDirectory(Path.Combine(folder, LocalOfferwall.FileName + ".tmp"));
        });
        var gc = world.GameController;

        gc.ConvertRubies(4);
        gc.offerwallController.GetRubies();
        world.Host.Step();

        Assert.Equal((10, 0), (gc.GetRubies(), world.SavedRecord().gold));
        Assert.Contains(world.Log.ErrorLines, l => l.StartsWith(LocalOfferwall.FileName + " could not be written"));
    }

    /// <summary>
    /// Reads the ledger the way a new run would, with a new LocalOfferwall over the same data
    /// folder, so only what reached the disk counts.
    /// </summary>
    static int LedgerAfterRestart(PlatformServices platform)
    {
        var replies = new ServiceMailbox();
        var ledger = new LocalOfferwall(platform, replies);
        // -1 is no valid balance, so a reply that never comes cannot pass for an empty ledger.
        var balance = -1;
        ledger.BalanceReceived += b => balance = b;
        ledger.Connect();
        ledger.RequestBalance();
        // The balance waits in the mailbox until this call; BalanceReceived runs inside it, before
        // the return.
        replies.Deliver(0);
        return balance;
    }
}
