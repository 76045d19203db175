namespace Engine.UI;

/// <summary>
/// An on/off control. Its <see cref="Graphic"/> shows only while on. In a <see cref="ToggleGroup"/> turning one
/// on turns the others off (their handlers run first), and a group that allows no switching off keeps its last
/// toggle on.
/// </summary>
public sealed class Toggle : Selectable
{
    bool _isOn;
    Graphic? _graphic;
    ToggleGroup? _group;

    /// <summary>Handlers run with the new value whenever it changes.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The state; setting it runs the handlers when it changes.</summary>
    public bool IsOn { get => _isOn; set => Set(value, true); }

    /// <summary>The picture shown while on (a check mark).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            if (_graphic != null) _graphic.HiddenByOwner = false;
            _graphic = value;
            ShowValue();
        }
    }

    /// <summary>The group this toggle belongs to, if any.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            if (IsInEnabledState) _group?.Unregister(this);
            _group = value;
            if (IsInEnabledState) _group?.Register(this);
        }
    }

    /// <summary>Sets the state without running the handlers (the group's rules still apply).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <inheritdoc />
    protected internal override void OnEnable() => _group?.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => _group?.Unregister(this);

    internal override void OnPointerClick()
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && IsActiveAndEnabled && _group != null && _group.KeepsOn(this)) return;
        _isOn = value;
        ShowValue();
        if (value && IsActiveAndEnabled) _group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowValue()
    {
        if (_graphic != null) _graphic.HiddenByOwner = !_isOn;
    }
}
