using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// A pulsing, slowly turning glow on an interface element that calls for attention (the quests button while a
/// reward waits). Switched off it keeps its angle and alpha.
/// </summary>
public sealed class GlowController : Component
{
    /// <summary>The glow object, shown while on.</summary>
    public GameObject? glow;
    /// <summary>The glow's picture, looked up when the component is created.</summary>
    public Image? glowImage;
    /// <summary>The glow animates only while set.</summary>
    public bool isReady;
    /// <summary>The glow's turn in degrees.</summary>
    public float angle = 90;
    /// <summary>The alpha bound the pulse is heading for.</summary>
    public float limit;
    public Color32 color;
    public float alphaChange;
    public float sign;
    public float pulseDuration = 0.5f;
    public float maxAlpha = 1;

    // the alpha between frames, finer than the colour's byte; taken afresh when someone else sets the colour
    float _alpha;

    protected override void Awake() => glowImage = glow?.GetComponent<Image>();

    public void EnableGlow()
    {
        isReady = true;
        glow?.SetActive(true);
    }

    public void DisableGlow()
    {
        isReady = false;
        glow?.SetActive(false);
    }

    // the turn is per frame; the pulse runs at 0.5 / pulseDuration alpha a second, down first, then up, and so on
    protected override void Update()
    {
        if (!isReady || glow == null || glowImage == null) return;
        angle -= 0.5f;
        glow.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        color = glowImage.Color;
        alphaChange = Time.DeltaTime / pulseDuration * 0.5f;
        sign = 2 * limit - 1;
        if (Byte(_alpha) != color.A) _alpha = color.A / 255f;
        var alpha = _alpha + alphaChange * sign;
        if (sign * alpha >= limit)
        {
            alpha = limit;
            limit = maxAlpha - limit;
        }
        _alpha = alpha;
        color = color with { A = Byte(alpha) };
        glowImage.Color = color;
    }

    static byte Byte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255);
}
