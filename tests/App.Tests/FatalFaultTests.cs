/*
 * Checks that FatalFault.Report writes an exception to the log as one error entry and returns 1.
 * LogTo has to run first, because it sets the log that Report writes to.
 */
using DungeonDrift.App;
using Engine.Platform;

namespace App.Tests;

public class FatalFaultTests
{
    [Fact]
    public void AFaultNothingCaughtGoesWholeToTheLogAndTheRunFailsWith1()
    {
        var log = new MemoryLog();
        FatalFault.LogTo(log);
        Exception fault;
        try
        {
            // Only a thrown exception carries a stack trace, where the test's method name is
            // sought below.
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
        Assert.Contains(nameof(AFaultNothingCaughtGoesWholeToTheLogAndTheRunFailsWith1), line);
    }
}
