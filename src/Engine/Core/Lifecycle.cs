using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Wakes, enables, starts, steps and destroys the components of one scene. Components that do not override a
/// step are not called for it, so thousands of tile objects cost nothing per frame.
/// </summary>
internal sealed class Lifecycle
{
    [Flags]
    enum Steps { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    static readonly ConcurrentDictionary<Type, Steps> StepsByType = new();

    readonly Scene _scene;
    // only components with a per-frame step are listed, each with its steps, so a frame asks no type what it overrides
    readonly List<(Component component, Steps steps)> _enabled = new();
    List<Component> _pendingStart = new();
    List<Component>? _spareStart;
    List<Component> _deferredWake = new();
    // the batch list of the last build, emptied and kept for the next one
    List<Component>? _spareWake;
    // copies of component and child lists walked while the walk may change them, stacked for nested walks
    readonly List<Component> _componentWalks = new();
    readonly List<Transform> _childWalks = new();
    int _deferDepth;
    bool _needsCompact;

    public Lifecycle(Scene scene) => _scene = scene;

    public IDisposable DeferWaking()
    {
        BeginDefer();
        return new WakeScope(this);
    }

    public void BeginDefer() => _deferDepth++;

    sealed class WakeScope(Lifecycle owner) : IDisposable
    {
        bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            owner.EndDefer();
        }
    }

    public void EndDefer()
    {
        if (--_deferDepth > 0) return;
        // a component that builds more while it wakes starts a batch of its own in a fresh list
        var batch = _deferredWake;
        _deferredWake = _spareWake ?? new List<Component>();
        _spareWake = null;
        foreach (var c in batch) c.IsWakePending = false;
        foreach (var c in batch)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.IsAwake) Wake(c);
        foreach (var c in batch)
            if (!c.IsDestroyed && c.IsAwake && c.Enabled && c.GameObject.ActiveInHierarchy) Enable(c);
        batch.Clear();
        _spareWake = batch;
    }

    public void Attached(Component component)
    {
        if (_deferDepth > 0) { DeferWake(component); return; }
        if (!component.GameObject.ActiveInHierarchy) return;
        Wake(component);
        if (!component.IsDestroyed && component.Enabled && component.GameObject.ActiveInHierarchy) Enable(component);
    }

    void DeferWake(Component component)
    {
        if (component.IsWakePending) return;
        component.IsWakePending = true;
        _deferredWake.Add(component);
    }

    void Wake(Component component)
    {
        component.IsAwake = true;
        component.Awake();
    }

    public void Enable(Component component)
    {
        if (component.IsInEnabledState || component.IsDestroyed) return;
        component.IsInEnabledState = true;
        if (!component.IsListed && StepsOf(component.GetType()) is var steps and not Steps.None)
        {
            component.IsListed = true;
            _enabled.Add((component, steps));
        }
        if (!component.IsStarted) _pendingStart.Add(component);
        component.OnEnable();
    }

    public void Disable(Component component)
    {
        if (!component.IsInEnabledState) return;
        component.IsInEnabledState = false;
        _needsCompact = true;
        component.OnDisable();
    }

    public void ActiveChanged(GameObject obj, bool active)
    {
        if (active) Activate(obj);
        else Deactivate(obj);
    }

    // during a build only the components that are already awake come back at once; the others wake with the build
    void Activate(GameObject obj)
    {
        if (!obj.ActiveSelf) return;
        var (start, end) = TakeComponents(obj);
        try
        {
            for (var i = start; i < end; i++)
            {
                var c = _componentWalks[i];
                if (c.IsAwake || c.IsDestroyed) continue;
                if (_deferDepth > 0) DeferWake(c);
                else Wake(c);
            }
        }
        finally { Release(_componentWalks, start); }
        (start, end) = TakeComponents(obj);
        try
        {
            for (var i = start; i < end; i++)
                if (_componentWalks[i] is { Enabled: true, IsAwake: true } c && obj.ActiveInHierarchy) Enable(c);
        }
        finally { Release(_componentWalks, start); }
        (start, end) = TakeChildren(obj);
        try
        {
            for (var i = start; i < end; i++) Activate(_childWalks[i].GameObject);
        }
        finally { Release(_childWalks, start); }
    }

    void Deactivate(GameObject obj)
    {
        var (start, end) = TakeComponents(obj);
        try
        {
            for (var i = start; i < end; i++)
            {
                _scene.Routines.StopAll(_componentWalks[i]);
                Disable(_componentWalks[i]);
            }
        }
        finally { Release(_componentWalks, start); }
        (start, end) = TakeChildren(obj);
        try
        {
            for (var i = start; i < end; i++)
                if (_childWalks[i].GameObject.ActiveSelf) Deactivate(_childWalks[i].GameObject);
        }
        finally { Release(_childWalks, start); }
    }

    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        DestroyTree(obj);
        obj.Transform.DetachForDestroy();
    }

    // children go with their parent, so none is taken out of the parent's list one by one
    void DestroyTree(GameObject obj)
    {
        var (start, end) = TakeChildren(obj);
        try
        {
            for (var i = start; i < end; i++)
                if (!_childWalks[i].GameObject.IsDestroyed) DestroyTree(_childWalks[i].GameObject);
        }
        finally { Release(_childWalks, start); }
        (start, end) = TakeComponents(obj);
        try
        {
            for (var i = start; i < end; i++) DestroyComponent(_componentWalks[i]);
        }
        finally { Release(_componentWalks, start); }
        obj.Tag = null;
        obj.IsDestroyed = true;
    }

    // a walk reads a copy of the list, pushed on a stack that nested walks share, and so allocates nothing
    (int start, int end) TakeComponents(GameObject obj)
    {
        var start = _componentWalks.Count;
        _componentWalks.AddRange(obj.Components);
        return (start, _componentWalks.Count);
    }

    (int start, int end) TakeChildren(GameObject obj)
    {
        var start = _childWalks.Count;
        _childWalks.AddRange(obj.Transform.Children);
        return (start, _childWalks.Count);
    }

    static void Release<T>(List<T> walks, int start) => walks.RemoveRange(start, walks.Count - start);

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        _scene.Routines.StopAll(c);
        Disable(c);
        if (c.IsAwake) c.OnDestroy();
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        _needsCompact = true;
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // components enabled by a Start wait for the next pass, in a fresh list
        var batch = _pendingStart;
        _pendingStart = _spareStart ?? new List<Component>();
        _spareStart = null;
        // a component disabled before its first frame is queued again when it is enabled
        foreach (var c in batch)
        {
            if (c.IsStarted || !c.IsInEnabledState) continue;
            c.IsStarted = true;
            c.Start();
        }
        batch.Clear();
        _spareStart = batch;
    }

    public void RunFixedUpdate() => Run(Steps.FixedUpdate);
    public void RunUpdate() => Run(Steps.Update);
    public void RunLateUpdate() => Run(Steps.LateUpdate);

    void Run(Steps step)
    {
        var count = _enabled.Count;
        for (var i = 0; i < count; i++)
        {
            var (c, steps) = _enabled[i];
            if ((steps & step) == 0 || !c.IsInEnabledState || !c.IsStarted) continue;
            switch (step)
            {
                case Steps.Update: c.Update(); break;
                case Steps.FixedUpdate: c.FixedUpdate(); break;
                case Steps.LateUpdate: c.LateUpdate(); break;
            }
        }
        Compact();
    }

    /// <summary>
    /// Drops disabled and destroyed components from the stepping list; also run once the frame's destroys are
    /// done, so a removed level is not held until the next frame.
    /// </summary>
    public void Compact()
    {
        if (!_needsCompact) return;
        _enabled.RemoveAll(listed =>
        {
            if (listed.component.IsInEnabledState) return false;
            listed.component.IsListed = false;
            return true;
        });
        _needsCompact = false;
    }

    static Steps StepsOf(Type type) => StepsByType.GetOrAdd(type, static t =>
    {
        var steps = Steps.None;
        if (Overrides(t, nameof(Component.Update))) steps |= Steps.Update;
        if (Overrides(t, nameof(Component.FixedUpdate))) steps |= Steps.FixedUpdate;
        if (Overrides(t, nameof(Component.LateUpdate))) steps |= Steps.LateUpdate;
        return steps;
    });

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
