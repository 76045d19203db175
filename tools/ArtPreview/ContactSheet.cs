/*
 * Collects labelled sprites and writes them as one PNG page under a title. Add and NewRow only
 * record items and return the sheet, so calls can be chained, and nothing is drawn until Save.
 * Save works in two passes: it first places the items in rows, which settles the page height, and
 * then allocates the pixels and draws each picture with its label. Over, the blending step, also
 * serves MockScene.
 */
using Engine;
using Engine.Rendering;

namespace ArtPreview;

/// <summary>A page of pictures scaled up with labels, laid out in rows, written as one PNG.</summary>
sealed class ContactSheet(string title, int width = 1600)
{
    const int Pad = 12;
    const int LabelScale = 2;
    static readonly Color32 Paper = new(29, 26, 38);
    static readonly Color32 Ink = new(230, 224, 240);
    readonly List<(string label, Sprite sprite, int scale, Texture2D? backdrop, bool newRow)> _items = new();

    public ContactSheet Add(string label, Sprite sprite, int scale = 4, Texture2D? backdrop = null)
    {
        _items.Add((label, sprite, scale, backdrop, false));
        return this;
    }

    public ContactSheet Add(string label, Texture2D texture, int scale = 4, Texture2D? backdrop = null) =>
        Add(label, new Sprite(texture), scale, backdrop);

    public ContactSheet NewRow()
    {
        // The break is stored on the last item and takes effect after it. Before the first Add
        // there is nothing to mark, so the call does nothing.
        if (_items.Count > 0) _items[^1] = _items[^1] with { newRow = true };
        return this;
    }

    public void Save(string path)
    {
        var placements = new List<(int x, int y, int index)>();
        // The first row starts below the title, at 12 + 20 + 12 = 44.
        int x = Pad, y = Pad + 10 * LabelScale + Pad, rowHeight = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var (label, sprite, scale, _, newRow) = _items[i];
            // A long label can be wider than its picture, so the wider of the two sets the space
            // and labels don't overlap.
            var w = Math.Max(sprite.Width * scale, TinyFont.Measure(label, LabelScale));
            var h = sprite.Height * scale + 8 * LabelScale;
            // The x > Pad test keeps the first item of a row where it is, as wrapping it would
            // only leave an empty row.
            if (x + w > width - Pad && x > Pad)
            {
                x = Pad;
                y += rowHeight + Pad;
                rowHeight = 0;
            }
            placements.Add((x, y, i));
            x += w + Pad;
            rowHeight = Math.Max(rowHeight, h);
            if (newRow)
            {
                x = Pad;
                y += rowHeight + Pad;
                rowHeight = 0;
            }
        }
        // The last row has not been added to y yet, so its height is added here.
        var height = y + rowHeight + Pad;
        var pixels = new Color32[width * height];
        Array.Fill(pixels, Paper);
        TinyFont.Draw(pixels, width, Pad, Pad, title, LabelScale + 1, Ink);
        foreach (var (px, py, index) in placements)
        {
            var (label, sprite, scale, backdrop, _) = _items[index];
            Blit(pixels, width, px, py, sprite, scale, backdrop);
            TinyFont.Draw(pixels, width, px, py + sprite.Height * scale + 2 * LabelScale, label, LabelScale, Ink);
        }
        using var file = File.Create(path);
        PngWriter.Write(file, width, height, pixels);
    }

    static void Blit(Color32[] pixels, int width, int x0, int y0, Sprite sprite, int scale, Texture2D? backdrop)
    {
        for (var y = 0; y < sprite.Height * scale; y++)
            for (var x = 0; x < sprite.Width * scale; x++)
            {
                var index = (y0 + y) * width + x0 + x;
                // The backdrop repeats and is scaled like the sprite, so their pixels line up.
                // Without one, a checkerboard of 8-pixel squares, not scaled, shows where the
                // sprite is transparent.
                var under = backdrop != null
                    ? backdrop[x / scale % backdrop.Width, y / scale % backdrop.Height]
                    : ((x / 8 + y / 8) % 2 == 0 ? new Color32(52, 48, 64) : new Color32(44, 40, 56));
                var c = sprite.Texture[sprite.X + x / scale, sprite.Y + y / scale];
                pixels[index] = Over(under, c);
            }
    }

    /// <summary>
    /// Mixes by the alpha of c and drops the fraction: 200 at alpha 128 over 100 gives 150.
    /// </summary>
    public static Color32 Over(Color32 under, Color32 c)
    {
        var a = c.A / 255f;
        return new Color32((byte)(c.R * a + under.R * (1 - a)), (byte)(c.G * a + under.G * (1 - a)),
            (byte)(c.B * a + under.B * (1 - a)));
    }
}
