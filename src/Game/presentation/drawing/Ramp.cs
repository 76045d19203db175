using Engine;

namespace DungeonDrift.Presentation.Drawing;

/// <summary>
/// Four tones of one material, lit from the top left: highlights lean warm and shadows lean cool, as painted
/// pixel art does.
/// </summary>
internal readonly record struct Ramp(Color32 Highlight, Color32 Light, Color32 Base, Color32 Shadow)
{
    static readonly Color32 Warm = new(255, 244, 214);
    static readonly Color32 Cool = new(34, 22, 58);

    public static Ramp From(Color32 baseColor, float contrast = 1f) => new(
        Color32.Lerp(baseColor, Warm, 0.55f * contrast),
        Color32.Lerp(baseColor, Warm, 0.25f * contrast),
        baseColor,
        Color32.Lerp(baseColor, Cool, 0.42f * contrast));

    /// <summary>The same ramp with every tone at another opacity.</summary>
    public Ramp WithAlpha(byte alpha) =>
        new(Highlight.WithAlpha(alpha), Light.WithAlpha(alpha), Base.WithAlpha(alpha), Shadow.WithAlpha(alpha));
}
