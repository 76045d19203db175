using System.Numerics;

namespace Engine.Physics;

/// <summary>Makes an object move under the physics step by its velocity; its colliders and its children's move with it.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>Units per second in world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body is moved by position only; the step does not move it.</summary>
    public bool IsKinematic { get; set; }
}
