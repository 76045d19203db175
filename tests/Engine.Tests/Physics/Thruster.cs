using System.Numerics;
using Engine.Physics;

namespace Engine.Tests;

/// <summary>Keeps setting its body's velocity every physics step, as a sliding avatar keeps pushing.</summary>
sealed class Thruster : Component
{
    public Vector3 Push;

    protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = Push;
}
