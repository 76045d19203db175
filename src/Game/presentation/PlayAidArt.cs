using DungeonDrift.Presentation.Drawing;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The pictures of the play aids. The hint's arrow is paint on the floor: a brushed band for the cells the slide
/// passes and a head for the cell it ends on, both pointing along +x of the picture, in white so each level style
/// tints them with its own accent. The hint button shows a lit lamp; a level finished at par earns a gold medal
/// with a flag, as on a golf green.
/// </summary>
public sealed class PlayAidArt
{
    const int Size = 32;

    const float GhostOpacity = 0.85f;

    PlayAidArt(Material[] shafts, Material[] heads, Material[] ghostShafts, Material[] ghostHeads, Sprite icon, Sprite medal) =>
        (_shafts, _heads, _ghostShafts, _ghostHeads, Icon, ParMedal) = (shafts, heads, ghostShafts, ghostHeads, icon, medal);

    readonly Material[] _shafts, _heads, _ghostShafts, _ghostHeads;

    /// <summary>The hint button's picture: a lit lamp.</summary>
    public Sprite Icon { get; }

    /// <summary>The par medal: a gold disc with a flag on it.</summary>
    public Sprite ParMedal { get; }

    static readonly Lazy<PlayAidArt> SharedArt = new(() => Paint(GameArt.Shared));

    /// <summary>The arrow in the styles of the shared art.</summary>
    public static PlayAidArt Shared => SharedArt.Value;

    /// <summary>The band of a passed cell in a level style.</summary>
    public Material Shaft(int style) => _shafts[Math.Clamp(style, 0, _shafts.Length - 1)];

    /// <summary>The head on the cell where the slide ends, in a level style.</summary>
    public Material Head(int style) => _heads[Math.Clamp(style, 0, _heads.Length - 1)];

    /// <summary>
    /// The band drawn faintly over the walls, so the part of the arrow behind a wall in front still reads.
    /// </summary>
    public Material GhostShaft(int style) => _ghostShafts[Math.Clamp(style, 0, _ghostShafts.Length - 1)];

    /// <summary>The head drawn faintly over the walls.</summary>
    public Material GhostHead(int style) => _ghostHeads[Math.Clamp(style, 0, _ghostHeads.Length - 1)];

    static PlayAidArt Paint(GameArt art)
    {
        var random = ArtRandom.For(art.Seed, "hint arrow");
        var shaft = Brushed(random, (x, y) => MathF.Abs(y - Size / 2f + 0.5f) - 4.5f);
        // a wedge from the cell's back edge to its far tip
        var head = Brushed(random, (x, y) =>
        {
            var along = x + 0.5f;
            var half = MathF.Max(0, (Size - 3 - along) * 0.5f);
            return MathF.Max(MathF.Abs(y - Size / 2f + 0.5f) - half, 3 - along);
        });
        var shafts = new Material[art.Levels.Count];
        var heads = new Material[art.Levels.Count];
        var ghostShafts = new Material[art.Levels.Count];
        var ghostHeads = new Material[art.Levels.Count];
        for (var s = 0; s < art.Levels.Count; s++)
        {
            var tint = Color32.Lerp(art.Levels[s].Accent, Color32.White, 0.5f);
            shafts[s] = new Material($"HintArrowShaft{s + 1}") { Texture = shaft, Color = tint, Transparent = true, Unlit = true };
            heads[s] = new Material($"HintArrowHead{s + 1}") { Texture = head, Color = tint, Transparent = true, Unlit = true };
            var faint = tint with { A = (byte)(255 * GhostOpacity) };
            ghostShafts[s] = new Material($"HintArrowGhostShaft{s + 1}") { Texture = shaft, Color = faint, Transparent = true, Unlit = true, OverStaticGeometry = true };
            ghostHeads[s] = new Material($"HintArrowGhostHead{s + 1}") { Texture = head, Color = faint, Transparent = true, Unlit = true, OverStaticGeometry = true };
        }
        return new PlayAidArt(shafts, heads, ghostShafts, ghostHeads, new Sprite(Lamp()), new Sprite(Medal()));
    }

    // a gold disc with a rim, and a red pennant on a pole standing in its hole
    static Texture2D Medal()
    {
        const int size = 64;
        var canvas = new PixelCanvas(size, size);
        canvas.FillSdf((x, y) => Sdf.Circle(x, y, 32, 32, 29), new Color32(196, 130, 30));
        canvas.FillSdf((x, y) => Sdf.Circle(x, y, 32, 32, 25), (x, y) =>
            Color32.Lerp(new Color32(255, 236, 140), new Color32(232, 170, 40), Math.Clamp((x + y - 20) / 70f, 0, 1)));
        canvas.FillSdf((x, y) => Sdf.Circle(x, y, 32, 46, 5) + 0.5f, new Color32(120, 80, 20));
        canvas.FillSdf((x, y) => Sdf.Segment(x, y, 29, 46, 29, 15) - 1.3f, new Color32(70, 50, 40));
        canvas.FillSdf((x, y) => Sdf.Polygon(x, y, [30, 14, 46, 20, 30, 27]), new Color32(220, 50, 40));
        canvas.Outline(new Color32(60, 40, 20));
        return canvas.ToTexture("ParMedal", pixelArt: false);
    }

    // a glowing bulb over its screwed base, soft-edged for the interface
    static Texture2D Lamp()
    {
        const int size = 96;
        var canvas = new PixelCanvas(size, size);
        var glass = new Color32(255, 226, 120);
        var metal = new Color32(150, 160, 176);
        canvas.FillSdf((x, y) => Sdf.Circle(x, y, 48, 38, 25), (x, y) =>
            Color32.Lerp(new Color32(255, 250, 220), glass, Math.Clamp((MathF.Abs(x - 40) + MathF.Abs(y - 30)) / 30f, 0, 1)));
        canvas.FillSdf((x, y) => Sdf.RoundBox(x, y, 48, 64, 13, 8, 3), glass);
        for (var band = 0; band < 3; band++)
            canvas.FillSdf((x, y) => Sdf.RoundBox(x, y, 48, 74 + band * 6, 12 - band, 2.5f, 2), metal);
        canvas.FillSdf((x, y) => Sdf.Segment(x, y, 42, 46, 48, 36) - 1.6f, new Color32(230, 150, 40));
        canvas.FillSdf((x, y) => Sdf.Segment(x, y, 48, 36, 54, 46) - 1.6f, new Color32(230, 150, 40));
        canvas.Outline(new Color32(60, 40, 30));
        canvas.GlowBehind(new Color32(255, 230, 140, 120), 8);
        return canvas.ToTexture("HintIcon", pixelArt: false);
    }

    // paint laid on by a dry brush: full inside the shape, ragged and thinner at its edge, a dark rim under it
    static Texture2D Brushed(ArtRandom random, Func<int, int, float> distance)
    {
        var canvas = new PixelCanvas(Size, Size);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = distance(x, y) + random.Range(-0.7f, 0.7f);
                if (d < 0) canvas.Set(x, y, Color32.White.WithAlpha((byte)random.Range(205, 245)));
                else if (d < 1.5f) canvas.Set(x, y, new Color32(40, 30, 30, 150));
            }
        return canvas.ToTexture("HintArrow", pixelArt: true);
    }
}
