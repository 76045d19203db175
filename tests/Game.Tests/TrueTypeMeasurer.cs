/*
 * Reads glyph widths and the character map straight out of a TrueType file and adds them up to
 * measure text. The constructor does all the file work: it finds the tables by name, loads the
 * advances and fills the map from character to glyph. Measure then only looks things up, so it
 * needs no file access. Numbers in the file are big-endian, which is why every read goes through
 * BinaryPrimitives.
 */
using System.Buffers.Binary;
using System.Numerics;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>
/// Measures text as the window does with a TrueType font: the sum of the glyphs' advances at the font size, no
/// spacing between them. Reads the advances from the font file itself, so layouts can be measured without a window.
/// </summary>
sealed class TrueTypeMeasurer : ITextMeasurer
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    readonly Dictionary<int, int> _glyphOf = new();
    readonly ushort[] _advances;
    readonly float _unitsPerEm;

    public TrueTypeMeasurer(string path)
    {
        var font = File.ReadAllBytes(path);
        var tables = new Dictionary<string, int>();
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            // The table directory follows a 12-byte header in 16-byte entries, with the name first
            // and the table's file offset 8 bytes in.
            var entry = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(font, entry, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8));
        }
        _unitsPerEm = U16(font, tables["head"] + 18);
        var metrics = U16(font, tables["hhea"] + 34);
        _advances = new ushort[metrics];
        // Each record is 4 bytes, the advance and then the left side bearing, which is skipped.
        for (var i = 0; i < metrics; i++) _advances[i] = U16(font, tables["hmtx"] + 4 * i);
        ReadCharacterMap(font, tables["cmap"]);
    }

    public Vector2 Measure(string text, float fontSize)
    {
        float units = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // A character the map lacks gives 0, the font's missing glyph, and is measured with
            // that width.
            var glyph = _glyphOf.GetValueOrDefault(rune.Value);
            // Glyphs beyond the last stored advance share it, as the format lays down for runs of
            // equal width.
            units += _advances[Math.Min(glyph, _advances.Length - 1)];
        }
        // With 2048 units per em, an advance of 1024 at size 20 gives 10.
        return new Vector2(units / _unitsPerEm * fontSize, fontSize);
    }

    // the Unicode map of format 4 (the basic plane), as every common font has it
    void ReadCharacterMap(byte[] font, int cmap)
    {
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + 8 * i;
            var at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (U16(font, record) != 3 || U16(font, record + 2) != 1 || U16(font, at) != 4) continue;
            var segments = U16(font, at + 6) / 2;
            var ends = at + 14;
            // The extra 2 steps over a padding word between the end codes and start codes.
            var starts = ends + 2 * segments + 2;
            var deltas = starts + 2 * segments;
            var offsets = deltas + 2 * segments;
            for (var s = 0; s < segments; s++)
            {
                int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
                var delta = (short)U16(font, deltas + 2 * s);
                var offset = U16(font, offsets + 2 * s);
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    // A zero offset means the glyph is the character plus delta, modulo 65536: 65
                    // with delta -29 gives 36. Otherwise the offset counts bytes from its own
                    // position in the table to the glyph list.
                    var glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(font, offsets + 2 * s + offset + 2 * (c - start));
                    // A listed 0 means no glyph, so delta must not turn it into a real one.
                    if (glyph != 0 && offset != 0) glyph = (glyph + delta) & 0xFFFF;
                    _glyphOf[c] = glyph;
                }
            }
            return;
        }
        throw new InvalidDataException("the font has no Unicode character map");
    }

    static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
}
