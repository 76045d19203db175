using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// A pulsing, slowly turning glow behind an interface element: while switched on it turns half a degree a frame
/// and its alpha swings between 0 and <see cref="maxAlpha"/>, starting downwards from wherever it stands.
/// </summary>
public sealed class GlowController : Component
{
    public GameObject glow = null!;
    public Image? glowImage;
    public bool isReady;
    /// <summary>The glow's turn about the screen's axis, in degrees.</summary>
    public float angle = 90;
    /// <summary>The alpha bound the pulse is heading for.</summary>
    public float limit;
    /// <summary>Working copy of the image's colour, 0 to 1 a channel, so small steps are not lost to rounding.</summary>
    public Vector4 color;
    public float alphaChange;
    public float sign;
    /// <summary>Seconds for half a swing of the alpha: 0.5 takes it from 0 to 1 in a second.</summary>
    public float pulseDuration = 0.5f;
    public float maxAlpha = 1;

    protected override void Awake() => glowImage ??= glow.GetComponent<Image>();

    /// <summary>Shows the glow and sets it going.</summary>
    public void EnableGlow()
    {
        if (!isReady && glowImage != null) color = ToVector(glowImage.Color);
        isReady = true;
        glow.SetActive(true);
    }

    /// <summary>Hides the glow; it keeps its turn and alpha for the next time.</summary>
    public void DisableGlow()
    {
        isReady = false;
        glow.SetActive(false);
    }

    protected override void Update()
    {
        if (!isReady || glowImage == null) return;
        // per frame, not per second: the turn follows the frame rate
        angle -= 0.5f;
        glow.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        alphaChange = Time.DeltaTime / pulseDuration * 0.5f;
        sign = 2 * limit - 1;
        color.W += alphaChange * sign;
        if (sign * color.W >= limit)
        {
            color.W = limit;
            limit = maxAlpha - limit;
        }
        glowImage.Color = ToColor(color);
    }

    static Vector4 ToVector(Color32 c) => new Vector4(c.R, c.G, c.B, c.A) / 255f;

    static Color32 ToColor(Vector4 v)
    {
        static byte Channel(float f) => (byte)Math.Clamp(MathF.Round(f * 255), 0, 255);
        return new Color32(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));
    }
}
