using System.Numerics;

namespace Engine.Physics;

/// <summary>A new solid contact: the other collider, its object and where they touched.</summary>
public sealed class Collision(Collider collider, Vector3 point, Vector3 normal)
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; } = collider;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other side's rigid body, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A point of the contact in world space.</summary>
    public Vector3 Point { get; } = point;

    /// <summary>Direction from the other collider towards this object at the contact.</summary>
    public Vector3 Normal { get; } = normal;
}
