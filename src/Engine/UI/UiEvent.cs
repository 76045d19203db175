namespace Engine.UI;

/// <summary>Handlers of a widget's event (a button's click). Listeners may add or remove handlers while it runs.</summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new();

    /// <summary>Number of attached handlers.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Attaches a handler.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Detaches a handler.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Detaches every handler.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the handlers in the order they were attached.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}

/// <summary>Handlers of a widget's event with a value (a toggle's new state, a field's text).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    /// <summary>Number of attached handlers.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Attaches a handler.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Detaches a handler.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Detaches every handler.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the handlers in the order they were attached.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray()) listener(value);
    }
}
