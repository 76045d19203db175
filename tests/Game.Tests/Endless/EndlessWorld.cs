using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The stand-alone "Endless" scene running headless after its first frame, with the game's pieces or others.</summary>
sealed class EndlessWorld : IDisposable
{
    public EndlessWorld(SceneDefinition? scene = null)
    {
        Platform = MemoryPlatform.Create();
        var engine = new GameEngine(Platform);
        engine.Register(scene ?? EndlessScene.Definition());
        engine.LoadScene(EndlessScene.Name);
        Host = new HeadlessHost(engine);
        // the first frame assembles the pieces and builds the level
        Host.Step();
    }

    public PlatformServices Platform { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => Host.Engine.ActiveScene!;
    public Endless.LevelsEndless Levels => Scene.FindObjectOfType<Endless.LevelsEndless>()!;
    public int[,] Grid => Levels.levels[0].data!;
    public Endless.MoveWithKeys Player => Scene.FindObjectOfType<Endless.MoveWithKeys>()!;
    public MemoryLog Log => (MemoryLog)Platform.Log;

    /// <summary>The placed pieces in order.</summary>
    public List<GameObject> Pieces => Levels.holder.Transform.Children.Select(c => c.GameObject).ToList();

    public void Dispose() => Host.Engine.UnloadScene();
}
