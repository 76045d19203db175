namespace Engine.Physics;

/// <summary>
/// Calls the contact callbacks of one event on both sides. A side's receivers are the components of the
/// collider's own object and, for a solid collider of a body, of the body's object too (once, when they are the
/// same object). A body's trigger volume reports to its own object only, so a sensor around a body does not
/// make the body itself feel what the sensor feels. Components that are disabled or on hidden objects get nothing.
/// </summary>
internal sealed class ContactDispatcher
{
    readonly List<Component> _receivers = new();

    public void Deliver(in ContactEvent e)
    {
        switch (e.Kind)
        {
            case ContactKind.CollisionEnter:
                var onA = new Collision(e.B.Collider, e.Point, e.Normal);
                var onB = new Collision(e.A.Collider, e.Point, -e.Normal);
                foreach (var c in ReceiversOf(e.A)) if (c.IsActiveAndEnabled) c.OnCollisionEnter(onA);
                foreach (var c in ReceiversOf(e.B)) if (c.IsActiveAndEnabled) c.OnCollisionEnter(onB);
                break;
            case ContactKind.TriggerEnter:
                foreach (var c in ReceiversOf(e.A)) if (c.IsActiveAndEnabled) c.OnTriggerEnter(e.B.Collider);
                foreach (var c in ReceiversOf(e.B)) if (c.IsActiveAndEnabled) c.OnTriggerEnter(e.A.Collider);
                break;
            case ContactKind.TriggerExit:
                foreach (var c in ReceiversOf(e.A)) if (c.IsActiveAndEnabled) c.OnTriggerExit(e.B.Collider);
                foreach (var c in ReceiversOf(e.B)) if (c.IsActiveAndEnabled) c.OnTriggerExit(e.A.Collider);
                break;
        }
    }

    // a snapshot, so callbacks may add or remove components; a callback disabling a later receiver is honoured
    List<Component> ReceiversOf(ColliderProxy side)
    {
        _receivers.Clear();
        var own = side.Collider.GameObject;
        _receivers.AddRange(own.Components);
        if (!side.Collider.IsTrigger && side.Body is { } body && body.GameObject != own)
            _receivers.AddRange(body.GameObject.Components);
        return _receivers;
    }
}
