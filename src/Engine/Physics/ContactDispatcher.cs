using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Physics;

/// <summary>
/// Calls the contact callbacks of one event on both sides. A side's receivers are the components of the
/// collider's own object and, for a solid collider of a body, of the body's object too (once, when they are the
/// same object). A body's trigger volume reports to its own object only, so a sensor around a body does not
/// make the body itself feel what the sensor feels. Components that are disabled or on hidden objects get nothing;
/// components that do not override a callback are not called for it, so a contact nobody listens to costs nothing.
/// </summary>
internal sealed class ContactDispatcher
{
    static readonly ConcurrentDictionary<(Type, ContactKind), bool> Listens = new();

    readonly List<Component> _receivers = new();

    public void Deliver(in ContactEvent e)
    {
        var kind = e.Kind;
        if (Collect(e.A, kind) > 0) Call(kind, e.B, e.Point, e.Normal);
        if (Collect(e.B, kind) > 0) Call(kind, e.A, e.Point, -e.Normal);
    }

    // a snapshot, so callbacks may add or remove components; a callback disabling a later receiver is honoured
    int Collect(ColliderProxy side, ContactKind kind)
    {
        _receivers.Clear();
        var own = side.Collider.GameObject;
        AddListeners(own, kind);
        if (!side.Collider.IsTrigger && side.Body is { } body && body.GameObject != own) AddListeners(body.GameObject, kind);
        return _receivers.Count;
    }

    void AddListeners(GameObject obj, ContactKind kind)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (Listens.GetOrAdd((c.GetType(), kind), static key => Overrides(key.Item1, key.Item2))) _receivers.Add(c);
        }
    }

    void Call(ContactKind kind, ColliderProxy other, System.Numerics.Vector3 point, System.Numerics.Vector3 normal)
    {
        var collision = kind == ContactKind.CollisionEnter ? new Collision(other.Collider, point, normal) : null;
        foreach (var c in _receivers)
        {
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case ContactKind.CollisionEnter: c.OnCollisionEnter(collision!); break;
                case ContactKind.TriggerEnter: c.OnTriggerEnter(other.Collider); break;
                case ContactKind.TriggerExit: c.OnTriggerExit(other.Collider); break;
            }
        }
    }

    static bool Overrides(Type type, ContactKind kind)
    {
        var (name, parameter) = kind switch
        {
            ContactKind.CollisionEnter => (nameof(Component.OnCollisionEnter), typeof(Collision)),
            ContactKind.TriggerEnter => (nameof(Component.OnTriggerEnter), typeof(Collider)),
            _ => (nameof(Component.OnTriggerExit), typeof(Collider)),
        };
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [parameter]);
        return method?.DeclaringType != typeof(Component);
    }
}
