using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Plain coloured looks for the foes, hazards and pickups until their generated art is wired in: a tinted disc
/// for every sprite, plain colours for the gate and the spikes.
/// </summary>
public sealed class PlainLooks
{
    /// <summary>A white disc that sprite renderers tint.</summary>
    public Sprite Disc { get; } = new(DiscTexture());

    public Material Gate { get; } = new("Gate") { Color = new Color32(150, 120, 70) };
    public Material Spikes { get; } = new("Spikes") { Color = new Color32(190, 190, 200) };

    static Texture2D DiscTexture()
    {
        const int size = 32;
        var texture = new Texture2D("Disc", size, size);
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
            var alpha = Math.Clamp(centre + 0.5f - distance, 0, 1);
            texture[x, y] = Color32.White.WithAlpha((byte)(alpha * 255));
        }
        texture.Apply();
        return texture;
    }
}
