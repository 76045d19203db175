using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The desktop's advert service: its "video" is a sponsor card of its own over every screen of the game, with a
/// bar that fills over a few seconds of game time and a skip button. Its placements report ready shortly after
/// it is initialised and stay ready. The game id and test mode change nothing here: the card is the same in
/// either mode. It sits on an object that never hides, so its clock runs while the card is away.
/// </summary>
public sealed class LocalAdverts : Component, IAdvertService
{
    const float PulsePerSecond = 1.2f, PulseSize = 0.06f;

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

    IAdvertListener? _listener;
    float? _untilReady;
    bool _isReady;
    string? _playing;
    float _played;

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
        if (!_isReady || !placements.Contains(placementId))
        {
            _listener?.OnAdError($"No video is ready for the placement {placementId}");
            return;
        }
        if (_playing != null)
        {
            _listener?.OnAdError("A video is playing already");
            return;
        }
        _playing = placementId;
        _played = 0;
        ShowProgress();
        screen.SetActive(true);
        _listener?.OnAdStarted(placementId);
    }

    /// <summary>The card's skip button: the video ends unwatched.</summary>
    public void Skip()
    {
        if (_playing != null) End(AdResult.Skipped);
    }

    protected override void Update()
    {
        if (_untilReady is { } wait)
        {
            _untilReady = wait - Time.DeltaTime;
            if (_untilReady <= 0) ReportReady();
        }
        if (_playing == null) return;
        _played += Time.DeltaTime;
        if (_played >= videoSeconds) End(AdResult.Finished);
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
