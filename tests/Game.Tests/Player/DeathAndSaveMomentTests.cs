/*
 * Plays the moments after the avatar meets a hazard and samples the effects at set times: flash,
 * camera shake, sinking figure, dust and shield flare. Slide returns once the movement has ended,
 * so the delays in the tests count from there. Settings, solid spikes and an armed shield
 * therefore have to be in place before it is called.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

public class DeathAndSaveMomentTests
{
    /// <summary>
    /// Spikes and pit are at x = 4, the blades at x = 3. Floor continues behind each, so a slide
    /// that was not stopped would carry on to x = 5.
    /// </summary>
    static readonly string Spikes = Arena.Row("#@..X.#"), Pit = Arena.Row("#@..O.#"), Blades = Arena.Row("#@.B..#");

    public static TheoryData<string, bool> Deaths => new()
    {
        { Spikes, false }, { Pit, false }, { Blades, false }, { Pit, true },
    };

    static Engine.GameObject Flash(Arena arena) => arena.Scene.Find("Death Flash")!.FindChild("Flash")!;

    [Theory]
    [MemberData(nameof(Deaths))]
    public void ADeathFlashesAndShakesBrieflyAndReducedMotionKeepsTheCameraStill(string map, bool reducedMotion)
    {
        using var arena = new Arena(map);
        // Set after the scene has started, so the test passes only if the setting takes effect
        // without a restart.
        if (reducedMotion) arena.Platform.Settings.SetInt(Presentation.ReducedMotion.Key, 1);
        // Does nothing on the pit and blades maps, which have no object with this tag.
        arena.MakeSolid("Spikes");
        var shake = arena.Scene.FindObjectOfType<CameraShake>()!;

        arena.Slide(Key.Right);
        arena.Host.Step();

        Assert.False(arena.Avatar.isAlive);
        Assert.True(Flash(arena).ActiveSelf);
        Assert.Equal(!reducedMotion, shake.IsShaking);
        arena.Host.StepSeconds(0.4);
        Assert.False(Flash(arena).ActiveSelf);
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void AKnightFallingIntoAPitSinksOutOfSightBeforeTheDustRises()
    {
        using var arena = new Arena(Pit);
        var figure = arena.Avatar.animationObject!;
        // Noted before the fall, because the figure is expected back at this height once it is
        // hidden.
        var standing = figure.Transform.LocalPosition.Y;

        arena.Slide(Key.Right);
        arena.Host.StepSeconds(0.3);
        Assert.True(figure.ActiveSelf);
        Assert.True(figure.Transform.LocalPosition.Y < standing - 0.1f);
        Assert.False(arena.Avatar.deathSmoke!.ActiveSelf);

        // About 0.7 seconds after the slide the figure has gone and the smoke has taken over.
        arena.Host.StepSeconds(0.4);
        Assert.False(figure.ActiveSelf);
        Assert.True(arena.Avatar.deathSmoke.ActiveSelf);
        Assert.Equal(standing, figure.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData("#@..X.#")]
    [InlineData("#@..O.#")]
    [InlineData("#@.B..#")]
    public void AHolyShieldSaveFlaresOverTheKnightForHalfASecondWithoutADeathFlash(string map)
    {
        using var arena = new Arena(Arena.Row(map));
        arena.MakeSolid("Spikes");
        arena.ArmHolyShield();
        var burst = arena.Avatar.shieldBurst!;

        arena.Slide(Key.Right);

        Assert.True(arena.Avatar.isAlive);
        Assert.True(burst.IsShowing);
        Assert.False(Flash(arena).ActiveSelf);
        // The extra 0.05 seconds carries the check just past the end of the flare.
        arena.Host.StepSeconds(ShieldBurst.Seconds + 0.05);
        Assert.False(burst.IsShowing);
    }
}
