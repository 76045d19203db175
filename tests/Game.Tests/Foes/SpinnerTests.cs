using Engine;

namespace DungeonDrift.Tests;

public class SpinnerTests
{
    static float AboutZ(GameObject obj) => obj.Transform.LocalEulerAngles.Z;

    [Fact]
    public void ASpinnerTurns300DegreesASecondClockwiseAndResumesWhereItStopped()
    {
        using var arena = new Arena(Arena.Row("#@.#"));
        var wheel = arena.Scene.CreateObject("Wheel");
        var spinner = wheel.AddComponent<Spinner>(s => s.spinner = wheel);

        arena.Host.Step(30);
        Assert.True(spinner.isRunning);
        Assert.Equal(210, AboutZ(wheel), 0.01f);

        spinner.Enabled = false;
        arena.Host.Step(30);
        Assert.False(spinner.isRunning);
        Assert.Equal(210, AboutZ(wheel), 0.01f);

        spinner.Enabled = true;
        arena.Host.Step(12);
        Assert.Equal(150, AboutZ(wheel), 0.01f);
    }
}
