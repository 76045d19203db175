/*
 * Runs the video camera tools inside a full "Play" scene and drives them by keys and wheel. Each
 * test has its own PlayWorld, since xUnit creates the class anew per test, and Dispose closes it.
 * Most tests call SlideOnce first, because the overlay appears only then. Expected positions are
 * worked out from frame counts at 60 frames a second, so each PressKey counts as one frame.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace DungeonDrift.Tests;

/// <summary>The camera tools for video shots in the real "Play" scene, on a first run's level 1.</summary>
public sealed class VideoToolsTests : IDisposable
{
    const float Frame = 1f / 60, Tolerance = 1e-3f;
    readonly PlayWorld _world = new(extras: VideoTools.Add);

    public void Dispose() => _world.Dispose();

    Transform Camera => _world.Scene.FindObjectOfType<Camera>()!.Transform;
    GameObject Knight => _world.Scene.FindWithTag("Player")!;
    GameObject Overlay => _world.UI.overlayPlay;

    // a first slide starts the level and shows the play overlay
    void SlideOnce(Key key = Key.Right)
    {
        _world.Host.PressKey(key);
        // Two seconds let the slide finish and the camera come to rest, so positions read
        // afterwards are steady.
        _world.Host.StepSeconds(2);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, was {actual}");

    [Fact]
    public void SpaceGlidesTheCameraAtItsSpeedToTheEndWithTheOverlayHiddenAndFollowsFromThere()
    {
        SlideOnce();
        var mover = Camera.GameObject.GetComponent<CameraMover>()!;
        var height = Camera.LocalPosition.Y;
        var start = new Vector3(mover.startX, height, mover.startZ);
        var end = new Vector3(mover.endX, height, mover.endZ);
        var towardsEnd = Vector3.Normalize(end - start);

        _world.Host.PressKey(Key.Space);
        // The key press already ran one frame, so 29 more make the 30 used below, half a second of
        // travel.
        _world.Host.Step(29);

        Assert.False(Overlay.ActiveSelf);
        Near(start + towardsEnd * mover.speed * Frame * 30, Camera.LocalPosition);

        // a second press starts it over
        _world.Host.PressKey(Key.Space);
        Near(start + towardsEnd * mover.speed * Frame, Camera.LocalPosition);

        // Starts at 1 for the frame of the second press. The cap of 2000 keeps a camera that never
        // arrives from hanging the test.
        var frames = 1;
        while (mover.isMoving && frames < 2000)
        {
            _world.Host.Step();
            frames++;
        }
        // a whole number of steps may fall a rounding short of the end and take one more frame
        var steps = (int)Math.Ceiling(Vector3.Distance(start, end) / (mover.speed * Frame));
        Assert.InRange(frames, steps, steps + 1);
        // Compared exactly, without the tolerance: the camera must land on the end point itself,
        // not near it.
        Assert.Equal(end, Camera.LocalPosition);
        Assert.True(Overlay.ActiveSelf);

        // the follow takes up again from the end point; the key's one frame also nudges the free camera left
        var knightBefore = Knight.Transform.Position;
        // The free camera moves 20 units a second, so one frame shifts it by a third of a unit.
        var nudge = -Camera.Right * 20 * Frame;
        SlideOnce(Key.Left);
        var slide = Knight.Transform.Position - knightBefore;
        // The follow copies the knight's slide in X and Z only.
        Near(end + nudge + new Vector3(slide.X, 0, slide.Z), Camera.Position);
    }

    [Fact]
    public void AGlideLeavesAHiddenOverlayHidden()
    {
        // No slide has happened yet, so the overlay is hidden to begin with. A glide that simply
        // showed it at the end would fail here.
        Assert.False(Overlay.ActiveSelf);

        _world.Host.PressKey(Key.Space);
        Assert.True(_world.Host.StepUntil(() => !Camera.GameObject.GetComponent<CameraMover>()!.isMoving));

        Assert.False(Overlay.ActiveSelf);
    }

    public static TheoryData<Key, int, int> Axes => new()
    {
        { Key.Right, 1, 0 }, { Key.D, 1, 0 }, { Key.Left, -1, 0 }, { Key.Up, 0, 1 }, { Key.S, 0, -1 },
    };

    // the knight slides with the same keys; the camera keeps its own move on top of the follow
    [Theory]
    [MemberData(nameof(Axes))]
    public void HeldDirectionKeysMoveTheCameraAlongItsOwnAxes(Key key, int right, int up)
    {
        SlideOnce();
        // Measured relative to the knight, because the same keys slide it and the camera follows;
        // the subtraction leaves just the camera's own move.
        var offsetBefore = Camera.Position - Knight.Transform.Position;
        // 30 frames at 1/60 second and 20 units a second come to 10 units.
        var expected = (Camera.Right * right + Camera.Up * up) * 30 * Frame * 20;

        _world.Host.HoldKey(key);
        _world.Host.Step(30);
        _world.Host.ReleaseKey(key);
        _world.Host.StepSeconds(2);

        var moved = Camera.Position - Knight.Transform.Position - offsetBefore;
        Near(new Vector3(expected.X, expected.Y, expected.Z), new Vector3(moved.X, moved.Y, moved.Z));
    }

    /// <summary>
    /// Each notch is worth 10 units, and the zoom is held between -10 and 10 after each turn.
    /// Turning -12 and then 2 stops at -10 and comes back to -8; bounding only the final sum would
    /// give -10.
    /// </summary>
    public static TheoryData<float[], float, float> Wheel => new()
    {
        { [1], 1, 10 },
        { [9, 3], 10, 100 },
        { [10, 1], 10, 100 },
        { [10, -1], 9, 90 },
        { [-4, -4, -4], -10, -100 },
        { [-12, 2], -8, -80 },
    };

    [Theory]
    [MemberData(nameof(Wheel))]
    public void TheWheelZoomsAlongTheForwardAxisUpToTheBound(float[] turns, float zoom, float distance)
    {
        SlideOnce();
        var before = Camera.Position;
        var forward = Camera.Forward;

        // A frame follows each turn, so the bound is applied between turns and not to their total.
        foreach (var turn in turns)
        {
            _world.Host.Scroll(turn);
            _world.Host.Step();
        }

        Assert.Equal(zoom, Camera.GameObject.GetComponent<MoveCamera>()!.ZoomAmount);
        Near(forward * distance, Camera.Position - before);
    }

    [Fact]
    public void FFramesTheKnightAndSpacePutsItOnTheStartPoint()
    {
        SlideOnce();
        var setup = _world.Scene.FindObjectOfType<VideoSetup>()!;
        var slidTo = Knight.Transform.LocalPosition;
        // Makes sure the knight has left the start column; otherwise putting it back would prove
        // nothing.
        Assert.NotEqual(setup.startX, slidTo.X);

        _world.Host.PressKey(Key.F);
        _world.Host.Step();

        Assert.Same(Knight.Transform, setup.playerPlacement);
        Assert.Equal(new Vector3(0, 6, -2), setup.fp!.offset);
        Assert.Equal(70, Camera.LocalEulerAngles.X, 3);
        // The offset (0, 6, -2) seen from the knight: same X, height 6, two units back in Z.
        Near(new Vector3(slidTo.X, 6, slidTo.Z - 2), Camera.Position);

        _world.Host.PressKey(Key.Space);

        // Only X and Z are taken from the setup; the knight keeps its height.
        Assert.Equal(new Vector3(setup.startX, slidTo.Y, setup.startZ), Knight.Transform.LocalPosition);
    }

    [Fact]
    public void TTogglesTheOverlayAndGivesWayToFInTheSameFrame()
    {
        SlideOnce();
        Assert.True(Overlay.ActiveSelf);

        _world.Host.PressKey(Key.T);
        Assert.False(Overlay.ActiveSelf);
        _world.Host.PressKey(Key.T);
        Assert.True(Overlay.ActiveSelf);
        // An idle frame separates the last T press from the next one.
        _world.Host.Step();

        // Holding both makes them go down in the same frame. Had T been obeyed, the overlay would
        // now be hidden, and the placement being set shows that F was.
        _world.Host.HoldKey(Key.F);
        _world.Host.HoldKey(Key.T);
        _world.Host.Step();
        Assert.True(Overlay.ActiveSelf);
        Assert.NotNull(_world.Scene.FindObjectOfType<VideoSetup>()!.playerPlacement);
    }

    [Fact]
    public void ThePlaySceneAloneHasNoneOfTheTools()
    {
        // A second world without the extras, beside the one that has them.
        using var plain = new PlayWorld();

        Assert.Null(plain.Scene.FindObjectOfType<CameraMover>(true));
        Assert.Null(plain.Scene.FindObjectOfType<MoveCamera>(true));
        Assert.Null(plain.Scene.FindObjectOfType<VideoSetup>(true));
        Assert.DoesNotContain(VideoTools.KeysLine, plain.Log.InfoLines);
        // The counterpart in the equipped world shows that the line is really logged there, so its
        // absence above means something.
        Assert.Contains(VideoTools.KeysLine, _world.Log.InfoLines);
    }
}
