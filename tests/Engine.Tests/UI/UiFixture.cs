using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests;

/// <summary>A headless run with one canvas that the test fills; points are window pixels from the top left.</summary>
sealed class UiFixture
{
    public UiFixture(Action<UiNode> build, float width = 540, float height = 960)
    {
        Host = TestEngine.Host(scene =>
        {
            scene.Engine.ScreenSize = new Vector2(width, height);
            build(Ui.Canvas(scene, "Canvas"));
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public Scene Scene => Engine.ActiveScene!;

    public T Find<T>(string name) where T : class => Scene.Find(name)?.GetComponent<T>() ?? throw new ArgumentException(name);

    /// <summary>A window point from the top left, as the pointer reports it (from the bottom left).</summary>
    public Vector2 Point(float x, float y) => new(x, Engine.ScreenSize.Y - y);

    public void Click(float x, float y) => Host.Click(Point(x, y));

    public void Drag(float fromX, float fromY, float toX, float toY, int frames = 10) =>
        Host.Drag(Point(fromX, fromY), Point(toX, toY), frames);

    public List<UiDrawCommand> Draw()
    {
        var commands = new List<UiDrawCommand>();
        Scene.Ui.BuildDrawList(commands);
        return commands;
    }

    public RectangleF ScreenRect(string name) => Find<RectTransform>(name).ScreenRect;
}
