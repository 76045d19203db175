/*
 * Drives the two sources of swipes, touch drags through SwipeDetector and keys or the gamepad
 * through MoveWithKeys, and checks which directions they raise and whether the avatar moves. Both
 * are looked up by scene, and a test records their events by adding its own handler next to the
 * game's. A drag is measured from an anchor that moves up with each swipe raised, so one long drag
 * can raise several. Touch swipes obey the game controller's permission flag, while keys work
 * without it.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class SwipeInputTests
{
    // a corridor long enough that a slide up it outlasts a drag of ten frames
    static readonly string Corridor = "###\n" + string.Concat(Enumerable.Repeat("#.#\n", 14)) + "#@#\n###";

    /// <summary>
    /// A point of the maze away from the controls; the two-finger test checks that it is not over
    /// the UI.
    /// </summary>
    static readonly Vector2 Press = new(200, 300);

    /// <summary>
    /// Call this before the input under test, because swipes raised earlier are not in the list.
    /// </summary>
    static List<SwipeDirection> RecordTouchSwipes(Arena arena)
    {
        var seen = new List<SwipeDirection>();
        SwipeDetector.OnSwipe(arena.Scene).OnSwipe += seen.Add;
        return seen;
    }

    static List<SwipeDirection> RecordKeySwipes(Arena arena)
    {
        var seen = new List<SwipeDirection>();
        MoveWithKeys.OnSwipe(arena.Scene).OnSwipe += seen.Add;
        return seen;
    }

    /// <summary>
    /// The limit is strict: 21 pixels make a swipe and 20 do not. The longer side decides, so (25,
    /// 26) is Up, while the tie (25, 25) is Right.
    /// </summary>
    [Theory]
    [InlineData(25, 25, SwipeDirection.Right)]
    [InlineData(-25, 25, SwipeDirection.Left)]
    [InlineData(25, 26, SwipeDirection.Up)]
    [InlineData(3, -21, SwipeDirection.Down)]
    [InlineData(21, 0, SwipeDirection.Right)]
    [InlineData(20, 0, null)]
    [InlineData(0, -20, null)]
    [InlineData(-20, 20, null)]
    public void ADragIsASwipeBeyond20PixelsAlongItsLongerSideAndATieIsHorizontal(int dx, int dy, SwipeDirection? expected)
    {
        using var arena = new Arena(Arena.Room);
        var seen = RecordTouchSwipes(arena);

        arena.Host.PointerDown(Press);
        // A frame with the pointer at rest comes first, so that the anchor is set before the move.
        arena.Host.Step();
        arena.Host.MovePointer(Press + new Vector2(dx, dy));
        arena.Host.Step();

        Assert.Equal(expected is { } d ? [d] : [], seen);
        Assert.Equal(expected != null, arena.Avatar.isMoving);
    }

    [Fact]
    public void ASteady100PixelDragRaisesAnUpForEveryStretchBeyond20PixelsButStartsOneSlide()
    {
        using var arena = new Arena(Corridor);
        var seen = RecordTouchSwipes(arena);

        // Ten pixels a frame: 20 is not yet beyond the limit, so a swipe comes at every third
        // frame, and the last ten pixels raise none.
        arena.Host.Drag(Press, Press + new Vector2(0, 100), frames: 10);

        // anchors at 0, 30, 60 and 90 pixels: three stretches beyond 20
        Assert.Equal([SwipeDirection.Up, SwipeDirection.Up, SwipeDirection.Up], seen);
        Assert.True(arena.Avatar.isMoving, "the first slide is still under way");
        arena.StepWhileMoving();
        Assert.Equal(1, arena.Played("move"));
        // The later swipes of the drag did not restart or shorten the slide; it ends at the top
        // free row.
        Assert.Equal(new Vector3(1, 0, 15), arena.Position);
    }

    [Fact]
    public void WithSwipesDisallowedADragDoesNothingAndKeepsItsAnchorWhileAKeyStillMoves()
    {
        using var arena = new Arena(Arena.Room);
        var seen = RecordTouchSwipes(arena);
        arena.GameController.DisableSwipe();

        arena.Host.PointerDown(Press);
        arena.Host.Step();
        arena.Host.MovePointer(Press + new Vector2(0, 100));
        arena.Host.Step(3);

        Assert.Empty(seen);
        Assert.False(arena.Avatar.isMoving);
        // Had the anchor followed the finger while swipes were off, the five pixels added below
        // would be too few for a swipe.
        Assert.Equal(Press, arena.Swipes.fingerUpPosition);

        // the anchor stayed where the drag began: five more pixels, once allowed, make a swipe of 105
        arena.GameController.EnableSwipe();
        arena.Host.MovePointer(Press + new Vector2(0, 105));
        arena.Host.Step();
        Assert.Equal([SwipeDirection.Up], seen);

        arena.Host.PointerUp(Press + new Vector2(0, 105));
        arena.StepWhileMoving();
        arena.GameController.DisableSwipe();
        // Swipes are disallowed again here, and the key still moves the avatar down to row 1.
        arena.Slide(Key.Down);
        Assert.Equal(new Vector3(3, 0, 1), arena.Position);
    }

    [Fact]
    public void AFingerThatLandsOnAControlLeavesAnotherFingersSwipeAloneAndMakesNoneItself()
    {
        using var arena = new Arena(Corridor);
        var seen = RecordTouchSwipes(arena);
        // Takes the centre of the first button that counts as UI. With no such button First
        // throws, so the test can't pass without a control.
        var control = arena.Scene.FindObjectsOfType<Engine.UI.Button>()
            .Select(b => b.GameObject.GetComponent<Engine.UI.RectTransform>()!.WorldRect)
            .Select(r => new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2))
            .First(arena.Scene.Ui.IsOverUi);
        Assert.False(arena.Scene.Ui.IsOverUi(Press));
        (Vector2 maze, Vector2 button)? fingers = null;
        // Feeds both fingers under fixed ids, 0 for the maze and 1 for the button, so each can be
        // followed from frame to frame; before fingers is set it adds no touch.
        arena.Host.InputFeed = frame =>
        {
            if (fingers is not var (maze, button)) return;
            frame.Touches.Add((0, maze));
            frame.Touches.Add((1, button));
        };

        fingers = (Press, control);
        arena.Host.Step();
        // The button's finger alone moves 100 pixels, far past the limit, and must raise nothing.
        fingers = (Press, control + new Vector2(0, 100));
        arena.Host.Step();
        Assert.Empty(seen);

        // Now the maze finger moves the same distance while the other rests, and a single Up comes
        // from it.
        fingers = (Press + new Vector2(0, 100), control + new Vector2(0, 100));
        arena.Host.Step();

        Assert.Equal([SwipeDirection.Up], seen);
        Assert.True(arena.Avatar.isMoving);
    }

    [Fact]
    public void UpAndWInOneFrameRaiseUpTwiceAndTheSecondOnlyUpdatesTheDirections()
    {
        using var arena = new Arena(Arena.Room);
        var seen = RecordKeySwipes(arena);

        // The first Up starts the slide. The second finds the avatar moving, so it shifts Up into
        // directionPrevious and starts nothing, as the single move sound shows.
        arena.Press(Key.Up, Key.W);

        Assert.Equal([SwipeDirection.Up, SwipeDirection.Up], seen);
        Assert.Equal((SwipeDirection.Up, SwipeDirection.Up), (arena.Avatar.direction, arena.Avatar.directionPrevious));
        Assert.Equal(1, arena.Played("move"));
        arena.StepWhileMoving();
        Assert.Equal(new Vector3(3, 0, 4), arena.Position);
    }

    [Fact]
    public void KeysRaiseTheirDirectionsInTheFixedOrderAndTheDPadRaisesTheSame()
    {
        using var arena = new Arena(Arena.Room);
        var seen = RecordKeySwipes(arena);

        // The keys are listed in a jumbled order on purpose: the result is two rounds of up, down,
        // right, left, whatever order they were pressed in.
        arena.Press(Key.A, Key.D, Key.S, Key.W, Key.Left, Key.Right, Key.Down, Key.Up);
        Assert.Equal([SwipeDirection.Up, SwipeDirection.Down, SwipeDirection.Right, SwipeDirection.Left,
            SwipeDirection.Up, SwipeDirection.Down, SwipeDirection.Right, SwipeDirection.Left], seen);

        // the pad stands in for the arrow keys, so they must be up before it presses them anew
        arena.Host.Step();
        seen.Clear();
        foreach (var button in new[] { GamepadButton.DPadLeft, GamepadButton.DPadUp, GamepadButton.DPadRight, GamepadButton.DPadDown })
            arena.Host.SetGamepadButton(button, true);
        // All four buttons are set before this one step, so they arrive in the same frame.
        arena.Host.Step();
        Assert.Equal([SwipeDirection.Up, SwipeDirection.Down, SwipeDirection.Right, SwipeDirection.Left], seen);
    }

    /// <summary>
    /// Two slides but one LEVEL_STARTED event, and the final cell shows that the swipe that started
    /// the level was carried out too.
    /// </summary>
    [Fact]
    public void TheFirstSwipeOfALevelStartsItOnceAndStillMoves()
    {
        using var arena = new Arena(Arena.Room);
        arena.Listen(EventManager.LEVEL_STARTED);

        arena.Slide(Key.Up);
        arena.Slide(Key.Left);

        Assert.Equal(1, arena.Heard(EventManager.LEVEL_STARTED));
        Assert.True(arena.Avatar.isStarted);
        Assert.Equal(new Vector3(1, 0, 4), arena.Position);
    }

    /// <summary>
    /// Both arenas live at the same time, so a handler shared between scenes would make the second
    /// avatar move as well.
    /// </summary>
    [Fact]
    public void SwipesReachOnlyTheSceneTheyWereMadeIn()
    {
        using var one = new Arena(Arena.Room);
        using var other = new Arena(Arena.Room);

        one.Press(Key.Up);

        Assert.True(one.Avatar.isMoving);
        Assert.False(other.Avatar.isMoving);
    }
}
