namespace Engine.Physics;

/// <summary>The colliders and bodies of one scene and the physics step over them.</summary>
public sealed class PhysicsWorld
{
    readonly Scene _scene;
    readonly HashSet<Collider> _colliders = new();

    internal PhysicsWorld(Scene scene) => _scene = scene;

    internal void Add(Collider collider) => _colliders.Add(collider);
    internal void Remove(Collider collider) => _colliders.Remove(collider);
    internal void ColliderChanged(Collider collider) { }

    internal void Step(float seconds) { }
}
