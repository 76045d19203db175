/*
 * Checks which sprite an Animator puts on its object's SpriteRenderer as time passes, for a clip
 * that plays once and for one that loops. The frame time is set for each host, so a step moves the
 * clip by a known amount.
 */
using Engine.Rendering;

namespace Engine.Tests;

public class AnimatorTests
{
    static readonly Texture2D Sheet = new("sheet", 4, 1);
    /// <summary>
    /// Four frames at 10 per second, so one pass lasts 0.4 s.
    /// </summary>
    static readonly SpriteClip Burst = new("burst", [.. Enumerable.Range(0, 4).Select(i => new Sprite(Sheet, i, 0, 1, 1))], 10, Loop: false);

    [Fact]
    public void AOneShotClipHoldsItsLastFrameAndPlaysAgainFromTheFirstOnceSwitchedOffAndOn()
    {
        GameObject smoke = null!;
        var host = TestEngine.Host(scene =>
        {
            smoke = scene.CreateObject("Smoke");
            smoke.AddComponent<SpriteRenderer>();
            smoke.AddComponent<Animator>(a => a.Selector = _ => Burst);
        }, frameSeconds: 0.05);
        var renderer = smoke.GetComponent<SpriteRenderer>()!;

        // 20 steps of 0.05 s are 1 s, well past the end.
        host.Step(20);
        Assert.Same(Burst.Frames[3], renderer.Sprite);

        smoke.SetActive(false);
        host.Step();
        smoke.SetActive(true);
        host.Step();
        Assert.Same(Burst.Frames[0], renderer.Sprite);
        // Three steps since switching on make 0.15 s, which falls in the second frame.
        host.Step(2);
        Assert.Same(Burst.Frames[1], renderer.Sprite);
    }

    /// <summary>
    /// The phase is a share of the clip: 0.75 starts at frame 3, and one step of 0.1 s wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 3)]
    [InlineData(0.75f, 0)]
    public void ALoopingClipStartsAtItsPhaseAndWraps(float phase, int frameAfterOneStep)
    {
        var spin = Burst with { Loop = true };
        GameObject coin = null!;
        var host = TestEngine.Host(scene =>
        {
            coin = scene.CreateObject("Coin");
            coin.AddComponent<SpriteRenderer>();
            coin.AddComponent<Animator>(a => (a.Selector, a.Phase) = (_ => spin, phase));
        }, frameSeconds: 0.1);

        host.Step();

        Assert.Same(spin.Frames[frameAfterOneStep], coin.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
