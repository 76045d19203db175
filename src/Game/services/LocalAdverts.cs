using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The desktop's advert service: its "video" is a sponsor card of its own over every screen of the game, with a
/// bar that fills over a few seconds of game time and a skip button. Its placements report ready shortly after
/// it is initialised and stay ready. The game id and test mode change nothing here: the card is the same in
/// either mode. It sits on an object that never hides, so its clock runs while the card is away. Two settings
/// let a tester see the unhappy endings: <see cref="FailurePercentKey"/> makes that share of videos fail a
/// second into playing, and <see cref="ForceErrorKey"/> set to 1 answers every request with an error. Errors
/// and failures are reported in a later frame, as a network service would.
/// </summary>
public sealed class LocalAdverts : Component, IAdvertService
{
    const float PulsePerSecond = 1.2f, PulseSize = 0.06f;

    /// <summary>The setting with the share of videos, 0 to 100 percent, that fail instead of playing to the end.</summary>
    public const string FailurePercentKey = "ADS_FAILURE_PERCENT";

    /// <summary>The setting that, at 1, makes every request end in an error.</summary>
    public const string ForceErrorKey = "ADS_FORCE_ERROR";

    /// <summary>How far into a failing video it fails, in seconds.</summary>
    public float failSeconds = 1;

    /// <summary>How long after initialising the placements report ready, in seconds.</summary>
    public float readySeconds = 0.5f;

    /// <summary>How long a video lasts, in seconds of game time.</summary>
    public float videoSeconds = 5;

    /// <summary>The placements this service serves; set with the scene.</summary>
    public string[] placements = [];

    /// <summary>The full-screen card, hidden while no video plays.</summary>
    public GameObject screen = null!;

    /// <summary>The whole seconds left, in the card's corner.</summary>
    public Text? countdown;

    /// <summary>The progress bar's fill, scaled along x from its left end.</summary>
    public GameObject? progressFill;

    /// <summary>The sponsor's picture, which breathes so the card reads as playing.</summary>
    public GameObject? picture;

    readonly ServiceMailbox _replies = new();
    IAdvertListener? _listener;
    float? _untilReady;
    bool _isReady;
    string? _playing;
    float _played;
    bool _fails;

    /// <summary>True while a video plays.</summary>
    public bool IsPlaying => _playing != null;

    public void SetListener(IAdvertListener listener) => _listener = listener;

    public void Initialize(string gameId, bool testMode)
    {
        if (_isReady || _untilReady != null) return;
        _untilReady = readySeconds;
    }

    public void Show(string placementId)
    {
        var settings = Engine.Platform.Settings;
        if (settings.GetInt(ForceErrorKey) == 1)
        {
            ReportError($"The advert service is set to fail every request ({ForceErrorKey})");
            return;
        }
        if (!_isReady || !placements.Contains(placementId))
        {
            ReportError($"No video is ready for the placement {placementId}");
            return;
        }
        if (_playing != null)
        {
            ReportError("A video is playing already");
            return;
        }
        _playing = placementId;
        _played = 0;
        // no draw without a failure rate, so seeded runs go on as before
        var failurePercent = Math.Clamp(settings.GetInt(FailurePercentKey), 0, 100);
        _fails = failurePercent > 0 && Engine.Platform.Random.Range(0, 100) < failurePercent;
        ShowProgress();
        screen.SetActive(true);
        _listener?.OnAdStarted(placementId);
    }

    /// <summary>The card's skip button: the video ends unwatched.</summary>
    public void Skip()
    {
        if (_playing != null) End(AdResult.Skipped);
    }

    void ReportError(string message) => _replies.Post(() => _listener?.OnAdError(message));

    protected override void Update()
    {
        _replies.Deliver(Time.DeltaTime);
        if (_untilReady is { } wait)
        {
            _untilReady = wait - Time.DeltaTime;
            if (_untilReady <= 0) ReportReady();
        }
        if (_playing == null) return;
        _played += Time.DeltaTime;
        if (_fails && _played >= failSeconds) End(AdResult.Failed);
        else if (_played >= videoSeconds) End(AdResult.Finished);
        else ShowProgress();
    }

    void ReportReady()
    {
        _untilReady = null;
        _isReady = true;
        foreach (var placement in placements) _listener?.OnAdReady(placement);
    }

    void End(AdResult result)
    {
        var placement = _playing!;
        _playing = null;
        screen.SetActive(false);
        _listener?.OnAdFinished(placement, result);
    }

    void ShowProgress()
    {
        if (progressFill != null) progressFill.Transform.LocalScale = new Vector3(Math.Clamp(_played / videoSeconds, 0, 1), 1, 1);
        if (countdown != null) countdown.Value = ((int)MathF.Ceiling(videoSeconds - _played)).ToString();
        var pulse = 1 + PulseSize * MathF.Sin(MathF.Tau * PulsePerSecond * _played);
        if (picture != null) picture.Transform.LocalScale = new Vector3(pulse, pulse, 1);
    }
}
