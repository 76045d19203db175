namespace Engine;

/// <summary>
/// An object of the scene graph: a name, a tag, an active flag, a transform and components.
/// Create one with <see cref="Scene.CreateObject"/> or <see cref="CreateChild"/>; templates build trees through
/// <see cref="Prefab"/>.
/// </summary>
public sealed class GameObject
{
    // made with the first component; most objects carry one or two
    List<Component>? _components;
    string? _tag;
    bool _activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name; cell objects are named by kind, row and column.</summary>
    public string Name { get; set; }

    /// <summary>The scene that holds this object.</summary>
    public Scene Scene { get; }

    /// <summary>Position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's tag, or null when it has none.</summary>
    public string? Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            if (!IsDestroyed) Scene.Index.Retag(this, _tag, value);
            _tag = value;
        }
    }

    /// <summary>True when the object carries the given tag.</summary>
    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsPendingDestroy { get; set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components ?? (IReadOnlyList<Component>)[];

    /// <summary>Shows or hides the object and its children; hidden objects take no part in the frame.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Scene.Lifecycle.ActiveChanged(this, isActive);
    }

    /// <summary>Adds a component; outside of a template or scene build it wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component instance; outside of a template or scene build it wakes at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException($"{component} is already attached");
        component.GameObject = this;
        (_components ??= new List<Component>(2)).Add(component);
        Scene.Lifecycle.Attached(component);
        return component;
    }

    /// <summary>Adds a component and lets the caller set its fields before it wakes.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var component = new T();
        component.GameObject = this;
        setup(component);
        component.GameObject = null!;
        return AddComponent(component);
    }

    internal void RemoveComponent(Component component) => _components?.Remove(component);

    /// <summary>The first component of type T on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (_components == null) return null;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>True and the component when this object has one of type T.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        if (_components == null) yield break;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>The first component of type T on this object or its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || ActiveInHierarchy ? FindInTree<T>(includeInactive) : null;

    /// <summary>Every component of type T on this object and its children, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectInTree(result, includeInactive);
        return result;
    }

    // A search of a whole scene visits thousands of objects: below an active object a child is active when it is
    // active itself, so the walk never climbs back to the root, and it goes by index, without an enumerator each.
    bool IsActiveUnderActiveParent => _activeSelf && !IsDestroyed;

    T? FindInTree<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        if (Transform.ChildList is not { } children) return null;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!includeInactive && !child.IsActiveUnderActiveParent) continue;
            var found = child.FindInTree<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    void CollectInTree<T>(List<T> into, bool includeInactive) where T : class
    {
        if (_components != null)
            foreach (var c in _components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
        if (Transform.ChildList is not { } children) return;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (includeInactive || child.IsActiveUnderActiveParent) child.CollectInTree(into, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Creates an empty child object.</summary>
    public GameObject CreateChild(string name) => Scene.CreateObject(name, Transform);

    /// <summary>The child at a name or a path such as "Background/Description", active or not.</summary>
    public GameObject? FindChild(string path) => Transform.Find(path)?.GameObject;

    /// <inheritdoc />
    public override string ToString() => Name;
}
