using System.Collections;
using Engine;
using Engine.Physics;

namespace DungeonDrift;

/// <summary>
/// The avatar's wall sensor: each wall it comes near is shoved once, and again only after the avatar has left it.
/// For the first two seconds of an avatar's life no wall is shoved.
/// </summary>
public sealed class PlayerWallCollider : Component
{
    const float QuietSeconds = 2;

    public List<WallController> walls = new();
    public Engine.Transform? playerPlacement;
    public bool isEarthquakeOn;

    protected override void Awake()
    {
        walls = new List<WallController>();
        playerPlacement = GameObject.GetComponentInParent<PlayerController>()?.Transform ?? Scene.FindWithTag("Player")?.Transform;
        StartRoutine(TurnOnEarthquake());
    }

    IEnumerator TurnOnEarthquake()
    {
        yield return Wait.Seconds(QuietSeconds);
        isEarthquakeOn = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isEarthquakeOn || !other.GameObject.CompareTag("Wall") || playerPlacement == null) return;
        var wall = other.GameObject.GetComponent<WallController>();
        if (wall == null || walls.Contains(wall)) return;
        wall.Push(playerPlacement.Position);
        walls.Add(wall);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Wall") && other.GameObject.GetComponent<WallController>() is { } wall) walls.Remove(wall);
    }
}
