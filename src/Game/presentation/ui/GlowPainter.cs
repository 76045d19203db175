using DungeonDrift.Presentation.Drawing;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Presentation.Ui;

/// <summary>
/// The halo that glows around a round button calling for attention: a soft gold ring with twelve rays, clear in
/// the middle so the button shows through, painted once and shared.
/// </summary>
internal static class GlowPainter
{
    const int Size = 256, Rays = 12;
    const float Centre = Size / 2f, Inner = 52, Ring = 66, Outer = 126;
    static readonly Color32 Light = new(255, 226, 122);

    static readonly Lazy<Sprite> Shared = new(() => new Sprite(Paint().ToTexture("UI Glow", false)));

    /// <summary>The halo, 256 × 256 texture pixels; drawn at about twice the button's size.</summary>
    public static Sprite Halo => Shared.Value;

    static PixelCanvas Paint()
    {
        var canvas = new PixelCanvas(Size, Size);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var dx = x + 0.5f - Centre;
                var dy = y + 0.5f - Centre;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                if (r < Inner || r > Outer) continue;
                // a bright band just outside the button's rim, fading both ways
                var ring = MathF.Exp(-MathF.Pow((r - Ring) / 9, 2));
                // rays that taper as they leave the ring
                var wave = MathF.Pow(MathF.Max(0, MathF.Cos(MathF.Atan2(dy, dx) * Rays / 2)), 6);
                var reach = 1 - (r - Ring) / (Outer - Ring);
                var ray = r > Ring ? wave * reach * reach : 0;
                var fadeIn = Math.Clamp((r - Inner) / 8, 0, 1);
                var alpha = Math.Clamp(MathF.Max(ring, ray * 0.8f) * fadeIn, 0, 1);
                if (alpha > 0.004f) canvas.Set(x, y, Light.Faded(alpha));
            }
        return canvas;
    }
}
