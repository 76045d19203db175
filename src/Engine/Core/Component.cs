using System.Collections;
using Engine.Physics;

namespace Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The engine calls its steps in the order of the frame:
/// Awake when created, OnEnable/OnDisable, Start before its first frame, FixedUpdate per physics step,
/// Update and LateUpdate per frame, contact callbacks from the physics step, OnDestroy when removed.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The scene that holds the owning object.</summary>
    public Scene Scene => GameObject.Scene;

    /// <summary>The running engine: time, input, physics, audio and platform services.</summary>
    public GameEngine Engine => GameObject.Scene.Engine;

    /// <summary>Frame and physics time.</summary>
    public FrameTime Time => Engine.Time;

    /// <summary>This frame's input.</summary>
    public Input.InputState Input => Engine.Input;

    /// <summary>Whether the component takes part in the frame (its object must also be active).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!GameObject.ActiveInHierarchy || !IsAwake) return;
            if (value) Scene.Lifecycle.Enable(this);
            else Scene.Lifecycle.Disable(this);
        }
    }

    /// <summary>True when both the component and its object take part in the frame.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>True once the component has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsWakePending { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsInEnabledState { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>Called once when the component is created (after the whole template or scene is built).</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called when the component starts taking part in the frame.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called when the component stops taking part in the frame.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called before the component's first frame while it is active.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called every frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called every physics step, before the bodies move.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called every frame after all per-frame work.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>A solid collider started touching this object.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>This object entered a trigger volume, or something entered this object's trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>This object left a trigger volume, or something left this object's trigger.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a timed routine owned by this component. It runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Scene.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>The first component of type T on the owning object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of type T on the owning object or its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Builds a fresh copy of a template under a parent.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null) => Scene.Instantiate(prefab, parent);

    /// <summary>Destroys an object at the end of the frame.</summary>
    public void Destroy(GameObject? obj) => Scene.Destroy(obj);

    /// <summary>Destroys an object after a delay in seconds of game time.</summary>
    public void Destroy(GameObject? obj, float seconds) => Scene.Destroy(obj, seconds);

    /// <inheritdoc />
    public override string ToString() => $"{GameObject?.Name}:{GetType().Name}";
}
