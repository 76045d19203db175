namespace DungeonDrift.Tests;

public class OscillatorTests
{
    [Fact]
    public void WithTheDefaultsTheMoverIsAt05AfterASecondAndAt01After21SecondsAndKeepsGoing()
    {
        using var arena = new Arena(Arena.Row("#@.#"));
        var mover = arena.Scene.CreateObject("Bob");
        var heights = new Dictionary<int, float>();

        // the oscillator starts on its own first frame, frame 0 here
        mover.AddComponent<Oscillator>(o => o.mover = mover);
        for (var frame = 0; frame <= 60 * 4; frame++)
        {
            arena.Host.Step();
            heights[frame] = mover.Transform.LocalPosition.Y;
        }

        Assert.Equal(0.5f, heights[60]);
        Assert.Equal(0.5f, heights[65]);
        Assert.Equal(0.1f, heights[126]);
        Assert.Equal(0.5f, heights[192]);
        Assert.InRange(heights[96], 0.28f, 0.32f);
    }

    [Fact]
    public void AStoppedOscillatorFinishesItsMoveAndGoesNoFurther()
    {
        using var arena = new Arena(Arena.Row("#@.#"));
        var mover = arena.Scene.CreateObject("Bob");
        var oscillator = mover.AddComponent<Oscillator>(o => o.mover = mover);
        arena.Host.Step(30);

        oscillator.isRunning = false;
        arena.Host.StepSeconds(3);

        Assert.Equal(oscillator.posUp, mover.Transform.LocalPosition.Y);
    }
}
