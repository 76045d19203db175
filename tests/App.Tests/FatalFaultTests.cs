using DungeonDrift.App;
using Engine.Platform;

namespace App.Tests;

public class FatalFaultTests
{
    [Fact]
    public void A_fault_nothing_caught_goes_whole_to_the_log_and_the_run_fails_with_1()
    {
        var log = new MemoryLog();
        FatalFault.LogTo(log);
        Exception fault;
        try
        {
            throw new InvalidOperationException("the ledger held a text");
        }
        catch (InvalidOperationException e)
        {
            fault = e;
        }

        var status = FatalFault.Report(fault);

        Assert.Equal(1, status);
        var line = Assert.Single(log.ErrorLines);
        Assert.Contains("InvalidOperationException: the ledger held a text", line);
        Assert.Contains(nameof(A_fault_nothing_caught_goes_whole_to_the_log_and_the_run_fails_with_1), line);
    }
}
