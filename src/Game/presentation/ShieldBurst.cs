using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>The Holy Shield's save, seen: the shield flares up over the avatar, grows and fades in half a second.</summary>
public sealed class ShieldBurst : Component
{
    public const float Seconds = 0.5f;
    const float From = 0.6f, To = 1.9f;

    public SpriteRenderer? picture;

    float _elapsed = Seconds;

    /// <summary>True while the burst shows.</summary>
    public bool IsShowing => _elapsed < Seconds;

    /// <summary>Starts the burst over.</summary>
    public void Play()
    {
        _elapsed = 0;
        Show();
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        _elapsed += Time.DeltaTime;
        Show();
    }

    void Show()
    {
        if (picture == null) return;
        var t = Math.Clamp(_elapsed / Seconds, 0, 1);
        picture.Enabled = t < 1;
        var size = From + (To - From) * (1 - (1 - t) * (1 - t));
        Transform.LocalScale = new Vector3(size, size, size);
        picture.Color = new Color32(255, 255, 255, (byte)(255 * (1 - t)));
    }
}
