/*
 * Shows how a request to close turns into QuitRequested. RequestClose only leaves the request; the
 * next Step asks an active ICloseGuard component, whose answer decides whether the run ends. Guard
 * gives a fixed answer and counts how often it was asked, which also reveals a request that lives
 * on into later frames.
 */
namespace Engine.Tests;

public class CloseRequestTests
{
    sealed class Guard : Component, ICloseGuard
    {
        public bool Allow;
        public int Asked;

        public bool OnCloseRequested()
        {
            Asked++;
            return Allow;
        }
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void ACloseRequestEndsTheRunUnlessAnActiveGuardHoldsItBack(bool guarded, bool allow, bool quits)
    {
        // Stays null in the unguarded row, which is why the counts below fall back to 0.
        Guard? guard = null;
        var host = TestEngine.Host(scene =>
        {
            if (guarded) guard = scene.CreateObject("Editor").AddComponent<Guard>(g => g.Allow = allow);
        });
        host.Step();
        Assert.False(host.Engine.QuitRequested);

        host.RequestClose();
        host.Step();

        Assert.Equal(quits, host.Engine.QuitRequested);
        Assert.Equal(guarded ? 1 : 0, guard?.Asked ?? 0);
        // the request lasts one frame: a guard is asked once per press of the close button
        host.Step(3);
        Assert.Equal(guarded ? 1 : 0, guard?.Asked ?? 0);
    }

    [Fact]
    public void AGuardOnAHiddenObjectHasNoSay()
    {
        Guard guard = null!;
        var host = TestEngine.Host(scene =>
        {
            var editor = scene.CreateObject("Editor");
            guard = editor.AddComponent<Guard>();
            // The guard is added while the object is still active; what matters is that the object
            // is inactive when the request is handled.
            editor.SetActive(false);
        });
        host.RequestClose();
        host.Step();

        Assert.True(host.Engine.QuitRequested);
        Assert.Equal(0, guard.Asked);
    }
}
