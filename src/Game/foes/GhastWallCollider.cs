using Engine;
using Engine.Physics;

namespace DungeonDrift;

/// <summary>The trigger volume a ghast carries: the walls it is passing through turn see-through.</summary>
public sealed class GhastWallCollider : Component
{
    public List<WallController> walls = new();

    /// <summary>Gives every wall passed so far back its ordinary look; the dying ghast calls it.</summary>
    public void SetInactive()
    {
        foreach (var wall in walls) wall.GhastLeft();
        walls.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Wall") || other.GameObject.GetComponent<WallController>() is not { } wall) return;
        if (walls.Contains(wall)) return;
        wall.GhastEntered();
        walls.Add(wall);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Wall") || other.GameObject.GetComponent<WallController>() is not { } wall) return;
        if (walls.Remove(wall)) wall.GhastLeft();
    }
}
