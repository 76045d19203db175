namespace Engine.Tests;

/// <summary>A component that writes each of its steps into a shared log, labelled, and can act in them.</summary>
sealed class Probe : Component
{
    public List<string> Log = new();
    public string Label = "";
    public Action<Probe>? OnUpdate;

    void Note(string step) => Log.Add(Label.Length == 0 ? step : $"{Label}.{step}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDestroy() => Note("OnDestroy");
}
