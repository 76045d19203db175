using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The colliders and bodies of one scene and the physics step over them.
/// </summary>
/// <remarks>
/// <para>Each step moves every non-kinematic <see cref="Rigidbody"/> by velocity × step with a swept box test
/// against every other enabled collider, so nothing tunnels however fast it goes. The move stops at the first solid
/// face (the body ends touching it and loses the velocity that pointed into it); trigger volumes crossed on the way
/// are entered, and left again, in the order they are met. A body carries its own colliders and those of its
/// children. Angular velocity then turns the body, without a sweep.</para>
/// <para>After all bodies have moved, every body's colliders (kinematic and resting ones included) are tested
/// against all colliders, so objects moved by setting their position touch bodies too. A solid pair reports
/// <c>OnCollisionEnter</c> once when it starts touching (overlapping, or faces within <see cref="ContactOffset"/>),
/// and again only after it has come apart. A pair with a trigger reports <c>OnTriggerEnter</c> when the boxes
/// start to overlap and <c>OnTriggerExit</c> when they stop, or when the trigger turns solid. Pairs in which
/// neither collider moves with a body are never tested.</para>
/// <para>Pairs that objects moved by position have pulled apart since the last step end before the next one moves
/// anything (a trigger reporting its exit then), so a body put back from a wall and sent against it again in the
/// following step reports the contact again.</para>
/// <para>Callbacks run after the whole step, both sides of each pair, body side first. A side's callbacks go to
/// the enabled components of the collider's own object and, for a solid collider of a body, of the body's object
/// too (once when that is the same object). A body's trigger volume (a sensor on a child) reports to its own
/// object only. Disabling or destroying a collider removes it silently: nothing it touched hears an exit.</para>
/// </remarks>
public sealed class PhysicsWorld
{
    /// <summary>Faces closer than this (in units) count as touching.</summary>
    public const float ContactOffset = 1e-3f;

    /// <summary>Overlaps thinner than this count as resting against a face, so rounding never lets a body through.</summary>
    internal const float Skin = 1e-4f;

    readonly List<ColliderProxy> _colliders = new();
    readonly List<Rigidbody> _bodies = new();
    readonly BroadphaseGrid _grid = new();
    readonly PairTable _contacts = new();
    readonly PairTable _triggers = new();
    readonly List<ContactEvent> _events = new();
    readonly List<ColliderProxy> _candidates = new();
    readonly List<(ColliderProxy First, ColliderProxy Second)> _ended = new();
    readonly BodySweep _sweep;
    readonly ContactDispatcher _dispatcher = new();
    int _nextSerial;
    int _stamp;
    bool _bodiesChanged;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _sweep = new BodySweep(this);
    }

    /// <summary>The scene whose objects this world moves.</summary>
    public Scene Scene { get; }

    internal BroadphaseGrid Grid => _grid;
    internal PairTable Triggers => _triggers;
    internal List<ContactEvent> Events => _events;

    /// <summary>
    /// Makes two colliders pass through each other without a contact, trigger event or block, or undoes that.
    /// A pair that touches when it starts being ignored ends without an exit. The setting lasts until either
    /// collider is destroyed, also while one is disabled.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (!ignore)
        {
            a.IgnoredColliders?.Remove(b);
            b.IgnoredColliders?.Remove(a);
            return;
        }
        if (a.IgnoredColliders?.Contains(b) == true) return;
        (a.IgnoredColliders ??= new()).Add(b);
        (b.IgnoredColliders ??= new()).Add(a);
        if (a.Proxy is { } pa && b.Proxy is { } pb)
        {
            var key = PairTable.Key(pa, pb);
            _contacts.Remove(key);
            _triggers.Remove(key);
        }
    }

    /// <summary>
    /// The nearest enabled collider along the ray within <paramref name="maxDistance"/>; trigger volumes only when
    /// asked. A box that holds the ray's origin is not hit.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (!(length > 0) || float.IsNaN(maxDistance)) return false;
        var direction = ray.Direction / length;
        Refresh();
        ColliderProxy? best = null;
        var bestDistance = 0f;
        foreach (var p in _colliders)
        {
            if (p.IsTrigger && !includeTriggers) continue;
            if (!BoxMath.RayEntry(p.Bounds, ray.Origin, direction, out var distance) || distance > maxDistance) continue;
            if (best != null && (distance > bestDistance || (distance == bestDistance && p.Serial > best.Serial))) continue;
            best = p;
            bestDistance = distance;
        }
        if (best == null) return false;
        hit = new RaycastHit(best.Collider, ray.Origin + direction * bestDistance, bestDistance);
        return true;
    }

    internal void Add(Collider collider)
    {
        if (collider.Proxy != null) return;
        var p = new ColliderProxy(collider, _nextSerial++) { Index = _colliders.Count };
        collider.Proxy = p;
        _colliders.Add(p);
        Sync(p);
    }

    internal void Remove(Collider collider)
    {
        if (collider.Proxy is not { } p) return;
        collider.Proxy = null;
        p.IsRemoved = true;
        var last = _colliders[^1];
        _colliders[p.Index] = last;
        last.Index = p.Index;
        _colliders.RemoveAt(_colliders.Count - 1);
        _grid.Remove(p);
        p.Body?.Colliders.Remove(p);
        p.Body = null;
        if (p.PairCount > 0)
        {
            _contacts.RemoveAllOf(p);
            _triggers.RemoveAllOf(p);
        }
    }

    internal void ColliderChanged(Collider collider)
    {
        if (collider.Proxy is not { } p) return;
        p.IsTrigger = collider.IsTrigger;
        p.SyncedVersion = ColliderProxy.Unsynced;
    }

    internal void Forget(Collider collider)
    {
        if (collider.IgnoredColliders is not { } ignored) return;
        foreach (var other in ignored) other.IgnoredColliders?.Remove(collider);
        collider.IgnoredColliders = null;
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.IsInWorld) return;
        body.IsInWorld = true;
        _bodies.Add(body);
        _bodiesChanged = true;
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (!body.IsInWorld) return;
        body.IsInWorld = false;
        _bodies.Remove(body);
        foreach (var p in body.Colliders) p.Body = null;
        body.Colliders.Clear();
        _bodiesChanged = true;
    }

    internal bool IsIgnored(ColliderProxy a, ColliderProxy b) =>
        a.Collider.IgnoredColliders is { Count: > 0 } ignored && ignored.Contains(b.Collider);

    static readonly Func<ColliderProxy, ColliderProxy, bool> NoLongerTouching =
        static (a, b) => !BoxMath.Touching(a.Bounds, b.Bounds, ContactOffset, Skin, out _, out _);

    static readonly Func<ColliderProxy, ColliderProxy, bool> NoLongerOverlapping =
        static (a, b) => !BoxMath.Overlaps(a.Bounds, b.Bounds, Skin);

    internal void Step(float seconds)
    {
        Refresh();
        _stamp++;
        _events.Clear();
        EndPairsPulledApart();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsKinematic) Move(body, seconds);
        }
        FindContacts();
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.A.IsRemoved || e.B.IsRemoved || IsIgnored(e.A, e.B)) continue;
            _dispatcher.Deliver(e);
        }
        // the step's working lists let go of what they named, so removed objects are not held until the next step
        _events.Clear();
        _candidates.Clear();
        _ended.Clear();
    }

    // the tables hold what touched at the end of the last step; a position set since then may have parted a pair
    void EndPairsPulledApart()
    {
        _contacts.RemoveWhere(NoLongerTouching, null);
        _ended.Clear();
        _triggers.RemoveWhere(NoLongerOverlapping, _ended);
        for (var i = 0; i < _ended.Count; i++)
            _events.Add(ContactEvent.Trigger(ContactKind.TriggerExit, _ended[i].First, _ended[i].Second, 0));
    }

    void Move(Rigidbody body, float seconds)
    {
        var move = body.Velocity * seconds;
        if (move != Vector3.Zero && float.IsFinite(move.X + move.Y + move.Z))
        {
            var (fraction, blockedAxes) = body.Colliders.Count > 0 ? _sweep.Run(body, move, _stamp) : (1f, 0);
            if (fraction > 0) body.Transform.Position += move * fraction;
            if (blockedAxes != 0) body.Velocity = Unblocked(body.Velocity, blockedAxes);
        }
        var spin = body.AngularVelocity;
        if (spin != Vector3.Zero && float.IsFinite(spin.X + spin.Y + spin.Z))
        {
            var rate = spin.Length();
            var turn = Quaternion.CreateFromAxisAngle(spin / rate, rate * seconds * (MathF.PI / 180f));
            body.Transform.Rotation = turn * body.Transform.Rotation;
        }
        foreach (var p in body.Colliders)
            if (p.IsStale) SyncBounds(p);
    }

    static Vector3 Unblocked(Vector3 velocity, int axes) => new(
        (axes & 1) != 0 ? 0 : velocity.X,
        (axes & 2) != 0 ? 0 : velocity.Y,
        (axes & 4) != 0 ? 0 : velocity.Z);

    // every body's colliders against everything near them; pairs not found again have ended
    void FindContacts()
    {
        foreach (var body in _bodies)
            foreach (var p in body.Colliders)
                if (p.IsStale) SyncBounds(p);

        var first = _events.Count;
        foreach (var body in _bodies)
        {
            foreach (var a in body.Colliders)
            {
                _candidates.Clear();
                _grid.Query(a.Bounds.Expand(ContactOffset), _candidates);
                foreach (var b in _candidates)
                {
                    if (b.Body == body || IsIgnored(a, b)) continue;
                    var key = PairTable.Key(a, b);
                    if (a.IsTrigger || b.IsTrigger)
                    {
                        if (!BoxMath.Overlaps(a.Bounds, b.Bounds, Skin) || _triggers.TryMark(key, _stamp)) continue;
                        _triggers.Add(key, a, b, _stamp);
                        _events.Add(ContactEvent.Trigger(ContactKind.TriggerEnter, a, b, 1));
                    }
                    else
                    {
                        if (!BoxMath.Touching(a.Bounds, b.Bounds, ContactOffset, Skin, out var point, out var normal) ||
                            _contacts.TryMark(key, _stamp)) continue;
                        _contacts.Add(key, a, b, _stamp);
                        _events.Add(new ContactEvent(ContactKind.CollisionEnter, a, b, 1, point, normal));
                    }
                }
            }
        }
        _contacts.RemoveUnseen(_stamp, null);
        _ended.Clear();
        _triggers.RemoveUnseen(_stamp, _ended);
        // what ended goes before what began, so a trigger turned solid is left before it is hit
        for (var i = 0; i < _ended.Count; i++)
            _events.Insert(first + i, ContactEvent.Trigger(ContactKind.TriggerExit, _ended[i].First, _ended[i].Second, 1));
    }

    void Refresh()
    {
        if (_bodiesChanged)
        {
            _bodiesChanged = false;
            foreach (var p in _colliders) AttachTo(p, FindBody(p));
        }
        foreach (var p in _colliders)
            if (p.IsStale) Sync(p);
    }

    void Sync(ColliderProxy p)
    {
        AttachTo(p, FindBody(p));
        SyncBounds(p);
    }

    void SyncBounds(ColliderProxy p)
    {
        p.SyncedVersion = p.Transform.Version;
        p.Bounds = p.Collider.WorldBounds;
        _grid.Update(p);
    }

    static void AttachTo(ColliderProxy p, Rigidbody? body)
    {
        if (p.Body == body) return;
        p.Body?.Colliders.Remove(p);
        p.Body = body;
        body?.Colliders.Add(p);
    }

    // the nearest enabled body on the collider's object or above it
    static Rigidbody? FindBody(ColliderProxy p)
    {
        for (var t = p.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsInWorld: true } body) return body;
        }
        return null;
    }
}
