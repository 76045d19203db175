using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests;

/// <summary>An engine over in-memory services with a scene built by the test.</summary>
static class TestEngine
{
    public static HeadlessHost Host(Action<Scene> build, double frameSeconds = 1.0 / 60)
    {
        var engine = new GameEngine(MemoryPlatform.Create());
        engine.Register(new SceneDefinition("Test", build));
        engine.LoadScene("Test");
        return new HeadlessHost(engine, frameSeconds);
    }
}
