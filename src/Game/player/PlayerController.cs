using System.Numerics;
using Engine;
using Engine.Physics;

namespace DungeonDrift;

/// <summary>
/// The avatar. This holds what the level builder needs of it: placing it on the start cell, knowing the builder,
/// stopping a slide and coming back to life.
/// </summary>
public sealed class PlayerController : Component
{
    public LevelMaker? levelMaker;
    public GameController? gameController;
    public Rigidbody? rb;
    public bool isAlive = true;
    public bool isMoving;
    public Vector3 destination;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    /// <summary>Places the avatar at a local position and rests it there.</summary>
    public void SetStart(Vector3 position)
    {
        Transform.LocalPosition = position;
        destination = position;
    }

    /// <summary>Takes the builder, and through it the game controller, which learns the builder's screens.</summary>
    public void SetLM(LevelMaker theLM)
    {
        levelMaker = theLM;
        gameController = theLM.gameController;
        if (gameController != null) gameController.ui = theLM.ui;
    }

    /// <summary>Ends a slide and places the avatar on its destination.</summary>
    public void StopMoving()
    {
        isMoving = false;
        if (rb != null) rb.Velocity = Vector3.Zero;
        Transform.LocalPosition = destination;
    }

    /// <summary>Brings the avatar back to life on its destination.</summary>
    public void RevivePlayer()
    {
        isAlive = true;
        Transform.LocalPosition = destination;
    }
}
