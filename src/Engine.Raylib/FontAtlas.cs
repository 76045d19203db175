using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// One loaded font with a table from codepoints to its glyphs. Draws a line of text exactly where raylib's
/// DrawTextEx would, glyph by glyph through raylib's batch, without DrawTextEx's cost per call: a UTF-8 copy of
/// the text, and for every letter a search through all of the font's glyphs (the interface draws a hundred
/// lines a frame from fonts of some four hundred glyphs).
/// </summary>
internal sealed unsafe class FontAtlas
{
    readonly Dictionary<int, int> _glyphs = new();
    readonly int _fallback;

    public FontAtlas(Font font)
    {
        Font = font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var codepoint = font.Glyphs[i].Value;
            _glyphs.TryAdd(codepoint, i);
            if (codepoint == '?') _fallback = i;
        }
    }

    /// <summary>The raylib font.</summary>
    public Font Font { get; }

    /// <summary>The glyph raylib draws for a codepoint: its own, else the font's '?'.</summary>
    public int GlyphIndex(int codepoint) => _glyphs.TryGetValue(codepoint, out var index) ? index : _fallback;

    /// <summary>One line of text with its top-left corner at <paramref name="position"/>, as DrawTextEx draws it.</summary>
    public void DrawLine(string text, Vector2 position, float fontSize, float spacing, Color tint)
    {
        var font = Font;
        // line breaks follow raylib's own line spacing
        if (text.Contains('\n'))
        {
            Raylib.DrawTextEx(font, text, position, fontSize, spacing, tint);
            return;
        }
        var scale = fontSize / font.BaseSize;
        float width = font.Texture.Width, height = font.Texture.Height;
        var pad = (float)font.GlyphPadding;
        var x = 0f;
        Rlgl.SetTexture(font.Texture.Id);
        foreach (var rune in text.EnumerateRunes())
        {
            // raylib's copy of the text ends at a NUL
            if (rune.Value == 0) break;
            var index = GlyphIndex(rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                // the sums in raylib's order (DrawTextCodepoint, then DrawTexturePro), so every corner lands alike
                var left = position.X + x + glyph.OffsetX * scale - pad * scale;
                var top = position.Y + glyph.OffsetY * scale - pad * scale;
                var right = left + (rec.Width + 2.0f * pad) * scale;
                var bottom = top + (rec.Height + 2.0f * pad) * scale;
                float u0 = rec.X - pad, v0 = rec.Y - pad;
                var u1 = u0 + (rec.Width + 2.0f * pad);
                var v1 = v0 + (rec.Height + 2.0f * pad);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                Rlgl.Normal3f(0, 0, 1);
                Rlgl.TexCoord2f(u0 / width, v0 / height);
                Rlgl.Vertex2f(left, top);
                Rlgl.TexCoord2f(u0 / width, v1 / height);
                Rlgl.Vertex2f(left, bottom);
                Rlgl.TexCoord2f(u1 / width, v1 / height);
                Rlgl.Vertex2f(right, bottom);
                Rlgl.TexCoord2f(u1 / width, v0 / height);
                Rlgl.Vertex2f(right, top);
                Rlgl.End();
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
        Rlgl.SetTexture(0);
    }
}
