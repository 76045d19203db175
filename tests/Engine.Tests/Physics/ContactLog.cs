using Engine.Physics;

namespace Engine.Tests;

/// <summary>Writes every contact callback of its object into a log shared by the scene, in call order.</summary>
sealed class ContactLog : Component
{
    public List<string> Log = null!;
    public List<Collision> Collisions { get; } = new();

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Log.Add($"{GameObject.Name} hit {collision.Collider.GameObject.Name}");
    }

    protected internal override void OnTriggerEnter(Collider other) => Log.Add($"{GameObject.Name} in {other.GameObject.Name}");

    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{GameObject.Name} out {other.GameObject.Name}");
}
