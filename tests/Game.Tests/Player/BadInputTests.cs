/*
 * Crosses five states with five kinds of input, giving 25 cases. For each, Enter builds an Arena
 * and plays it into the state, Give delivers the input, and the test compares the avatar with what
 * it noted in between. The state and input names are plain strings that tie the lists to the
 * switches in Enter, Give and the test, so they have to be changed together.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>Any input in any state raises nothing and moves the avatar only where the rules allow.</summary>
public class BadInputTests
{
    static readonly string[] States = ["sliding", "dead", "after the goal", "torn down", "no level"];
    /// <summary>
    /// A name added here without a case in Give would deliver no input, and its tests could pass
    /// without trying anything.
    /// </summary>
    static readonly string[] Inputs = ["every key", "d-pad", "drags", "wild pointer", "tap"];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var state in States)
            foreach (var input in Inputs)
                cases.Add(state, input);
        return cases;
    }

    static Arena Enter(string state)
    {
        switch (state)
        {
            case "sliding":
                {
                    var arena = new Arena(Arena.Row("#@..........#"));
                    arena.Press(Key.Right);
                    // Together with the frame Press runs, this is two frames into a slide of ten
                    // cells, so the avatar is still on its way when the input arrives.
                    arena.Host.Step();
                    return arena;
                }
            case "dead":
                {
                    var arena = new Arena(Arena.Row("#@..X.#"));
                    // Has to come before the slide, which is meant to end in death on the spikes
                    // at x = 4.
                    arena.MakeSolid("Spikes");
                    arena.Slide(Key.Right);
                    Assert.False(arena.Avatar.isAlive);
                    return arena;
                }
            // The three remaining states start from the same finished level. "after the goal"
            // leaves it standing, "torn down" completes it at once and removes it, and "no level"
            // lets 1.1 seconds of frames run before removing it.
            default:
                {
                    var arena = new Arena(Arena.Row("#@..G#"));
                    arena.Slide(Key.Right);
                    // the finished level waits behind the complete popup until the popup is left for the map
                    if (state == "torn down") arena.UI.LevelComplete();
                    if (state == "no level") arena.Host.StepSeconds(1.1);
                    if (state != "after the goal") arena.UI.KillLevel();
                    return arena;
                }
        }
    }

    static void Give(Arena arena, string input)
    {
        var host = arena.Host;
        switch (input)
        {
            case "every key":
                // Opposite directions land in the same frame, along with Escape and Space.
                arena.Press(Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Escape, Key.Space);
                break;
            case "d-pad":
                foreach (var button in Enum.GetValues<GamepadButton>()) host.SetGamepadButton(button, true);
                host.Step();
                // Released and stepped again, so that frames see the buttons going up as well as
                // down.
                foreach (var button in Enum.GetValues<GamepadButton>()) host.SetGamepadButton(button, false);
                host.Step();
                break;
            case "drags":
                // Four drags of 100 units from the same point, one each way along both axes.
                foreach (var to in new Vector2[] { new(300, 200), new(100, 200), new(200, 300), new(200, 100) })
                    host.Drag(new Vector2(200, 200), to, frames: 3);
                break;
            case "wild pointer":
                // The pointer goes down at a position that is not a number, stays down through
                // infinite, huge and half-valid positions, and is let go at negative coordinates.
                host.PointerDown(new Vector2(float.NaN, float.NaN));
                host.Step();
                foreach (var at in new Vector2[] { new(float.PositiveInfinity, 0), new(-1e30f, 1e30f), new(float.NaN, 5), new(0, float.NegativeInfinity) })
                {
                    host.MovePointer(at);
                    host.Step();
                }
                host.PointerUp(new Vector2(-5, -5));
                host.Step();
                break;
            case "tap":
                host.Click(new Vector2(270, 480));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void InputInAnyStateRaisesNothingAndMovesOnlyWhereTheRulesAllow(string state, string input)
    {
        using var arena = Enter(state);
        // May be null: the states whose level was removed have no avatar, hence the conditional
        // reads below and the separate default case in the checks.
        var avatar = arena.LevelMaker.playerController;
        var before = avatar?.Transform.LocalPosition;
        var destination = avatar?.destination;

        Give(arena, input);
        arena.Host.Step(20);

        switch (state)
        {
            case "sliding":
                arena.StepWhileMoving();
                // The destination was read before the input, so equality shows that nothing
                // redirected the slide. In this corridor it is x = 11, the last floor cell before
                // the wall at x = 12.
                Assert.Equal(destination, arena.Position);
                Assert.Equal(new Vector3(11, 0, 1), arena.Position);
                break;
            case "dead":
                Assert.False(avatar!.isAlive);
                Assert.False(avatar.isMoving);
                Assert.Equal(before, avatar.Transform.LocalPosition);
                break;
            case "after the goal":
                Assert.False(avatar!.isAlive);
                // The goal cell is at x = 4. Reaching it also leaves isAlive false, so that flag
                // alone does not tell a death from a finished level.
                Assert.Equal(new Vector3(4, 0, 1), avatar.Transform.LocalPosition);
                break;
            default:
                Assert.Null(arena.Scene.FindWithTag("Player"));
                Assert.Null(arena.LevelMaker.playerController);
                break;
        }
        Assert.Empty(arena.Log.ErrorLines);
    }
}
