/*
 * Draws short labels straight into a pixel array, with glyphs decoded from one string. Map is
 * built once from Glyphs, Draw looks each character up in it, and Measure gives the width Draw
 * will advance, so callers can place text beforehand. Lower case is drawn as capitals, and a
 * character without a glyph, such as a space, leaves a gap.
 */
using Engine;

namespace ArtPreview;

/// <summary>A 3x5 pixel font for labels on the contact sheets.</summary>
static class TinyFont
{
    /// <summary>
    /// Each entry is a character, a colon and 15 bits, three per row from the top: A is 010, 101,
    /// 111, 101, 101. Entries are parted by exactly one space, since an empty one would break the
    /// lookup's set-up.
    /// </summary>
    const string Glyphs =
        "A:010101111101101 B:110101110101110 C:011100100100011 D:110101101101110 E:111100110100111 " +
        "F:111100110100100 G:011100101101011 H:101101111101101 I:111010010010111 J:001001001101010 " +
        "K:101101110101101 L:100100100100111 M:101111111101101 N:110101101101101 O:010101101101010 " +
        "P:110101110100100 Q:010101101110011 R:110101110101101 S:011100010001110 T:111010010010010 " +
        "U:101101101101111 V:101101101101010 W:101101111111101 X:101101010101101 Y:101101010010010 " +
        "Z:111001010100111 0:111101101101111 1:010110010010111 2:110001010100111 3:110001010001110 " +
        "4:101101111001001 5:111100110001110 6:011100111101111 7:111001010010010 8:111101111101111 " +
        "9:111101111001110 -:000000111000000 .:000000000000010 ::000010000010000 /:001001010100100 " +
        "(:010100100100010 ):010001001001010 ':010010000000000";

    /// <summary>
    /// Cuts by position and not at the colon, so the colon's own entry works too. A repeated
    /// character would throw.
    /// </summary>
    static readonly Dictionary<char, string> Map = Glyphs.Split(' ').ToDictionary(g => g[0], g => g[2..]);

    /// <summary>Width in pixels of a text at a scale.</summary>
    public static int Measure(string text, int scale) => text.Length * 4 * scale;

    /// <summary>
    /// Sets pixels without blending, so a translucent colour replaces what was there.
    /// </summary>
    public static void Draw(Color32[] pixels, int width, int x, int y, string text, int scale, Color32 color)
    {
        var height = pixels.Length / width;
        foreach (var ch in text.ToUpperInvariant())
        {
            if (Map.TryGetValue(ch, out var bits))
            {
                for (var i = 0; i < 15; i++)
                {
                    if (bits[i] != '1') continue;
                    for (var sy = 0; sy < scale; sy++)
                        for (var sx = 0; sx < scale; sx++)
                        {
                            // Bit 7 is column 1, row 2.
                            var px = x + (i % 3) * scale + sx;
                            var py = y + (i / 3) * scale + sy;
                            // Without the check on px, text past the right edge would wrap onto
                            // the next row.
                            if (px >= 0 && py >= 0 && px < width && py < height) pixels[py * width + px] = color;
                        }
                }
            }
            x += 4 * scale;
        }
    }
}
