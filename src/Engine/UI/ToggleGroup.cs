namespace Engine.UI;

/// <summary>Makes its toggles exclusive: at most one on, and exactly one when switching off is not allowed.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> _toggles = new();
    bool _allowSwitchOff;

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff
    {
        get => _allowSwitchOff;
        set
        {
            _allowSwitchOff = value;
            EnsureValidState();
        }
    }

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? ActiveToggle => _toggles.Find(t => t.IsOn);

    /// <summary>True when any toggle of the group is on.</summary>
    public bool AnyTogglesOn() => ActiveToggle != null;

    /// <inheritdoc />
    protected internal override void Start() => EnsureValidState();

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
        EnsureValidState();
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    // before the first frame the scene may still be setting states, so the rules wait
    internal bool KeepsOn(Toggle toggle) => IsStarted && !_allowSwitchOff && !_toggles.Exists(t => t != toggle && t.IsOn);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var toggle in _toggles.ToArray())
            if (toggle != on) toggle.IsOn = false;
    }

    void EnsureValidState()
    {
        if (!IsStarted || _toggles.Count == 0) return;
        if (!_allowSwitchOff && !AnyTogglesOn()) _toggles[0].IsOn = true;
        if (ActiveToggle is { } first) TurnOthersOff(first);
    }
}
