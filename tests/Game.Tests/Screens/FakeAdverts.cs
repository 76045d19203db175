namespace DungeonDrift.Tests;

/// <summary>An advert service that does only what a test tells it: it notes what it is asked and answers nothing by itself.</summary>
sealed class FakeAdverts : IAdvertService
{
    public IAdvertListener Listener { get; private set; } = null!;
    public List<(string gameId, bool testMode)> Initialized { get; } = [];
    public List<string> Shown { get; } = [];

    public void SetListener(IAdvertListener listener) => Listener = listener;

    public void Initialize(string gameId, bool testMode) => Initialized.Add((gameId, testMode));

    public void Show(string placementId) => Shown.Add(placementId);

    /// <summary>The service's two reports of a video: its start, then its end.</summary>
    public void Play(string placementId, AdResult result)
    {
        Listener.OnAdStarted(placementId);
        Listener.OnAdFinished(placementId, result);
    }

    /// <summary>Puts a scene's advert component on this service, before the component starts.</summary>
    public void Serve(Engine.Scene scene) => scene.FindObjectOfType<AdsController>()!.service = this;
}
