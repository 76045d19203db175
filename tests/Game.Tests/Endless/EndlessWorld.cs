using Engine;
using Engine.Hosting;

namespace DungeonDrift.Tests;

/// <summary>The stand-alone "Endless" scene running headless after its first frame, with the game's pieces or others.</summary>
sealed class EndlessWorld : GameWorld
{
    public EndlessWorld(SceneDefinition? scene = null)
    {
        var engine = new GameEngine(Platform);
        engine.Register(scene ?? EndlessScene.Definition());
        engine.LoadScene(EndlessScene.Name);
        Host = new HeadlessHost(engine);
        // the first frame assembles the pieces and builds the level
        Host.Step();
    }

    public Endless.LevelsEndless Levels => Find<Endless.LevelsEndless>();
    public int[,] Grid => Levels.levels[0].data!;
    public Endless.MoveWithKeys Player => Find<Endless.MoveWithKeys>();

    /// <summary>The placed pieces in order.</summary>
    public List<GameObject> Pieces => Levels.holder.Transform.Children.Select(c => c.GameObject).ToList();
}
