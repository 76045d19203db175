using Engine.Input;

namespace DungeonDrift.Tests;

public class DeathAndSaveMomentTests
{
    static readonly string Spikes = Arena.Row("#@..X.#"), Pit = Arena.Row("#@..O.#"), Blades = Arena.Row("#@.B..#");

    public static TheoryData<string, bool> Deaths => new()
    {
        { Spikes, false }, { Pit, false }, { Blades, false }, { Pit, true },
    };

    static Engine.GameObject Flash(Arena arena) => arena.Scene.Find("Death Flash")!.FindChild("Flash")!;

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_death_flashes_and_shakes_briefly_and_reduced_motion_keeps_the_camera_still(string map, bool reducedMotion)
    {
        using var arena = new Arena(map);
        if (reducedMotion) arena.Platform.Settings.SetInt(Presentation.ReducedMotion.Key, 1);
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
    public void A_knight_falling_into_a_pit_sinks_out_of_sight_before_the_dust_rises()
    {
        using var arena = new Arena(Pit);
        var figure = arena.Avatar.animationObject!;
        var standing = figure.Transform.LocalPosition.Y;

        arena.Slide(Key.Right);
        arena.Host.StepSeconds(0.3);
        Assert.True(figure.ActiveSelf);
        Assert.True(figure.Transform.LocalPosition.Y < standing - 0.1f);
        Assert.False(arena.Avatar.deathSmoke!.ActiveSelf);

        arena.Host.StepSeconds(0.4);
        Assert.False(figure.ActiveSelf);
        Assert.True(arena.Avatar.deathSmoke.ActiveSelf);
        Assert.Equal(standing, figure.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData("#@..X.#")]
    [InlineData("#@..O.#")]
    [InlineData("#@.B..#")]
    public void A_holy_shield_save_flares_over_the_knight_for_half_a_second_without_a_death_flash(string map)
    {
        using var arena = new Arena(Arena.Row(map));
        arena.MakeSolid("Spikes");
        arena.ArmHolyShield();
        var burst = arena.Avatar.shieldBurst!;

        arena.Slide(Key.Right);

        Assert.True(arena.Avatar.isAlive);
        Assert.True(burst.IsShowing);
        Assert.False(Flash(arena).ActiveSelf);
        arena.Host.StepSeconds(ShieldBurst.Seconds + 0.05);
        Assert.False(burst.IsShowing);
    }
}
