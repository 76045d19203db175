using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Lets a popup arrive instead of blinking in: each time it is shown its frame grows from a little smaller to
/// full size and the whole popup fades in, in a fifth of a second. With reduced motion it only fades. The popup
/// takes presses all the while.
/// </summary>
public sealed class PopupAppear : Component
{
    const float Seconds = 0.2f;
    const float StartScale = 0.85f;

    /// <summary>The frame that grows; the popup's own object fades.</summary>
    public GameObject? frame;

    CanvasGroup? _fade;
    bool _still;

    protected override void Awake() => _fade = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        _still = PlayerPreferences.IsReducedMotion(Engine.Platform);
        StartRoutine(Appear());
    }

    IEnumerator Appear()
    {
        for (var t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            Show(t / Seconds);
            yield return null;
        }
        Show(1);
    }

    void Show(float progress)
    {
        if (_fade != null) _fade.Alpha = Math.Clamp(progress * 2, 0, 1);
        // a slight overshoot, as a spring settles
        var eased = _still ? 1 : 1 + 2.2f * MathF.Pow(progress - 1, 3) + 1.2f * MathF.Pow(progress - 1, 2);
        if (frame != null) frame.Transform.LocalScale = new Vector3(StartScale + (1 - StartScale) * eased, StartScale + (1 - StartScale) * eased, 1);
    }
}
