using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The moment of a death: the screen flashes and the camera shakes briefly. It takes no presses and lasts well
/// under a second.
/// </summary>
public sealed class DeathFlash : Component
{
    public const float Seconds = 0.35f;
    const byte Strongest = 150;

    public Image? flash;
    public CameraShake? shake;

    float _elapsed = Seconds;

    protected override void Start()
    {
        EventManager.StartListening(Scene, EventManager.PLAYER_DIED, Play);
        Show();
    }

    protected override void OnDestroy() => EventManager.StopListening(Scene, EventManager.PLAYER_DIED, Play);

    void Play()
    {
        _elapsed = 0;
        shake?.Shake();
        Show();
    }

    protected override void Update()
    {
        if (_elapsed >= Seconds) return;
        _elapsed += Time.DeltaTime;
        if (Input.AnyPressed) _elapsed = Seconds;
        Show();
    }

    void Show()
    {
        if (flash == null) return;
        var left = Math.Clamp(1 - _elapsed / Seconds, 0, 1);
        flash.GameObject.SetActive(left > 0);
        flash.Color = new Color32(255, 236, 220, (byte)(Strongest * left * left));
    }
}
