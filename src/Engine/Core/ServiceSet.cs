using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// At most one object of each type, found by its type: the services a scene (or a whole run) shares between its
/// parts without a static, so that engines running side by side in one process never see each other's.
/// </summary>
public sealed class ServiceSet
{
    readonly Dictionary<Type, object> _services = new();

    /// <summary>The service of type <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T GetOrAdd<T>() where T : class, new() => GetOrAdd(static () => new T());

    /// <summary>The service of type <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (TryGet<T>(out var known)) return known;
        var made = create();
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>Makes <paramref name="service"/> the service of type <typeparamref name="T"/>, replacing any before it.</summary>
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The service of type <typeparamref name="T"/>, when there is one.</summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        var found = _services.TryGetValue(typeof(T), out var value);
        service = found ? (T)value! : null;
        return found;
    }
}
