namespace Engine;

/// <summary>
/// A template object: a function that builds a fresh object tree. Nothing is pooled; every
/// <see cref="Scene.Instantiate(Prefab, Transform?)"/> runs the builder again.
/// </summary>
public sealed class Prefab
{
    readonly Action<GameObject> _build;

    /// <summary>A template named <paramref name="name"/> whose root the builder fills with components and children.</summary>
    public Prefab(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The name every copy starts with.</summary>
    public string Name { get; }

    internal void Build(GameObject root) => _build(root);

    /// <inheritdoc />
    public override string ToString() => Name;
}
