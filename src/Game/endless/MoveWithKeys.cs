using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;

namespace DungeonDrift.Endless;

/// <summary>
/// The stand-alone endless scene's test avatar. A direction key sets the push it gains in every physics step, up to
/// the main avatar's limits; touching anything solid that is not a floor stops it dead where it is. There is no
/// grid, no destination and no snapping onto a cell.
/// </summary>
public sealed class MoveWithKeys : Component
{
    // of several keys pressed in one frame the last in this order wins
    static readonly (Key key, SwipeDirection direction)[] Keys =
    [
        (Key.Up, SwipeDirection.Up), (Key.Down, SwipeDirection.Down), (Key.Right, SwipeDirection.Right), (Key.Left, SwipeDirection.Left),
        (Key.W, SwipeDirection.Up), (Key.S, SwipeDirection.Down), (Key.D, SwipeDirection.Right), (Key.A, SwipeDirection.Left),
    ];

    /// <summary>Added to the body's velocity in every physics step.</summary>
    public Vector3 velocity;
    public float speed;
    public float limitSpeed = 40;
    public float limitY = 0.4f;
    public Rigidbody? rb;

    protected override void Update()
    {
        foreach (var (key, direction) in Keys)
            if (Input.GetKeyDown(key)) Move(direction);
    }

    /// <summary>Pushes the avatar in <paramref name="direction"/> from the next physics step on.</summary>
    public void Move(SwipeDirection direction)
    {
        var (x, z) = LevelGrid.Step(direction);
        velocity = speed * new Vector3(x, 0, z);
    }

    protected override void FixedUpdate()
    {
        if (rb != null) rb.Velocity = PlayerController.Accelerate(rb.Velocity, velocity, limitSpeed, limitY);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Floor") || collision.GameObject.CompareTag("Waypoint")) return;
        velocity = Vector3.Zero;
        if (rb != null) rb.Velocity = rb.AngularVelocity = Vector3.Zero;
    }
}
