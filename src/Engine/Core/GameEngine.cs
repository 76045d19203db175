using Engine.Audio;
using Engine.Platform;

namespace Engine;

/// <summary>
/// The running engine: the current scene, time, input, the audio mixer and the platform services. Hosts (the
/// window or the headless runner) feed it input and call <see cref="RunFrame"/> once per frame.
/// </summary>
public sealed class GameEngine
{
    readonly Dictionary<string, SceneDefinition> _scenes = new();
    string? _pendingScene;
    bool _inFrame;

    /// <summary>An engine over the given platform services.</summary>
    public GameEngine(PlatformServices platform)
    {
        Platform = platform;
        Audio = new AudioMixer();
    }

    /// <summary>Frame and physics time.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>The input of the current frame.</summary>
    public Input.InputState Input { get; } = new();

    /// <summary>Sound sources and the mixer state; the host's sound output plays what it asks for.</summary>
    public AudioMixer Audio { get; }

    /// <summary>Clock, settings, data folder, log and the other device services.</summary>
    public PlatformServices Platform { get; }

    /// <summary>The window's drawable size in pixels; the host sets it each frame.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Whether the app has the user's attention (its window is focused); the window host sets it each frame.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Measures interface text; the window host puts its font's measurer here.</summary>
    public UI.ITextMeasurer TextMeasurer { get; set; } = new UI.EstimatedTextMeasurer();

    /// <summary>The loaded scene, if any.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The most physics steps one frame may run, so a slow frame cannot spiral.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>Set when the game asked to quit; hosts end their loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Adds a scene that can be loaded by its name.</summary>
    public void Register(SceneDefinition scene) => _scenes[scene.Name] = scene;

    /// <summary>True when a scene of that name can be loaded.</summary>
    public bool HasScene(string name) => _scenes.ContainsKey(name);

    /// <summary>Replaces the current scene; during a frame the switch happens at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\"", nameof(name));
        _pendingScene = name;
        if (!_inFrame) ApplySceneSwitch();
    }

    /// <summary>Unloads the current scene, destroying all its objects.</summary>
    public void UnloadScene()
    {
        ActiveScene?.Unload();
        ActiveScene = null;
    }

    double _physicsDebt;

    /// <summary>
    /// Runs one frame of <paramref name="seconds"/>: physics steps, Update, routines, LateUpdate, then
    /// <paramref name="draw"/>, end-of-frame routines, deferred destroys and a pending scene switch.
    /// </summary>
    public void RunFrame(double seconds, Action<Scene>? draw = null)
    {
        _inFrame = true;
        try
        {
            Time.BeginFrame(seconds);
            var scene = ActiveScene;
            if (scene != null) RunScene(scene, draw);
            else if (Input.CloseRequested) Quit();
        }
        finally
        {
            _inFrame = false;
        }
        if (_pendingScene != null) ApplySceneSwitch();
    }

    void RunScene(Scene scene, Action<Scene>? draw)
    {
        if (Input.CloseRequested) AskToClose(scene);
        scene.Ui.ProcessPointer();
        scene.Lifecycle.RunStarts();
        RunPhysics(scene);
        scene.Lifecycle.RunUpdate();
        scene.Routines.ResumeFrameWaits();
        scene.Lifecycle.RunLateUpdate();
        draw?.Invoke(scene);
        scene.Routines.ResumeEndOfFrameWaits();
        scene.FlushDestroys();
    }

    // a scene with unsaved work may hold the close back; with nobody to ask, the app ends
    void AskToClose(Scene scene)
    {
        var guards = scene.FindObjectsOfType<ICloseGuard>().Where(g => g is not Component c || c.IsActiveAndEnabled).ToList();
        var allow = true;
        foreach (var guard in guards) allow &= guard.OnCloseRequested();
        if (allow) Quit();
    }

    void RunPhysics(Scene scene)
    {
        var step = Time.FixedDeltaTime;
        _physicsDebt += Time.FrameDelta;
        var steps = 0;
        while (_physicsDebt >= step - 1e-6 && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsDebt -= step;
            steps++;
            Time.InFixedStep = true;
            Time.FixedTime += step;
            try
            {
                scene.Lifecycle.RunFixedUpdate();
                scene.Physics.Step(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
        if (steps == MaxPhysicsStepsPerFrame) _physicsDebt = Math.Min(_physicsDebt, step);
    }

    void ApplySceneSwitch()
    {
        var name = _pendingScene!;
        _pendingScene = null;
        UnloadScene();
        Audio.StopAll();
        var scene = new Scene(this, name);
        ActiveScene = scene;
        using (scene.Building()) _scenes[name].Build(scene);
    }
}
