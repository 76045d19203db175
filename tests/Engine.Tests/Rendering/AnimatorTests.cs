using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class AnimatorTests
{
    static readonly Texture2D Sheet = new("sheet", 4, 1);
    static readonly SpriteClip Burst = new("burst", [.. Enumerable.Range(0, 4).Select(i => new Sprite(Sheet, i, 0, 1, 1))], 10, Loop: false);

    [Fact]
    public void A_one_shot_clip_holds_its_last_frame_and_plays_again_from_the_first_once_switched_off_and_on()
    {
        GameObject smoke = null!;
        var host = TestEngine.Host(scene =>
        {
            smoke = scene.CreateObject("Smoke");
            smoke.AddComponent<SpriteRenderer>();
            smoke.AddComponent<Animator>(a => a.Selector = _ => Burst);
        }, frameSeconds: 0.05);
        var renderer = smoke.GetComponent<SpriteRenderer>()!;

        host.Step(20);
        Assert.Same(Burst.Frames[3], renderer.Sprite);

        smoke.SetActive(false);
        host.Step();
        smoke.SetActive(true);
        host.Step();
        Assert.Same(Burst.Frames[0], renderer.Sprite);
        host.Step(2);
        Assert.Same(Burst.Frames[1], renderer.Sprite);
    }
}
