using Engine.Physics;
using Engine.UI;

namespace Engine;

/// <summary>
/// A loaded scene: its root objects, the components' lifecycle, routines, physics world and interface events.
/// Scenes are assembled in code by a <see cref="SceneDefinition"/>.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();
    readonly List<GameObject> _pendingDestroy = new();
    readonly List<(GameObject obj, double at)> _timedDestroy = new();

    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiEventSystem(this);
    }

    /// <summary>The scene's name ("Play", "Select", …).</summary>
    public string Name { get; }

    /// <summary>The engine running this scene.</summary>
    public GameEngine Engine { get; }

    /// <summary>The physics world of this scene.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Pointer routing of the scene's interface canvases.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>The scene's own services by type: one event bus, one swipe event per input source, ….</summary>
    public ServiceSet Services { get; } = new();

    /// <summary>True once the scene has been unloaded.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal SceneIndex Index { get; } = new();

    /// <summary>Creates an empty object under a parent, or at the root.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        _roots.Add(obj);
        if (parent != null) obj.Transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>Builds a fresh copy of a template under a parent; its components wake once the whole tree exists.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        // a level builds thousands of copies: no scope object for each
        Lifecycle.BeginDefer();
        try
        {
            var root = CreateObject(prefab.Name, parent);
            prefab.Build(root);
            return root;
        }
        finally { Lifecycle.EndDefer(); }
    }

    /// <summary>Builds a copy of a template at a world position.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent, System.Numerics.Vector3 position)
    {
        Lifecycle.BeginDefer();
        try
        {
            var root = CreateObject(prefab.Name, parent);
            prefab.Build(root);
            root.Transform.Position = position;
            return root;
        }
        finally { Lifecycle.EndDefer(); }
    }

    /// <summary>Runs a build of several objects whose components wake together when it ends.</summary>
    public IDisposable Building() => Lifecycle.DeferWaking();

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsPendingDestroy) return;
        obj.IsPendingDestroy = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Destroys an object after a delay in seconds of game time.</summary>
    public void Destroy(GameObject? obj, float seconds)
    {
        if (obj == null || obj.IsDestroyed) return;
        _timedDestroy.Add((obj, Engine.Time.GameTime + seconds));
    }

    /// <summary>Destroys an object and its children at once.</summary>
    public void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        Lifecycle.Destroy(obj);
    }

    /// <summary>The first active object with the name, or at a "A/B" path from a root.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var root in _roots)
                if (root.Name == rootName && root.Transform.Find(nameOrPath[(slash + 1)..]) is { } t && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            return null;
        }
        foreach (var root in _roots)
        {
            var found = FindIn(root, nameOrPath);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindIn(GameObject obj, string name)
    {
        if (!obj.ActiveSelf) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in Index.Tagged(tag))
            if (obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>Every active object with the tag.</summary>
    public List<GameObject> FindObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var obj in Index.Tagged(tag))
            if (obj.ActiveInHierarchy) result.Add(obj);
        return result;
    }

    /// <summary>The first component of type T in the scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in _roots) result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return result;
    }

    internal void AddRoot(GameObject obj) => _roots.Add(obj);
    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);
    internal int RootIndex(GameObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(GameObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal void FlushDestroys()
    {
        if (_timedDestroy.Count > 0)
        {
            var now = Engine.Time.GameTime;
            for (var i = _timedDestroy.Count - 1; i >= 0; i--)
            {
                if (_timedDestroy[i].at > now + FrameTime.Tolerance) continue;
                Destroy(_timedDestroy[i].obj);
                _timedDestroy.RemoveAt(i);
            }
        }
        if (_pendingDestroy.Count == 0) return;
        for (var i = 0; i < _pendingDestroy.Count; i++) DestroyImmediate(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        // what was removed is held by no engine list past this frame
        Lifecycle.Compact();
        Routines.RemoveDone();
    }

    internal void Unload()
    {
        if (IsUnloaded) return;
        foreach (var root in _roots.ToArray()) DestroyImmediate(root);
        _pendingDestroy.Clear();
        _timedDestroy.Clear();
        IsUnloaded = true;
    }
}
