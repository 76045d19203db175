/*
 * Builds a full set of untextured materials and one generated sprite in the constructor, so a
 * finished instance can be read straight away. The colour tables feed a loop over the styles,
 * which fills arrays that all share the same style index. Blade and pit colours are mixed from
 * their style's wall and floor colours, so changing a base colour shifts them too.
 */
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Plain coloured looks for the playing field until the generated art exists: tinted cubes and quads for the
/// tiles, a tinted disc for every sprite. Each of the six level styles has its own wall, floor, blade and pit colour.
/// </summary>
public sealed class PlainLooks
{
    public const int StyleCount = 6;
    const int WallVariants = 3;

    /// <summary>
    /// Indexed by style like the floor colours: a table with fewer than StyleCount entries makes
    /// the constructor throw.
    /// </summary>
    static readonly Color32[] WallColors =
    [
        new(112, 104, 96), new(86, 104, 122), new(120, 92, 76), new(84, 110, 88), new(108, 88, 118), new(128, 120, 84),
    ];
    static readonly Color32[] FloorColors =
    [
        new(58, 52, 48), new(44, 52, 62), new(62, 46, 40), new(42, 56, 44), new(54, 44, 60), new(64, 60, 42),
    ];
    static readonly Color32 BladeColor = new(176, 60, 56);
    static readonly Color32 PitColor = new(10, 8, 12);

    public PlainLooks()
    {
        Disc = new Sprite(DiscTexture());
        for (var s = 0; s < StyleCount; s++)
        {
            Walls[s] = new Material[WallVariants];
            WallsTranslucent[s] = new Material[WallVariants];
            for (var v = 0; v < WallVariants; v++)
            {
                // Variants step 8% towards white: 0, 0.08, 0.16, so a red of 112 ends near 135.
                var shade = Color32.Lerp(WallColors[s], Color32.White, v * 0.08f);
                Walls[s][v] = new Material($"Wall {s + 1}.{v + 1}") { Color = shade };
                // Shares indices and shade with its opaque twin; alpha 90 of 255 is about 35%
                // cover.
                WallsTranslucent[s][v] = new Material($"Wall {s + 1}.{v + 1} see-through") { Color = shade.WithAlpha(90), Transparent = true };
            }
            Floors[s] = new Material($"Floor {s + 1}") { Color = FloorColors[s] };
            Blades[s] = new Material($"Blade wall {s + 1}") { Color = Color32.Lerp(WallColors[s], BladeColor, 0.6f) };
            Pits[s] = new Material($"Pit {s + 1}") { Color = Color32.Lerp(FloorColors[s], PitColor, 0.8f) };
        }
    }

    /// <summary>A white disc that sprite renderers tint.</summary>
    public Sprite Disc { get; }

    /// <summary>
    /// Only the outer array exists here; the constructor adds each style's row.
    /// </summary>
    public Material[][] Walls { get; } = new Material[StyleCount][];
    public Material[][] WallsTranslucent { get; } = new Material[StyleCount][];
    public Material[] Floors { get; } = new Material[StyleCount];
    public Material[] Blades { get; } = new Material[StyleCount];
    public Material[] Pits { get; } = new Material[StyleCount];

    public Material Gate { get; } = new("Gate") { Color = new Color32(150, 120, 70) };
    public Material Spikes { get; } = new("Spikes") { Color = new Color32(190, 190, 200) };

    static Texture2D DiscTexture()
    {
        const int size = 32;
        var texture = new Texture2D("Disc", size, size);
        // Pixel centres run from 0 to 31, so the middle falls between two pixels, at 15.5.
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
            // Fades the rim over one pixel: opaque up to distance 15, clear from 16. Pixel (0, 15)
            // lies about 15.51 out, giving 0.49 and a stored alpha of 125.
            var alpha = Math.Clamp(centre + 0.5f - distance, 0, 1);
            texture[x, y] = Color32.White.WithAlpha((byte)(alpha * 255));
        }
        texture.Apply();
        return texture;
    }
}
