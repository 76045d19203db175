using Engine;
using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The map's painted backdrop in a level style: the style's floor laid in tiles over the screen, dimmed towards
/// the edges so the buttons and the path stand out on it.
/// </summary>
public static class MapBackdrop
{
    const int Width = 270, Height = 480;
    const float Centre = 0.42f, Edge = 0.16f;

    static readonly Dictionary<LevelStyleArt, Sprite> Painted = new();

    /// <summary>The backdrop of <paramref name="style"/>, painted at its first use.</summary>
    public static Sprite Of(LevelStyleArt style)
    {
        lock (Painted)
        {
            if (Painted.TryGetValue(style, out var sprite)) return sprite;
            sprite = new Sprite(Paint(style.Floor.Texture, style.Name));
            Painted[style] = sprite;
            return sprite;
        }
    }

    static Texture2D Paint(Texture2D? floor, string name)
    {
        var texture = new Texture2D($"Map Backdrop {name}", Width, Height) { PointFilter = true };
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var c = floor == null ? new Color32(40, 36, 56) : floor[x % floor.Width, y % floor.Height];
                // brightest in the middle, where the path runs
                var dx = (x - Width / 2f) / (Width / 2f);
                var dy = (y - Height / 2f) / (Height / 2f);
                var light = Edge + (Centre - Edge) * Math.Clamp(1 - (dx * dx * 0.8f + dy * dy * 0.5f), 0, 1);
                texture[x, y] = new Color32((byte)(c.R * light), (byte)(c.G * light), (byte)(c.B * light));
            }
        texture.Apply();
        return texture;
    }
}
