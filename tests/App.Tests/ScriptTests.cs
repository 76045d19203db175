/*
 * Checks script reading and playback. The parse tests compare the actions, or the error, that
 * Script.Parse gives for a text. The playback tests go through Play, which loads a scene holding
 * one Recorder, steps a headless host while a ScriptPlayer feeds it input, and hands back what the
 * Recorder saw. The recorded strings begin with the frame number, so they pin timing as well as
 * order.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;

namespace App.Tests;

/// <summary>Reading scripts and playing them into the engine's input, headless.</summary>
public sealed class ScriptTests
{
    [Fact]
    public void EveryActionReadsWithItsLineNumber()
    {
        var script = Script.Parse("""
            # a whole flow
            wait 30
            wait 0.5s   # game time
            key up
            KEY Page_Up
            click 0.5 0.8
            drag 0.5 0.7 0.5 0.3 12
            screenshot shots/menu one.png
            quit
            """);

        // The comment line yields no action but is counted, so numbering starts at 2. KEY Page_Up
        // shows that case and the underscore make no difference, and the screenshot path keeps its
        // space.
        Assert.Equal<ScriptAction>(
        [
            new WaitFramesAction(2, 30), new WaitSecondsAction(3, 0.5), new KeyAction(4, Key.Up), new KeyAction(5, Key.PageUp),
            new ClickAction(6, new Vector2(0.5f, 0.8f)), new DragAction(7, new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.3f), 12),
            new ScreenshotAction(8, "shots/menu one.png"), new QuitAction(9),
        ], script.Actions);
    }

    [Theory]
    [InlineData("wait", "frames")]
    [InlineData("wait -3", "-3")]
    [InlineData("wait 2.5", "2.5")]
    [InlineData("wait xs", "xs")]
    [InlineData("wait NaNs", "NaNs")]
    [InlineData("wait Infinitys", "Infinitys")]
    [InlineData("click NaN 0.5", "NaN")]
    [InlineData("key", "key name")]
    [InlineData("key uparrow", "uparrow")]
    [InlineData("click 0.5", "click X Y")]
    [InlineData("click 0,5 0.5", "0,5")]
    [InlineData("drag 0.5 0.5 0.5 0.5 0", "\"0\"")]
    [InlineData("screenshot", ".png")]
    [InlineData("screenshot shot.bmp", "shot.bmp")]
    [InlineData("quit now", "quit")]
    [InlineData("press space", "press")]
    public void ALineItCannotReadIsReportedWithItsNumber(string line, string mentioned)
    {
        var e = Assert.Throws<ScriptException>(() => Script.Parse($"wait 1\n\n{line}\nquit", "flow.txt"));

        Assert.Equal(3, e.Line);
        Assert.StartsWith("flow.txt line 3: ", e.Message);
        Assert.Contains(mentioned, e.Message);
    }

    sealed class Recorder : Component
    {
        public readonly List<string> Seen = new();

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Up)) Seen.Add($"{Time.FrameCount} up down");
            if (Input.GetKeyUp(Key.Up)) Seen.Add($"{Time.FrameCount} up up");
            foreach (var touch in Input.Touches) Seen.Add($"{Time.FrameCount} touch {touch.Phase} {touch.Position.X:0},{touch.Position.Y:0}");
        }
    }

    static (HeadlessHost host, ScriptPlayer player, Recorder recorder, List<string> shots) Play(string text)
    {
        var engine = new GameEngine(MemoryPlatform.Create()) { ScreenSize = new Vector2(200, 100) };
        // The scene callback assigns this, so it stays null until the scene has been built.
        Recorder recorder = null!;
        engine.Register(new SceneDefinition("Test", scene => recorder = scene.CreateObject("R").AddComponent<Recorder>()));
        engine.LoadScene("Test");
        var shots = new List<string>();
        var player = new ScriptPlayer(Script.Parse(text), engine, shots.Add);
        var host = new HeadlessHost(engine) { InputFeed = player.Feed };
        // Ends with the script or a quit request; the cap of 200 frames keeps a stuck script from
        // looping forever, so a longer script would come back unfinished.
        for (var i = 0; i < 200 && !player.IsFinished && !engine.QuitRequested; i++) host.Step();
        return (host, player, recorder, shots);
    }

    [Fact]
    public void AKeyIsDownForOneFrameAndUpTheNext()
    {
        // Two waited frames put the press in frame 3 and the release in frame 4; the closing wait
        // leaves frames in which the release can be seen.
        var (_, player, recorder, _) = Play("wait 2\nkey up\nwait 3");

        Assert.True(player.IsFinished);
        Assert.Equal(["3 up down", "4 up up"], recorder.Seen);
    }

    [Fact]
    public void ADragIsOneTouchFromPressThroughMovesToLiftWithTheOriginBottomLeft()
    {
        // The last number is the count of moves: halfway, (0.5, 0.4), becomes (100, 60), the end,
        // (0.75, 0.6), becomes (150, 40), and the lift takes a frame of its own at the same place.
        var (_, _, recorder, _) = Play("drag 0.25 0.2 0.75 0.6 2");

        // (0.25, 0.2) from the top left of 200 x 100 is (50, 80) from the bottom left
        Assert.Equal(["1 touch Began 50,80", "2 touch Moved 100,60", "3 touch Moved 150,40", "4 touch Ended 150,40"], recorder.Seen);
    }

    [Fact]
    public void WaitingSecondsCountsGameTimeAndScreenshotsAndQuitHappenInOrder()
    {
        // The key up after quit must leave no trace: the recording ends with the release in frame
        // 33.
        var (host, _, recorder, shots) = Play("wait 0.5s\nscreenshot a.png\nkey up\nquit\nkey up");

        // 0.5 s at 60 frames a second is 30 frames; the screenshot takes frame 31, the press lands in frame 32
        Assert.Equal(["32 up down", "33 up up"], recorder.Seen);
        Assert.Equal(["a.png"], shots);
        Assert.True(host.Engine.QuitRequested);
    }
}
