using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace DungeonDrift.Tests;

/// <summary>
/// A scene with the game controller and the audio object made from the real sound catalogue, the four setting
/// icons, and the settings store filled beforehand as a test says. Nothing runs until <see cref="Start"/>.
/// </summary>
sealed class AudioWorld : GameWorld
{
    public AudioWorld(int? storedMusic = null, int? storedSF = null)
    {
        if (storedMusic is { } music) Platform.Settings.SetInt(AudioController.AUDIO_MUSIC, music);
        if (storedSF is { } sf) Platform.Settings.SetInt(AudioController.AUDIO_SF, sf);
        var engine = new GameEngine(Platform);
        engine.Register(new SceneDefinition("Audio", Build));
        engine.LoadScene("Audio");
        Host = new HeadlessHost(engine);
    }

    public AudioMixer Mixer => Host.Engine.Audio;
    public RecordingAnalytics RecordedAnalytics { get; } = new();
    public GameObject MusicOn { get; private set; } = null!;
    public GameObject MusicOff { get; private set; } = null!;
    public GameObject SFOn { get; private set; } = null!;
    public GameObject SFOff { get; private set; } = null!;

    /// <summary>Runs the first frame, in which the audio controller starts up.</summary>
    public AudioWorld Start()
    {
        Host.Step();
        return this;
    }

    /// <summary>The clips of the sources playing now, by name.</summary>
    public string[] Playing() => Mixer.Playing.Select(s => s.Clip!.Name).Order().ToArray();

    void Build(Scene scene)
    {
        scene.CreateObject("EventManager").AddComponent<EventManager>();
        var gameController = scene.CreateObject("GameController").AddComponent<GameController>(g => g.analytics = RecordedAnalytics);
        var audio = AudioRig.Create(scene, GameSounds.Shared, gameController);
        var icons = scene.CreateObject("Icons");
        (MusicOn, MusicOff, SFOn, SFOff) = (icons.CreateChild("MusicOn"), icons.CreateChild("MusicOff"),
            icons.CreateChild("SFOn"), icons.CreateChild("SFOff"));
        (audio.imageMusicOn, audio.imageMusicOff, audio.imageSFOn, audio.imageSFOff) = (MusicOn, MusicOff, SFOn, SFOff);
    }
}

/// <summary>Keeps the analytics events it is given, as "name option=… action=…" lines.</summary>
sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = new();

    public void SetClientVersion(string version) { }

    public void StartService() { }

    public void RecordEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add(string.Join(" ", parameters.Select(p => $"{p.Name}={p.Value}").Prepend(eventName)));

    public void RecordTransaction(AnalyticsTransaction transaction) => Events.Add(transaction.Name);

    // no push and no engagements here
    public event Action<string>? NotificationReceived { add { } remove { } }
    public event Action<string>? LaunchedFromNotification { add { } remove { } }

    public void RegisterForPushNotifications() { }

    public void StopGameRunningEvent() { }

    public void RequestEngagement(string decisionPoint, IReadOnlyList<AnalyticsParameter> parameters, Action<System.Text.Json.JsonElement?> reply) { }
}
