namespace Engine.Physics;

/// <summary>A collision volume: solid, or a trigger that reports enter and leave. It can be switched at run time.</summary>
public abstract class Collider : Component
{
    bool _isTrigger;

    /// <summary>True for a trigger volume, false for a solid.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Proxy != null) Scene.Physics.ColliderChanged(this);
        }
    }

    /// <summary>The rigid body this collider moves with: its own object's or the nearest parent's.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The volume in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    internal ColliderProxy? Proxy { get; set; }

    /// <summary>Colliders this one passes through without any contact; kept on both sides.</summary>
    internal List<Collider>? IgnoredColliders { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => Scene.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Scene.Physics.Remove(this);

    /// <inheritdoc />
    protected internal override void OnDestroy() => Scene.Physics.Forget(this);
}
