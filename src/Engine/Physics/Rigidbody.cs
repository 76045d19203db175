using System.Numerics;

namespace Engine.Physics;

/// <summary>Makes an object move under the physics step by its velocity; its colliders and its children's move with it.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>Units per second in world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body is moved by position only; the step does not move it, but it still touches things.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The enabled colliders that move with this body, its own and its children's.</summary>
    internal List<ColliderProxy> Colliders { get; } = new();

    internal bool IsInWorld { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => Scene.Physics.AddBody(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Scene.Physics.RemoveBody(this);
}
