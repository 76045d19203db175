using System.Numerics;

namespace Engine.Physics;

internal enum ContactKind { CollisionEnter, TriggerEnter, TriggerExit }

/// <summary>
/// A contact found during a step, delivered once the whole step has been simulated. <see cref="A"/> is the side
/// that found it (a body's collider); <see cref="Normal"/> points from <see cref="B"/> towards it.
/// </summary>
internal readonly record struct ContactEvent(ContactKind Kind, ColliderProxy A, ColliderProxy B, float Time, Vector3 Point, Vector3 Normal)
{
    public static ContactEvent Trigger(ContactKind kind, ColliderProxy a, ColliderProxy b, float time) =>
        new(kind, a, b, time, default, default);
}
