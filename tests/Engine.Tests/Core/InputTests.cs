/*
 * Checks how raw input becomes what game code reads: keys, touches and mouse buttons, and a
 * gamepad's stick and buttons standing in for keys. Some tests drive a whole host, to see input
 * from inside a frame; others pass InputFrame values straight to InputState.Apply, one call per
 * frame. Down and up are true for a single frame and come from comparing it with the one before,
 * or from a press recorded within it.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests;

public class InputTests
{
    sealed class KeyWatcher : Component
    {
        public List<string> Seen = new();
        protected internal override void FixedUpdate() => Seen.Add($"fixed {Time.FrameCount} {Input.GetKeyDown(Key.Up)}");
        protected internal override void Update() => Seen.Add($"update {Time.FrameCount} {Input.GetKeyDown(Key.Up)}");
    }

    [Fact]
    public void AKeyPressIsSeenByEveryPhysicsStepOfItsFrameAndOnlyThere()
    {
        KeyWatcher watcher = null!;
        // A frame of 0.06 s holds three physics steps, so the test can tell a press seen by all of
        // them from one used up by the first.
        var host = TestEngine.Host(scene => watcher = scene.CreateObject("W").AddComponent<KeyWatcher>(), frameSeconds: 0.06);

        // PressKey runs a frame of its own, so this is frame 1 and the Step after it is frame 2,
        // where the press must be gone.
        host.PressKey(Key.Up);
        host.Step();

        Assert.Equal(
        [
            "fixed 1 True", "fixed 1 True", "fixed 1 True", "update 1 True",
            "fixed 2 False", "fixed 2 False", "fixed 2 False", "update 2 False",
        ], watcher.Seen);
    }

    [Fact]
    public void AKeyTappedWithinOneFrameStillCounts()
    {
        var input = new InputState();
        var tap = new InputFrame();
        // Listed as pressed but not as held: the key was up again by the end of the frame. Going
        // by held keys alone would miss the tap.
        tap.PressedKeys.Add(Key.Space);

        input.Apply(tap);
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.False(input.GetKey(Key.Space));
        Assert.True(input.GetKeyUp(Key.Space));

        // An empty frame ends the tap; without another Apply the down and up flags would still
        // stand.
        input.Apply(new InputFrame());
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void AHeldKeyGoesDownOnceAndUpOnce()
    {
        var host = TestEngine.Host(_ => { });
        var input = host.Engine.Input;
        var seen = new List<(bool down, bool held, bool up)>();

        host.HoldKey(Key.W);
        for (var i = 0; i < 3; i++)
        {
            // Released before the third step, so the key is down in frame 1, merely held in frame
            // 2 and up in frame 3.
            if (i == 2) host.ReleaseKey(Key.W);
            host.Step();
            seen.Add((input.GetKeyDown(Key.W), input.GetKey(Key.W), input.GetKeyUp(Key.W)));
        }

        Assert.Equal([(true, true, false), (false, true, false), (false, false, true)], seen);
        Assert.Equal(0, input.GetAxis("Vertical"));
    }

    [Fact]
    public void TheMouseIsTouchZeroThroughItsPhasesWithYUp()
    {
        var host = TestEngine.Host(_ => { });
        var input = host.Engine.Input;
        var seen = new List<Touch>();
        void Frame()
        {
            host.Step();
            // Demands exactly one touch per frame, also in the frame where it ends.
            seen.Add(Assert.Single(input.Touches));
        }

        host.PointerDown(new Vector2(270, 200));
        Frame();
        host.MovePointer(new Vector2(270, 260));
        Frame();
        // A second frame without movement turns Moved into Stationary with a zero delta.
        Frame();
        // The release comes at a new place, so the Ended touch still carries the last movement:
        // 300 - 260 = 40.
        host.PointerUp(new Vector2(270, 300));
        Frame();
        host.Step();

        Assert.Equal(
        [
            new Touch(0, TouchPhase.Began, new Vector2(270, 200), Vector2.Zero),
            new Touch(0, TouchPhase.Moved, new Vector2(270, 260), new Vector2(0, 60)),
            new Touch(0, TouchPhase.Stationary, new Vector2(270, 260), Vector2.Zero),
            new Touch(0, TouchPhase.Ended, new Vector2(270, 300), new Vector2(0, 40)),
        ], seen);
        Assert.Equal(0, input.TouchCount);
        // dragging towards the top of the screen raises y: the origin is at the bottom left
        Assert.True(seen[^1].Position.Y - seen[0].Position.Y > 0);
    }

    [Fact]
    public void AClickPressedAndReleasedWithinOneFrameBeginsAndEnds()
    {
        var input = new InputState();
        var click = new InputFrame { PointerPosition = new Vector2(40, 50) };
        // Only the press is recorded and the button is not held, as when it came up again within
        // the frame.
        click.MouseButtonsPressed[0] = true;

        input.Apply(click);
        var began = Assert.Single(input.Touches);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButtonUp(0));

        // A touch has one phase per frame, so its end is put off to this one, while the mouse
        // button reported down and up together in the frame before.
        input.Apply(new InputFrame { PointerPosition = new Vector2(40, 50) });
        var ended = Assert.Single(input.Touches);

        Assert.Equal(TouchPhase.Began, began.Phase);
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(40, 50), ended.Position);
        input.Apply(new InputFrame());
        Assert.Empty(input.Touches);
    }

    // stick positions frame by frame, and the arrow each frame goes down with ("" for none)
    [Theory]
    [InlineData("0.6,0 0.6,0 0.4,0 0.2,0 0.6,0", "Right,,,,Right")]
    [InlineData("0,0.4 0,-0.7 0.45,-0.4 -0.9,0", ",Down,,Left")]
    public void TheLeftStickIsAnArrowPastHalfWayUntilItComesBackBelowAThird(string positions, string downs)
    {
        var input = new InputState();
        var seen = new List<string>();
        foreach (var position in positions.Split(' '))
        {
            // Parsed with the invariant culture, as a machine that writes decimals with a comma
            // would misread 0.6.
            var xy = position.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            input.Apply(new InputFrame { GamepadLeftStick = new Vector2(xy[0], xy[1]) });
            // Joins the names of all arrows that went down, so a frame with two at once would show
            // both and fail the comparison.
            seen.Add(string.Join("", new[] { Key.Up, Key.Down, Key.Left, Key.Right }.Where(input.GetKeyDown)));
        }

        // In the first row 0.4 keeps Right held, 0.2 lets it go, and the last 0.6 counts as a new
        // press. In the second, 0.4 is too little to start Up; later -0.4 still holds Down while
        // 0.45 is not enough for Right, so that frame has no new arrow.
        Assert.Equal(downs, string.Join(",", seen));
    }

    [Theory]
    [InlineData(GamepadButton.DPadUp, Key.Up)]
    [InlineData(GamepadButton.South, Key.Enter)]
    [InlineData(GamepadButton.East, Key.Escape)]
    [InlineData(GamepadButton.RightShoulder, Key.Tab)]
    public void GamepadButtonsStandForKeys(GamepadButton button, Key key)
    {
        var input = new InputState();
        var frame = new InputFrame();
        // Only the held state is given; the press follows from the button being absent before, and
        // the release from its absence in the next frame.
        frame.GamepadHeld.Add(button);

        input.Apply(frame);
        Assert.True(input.GetKeyDown(key) && input.GetKey(key) && input.GetGamepadButtonDown(button));
        input.Apply(new InputFrame());
        Assert.True(input.GetKeyUp(key));
    }
}
