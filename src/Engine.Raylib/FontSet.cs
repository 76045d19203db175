using System.Numerics;
using Engine.Platform;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The interface's font at two atlas sizes (crisp small text and large titles), loaded from a chosen file, else
/// the system's font folders, else raylib's built-in font. Covers Latin with its extensions, Cyrillic and the
/// arrows and symbols the game shows.
/// </summary>
internal sealed class FontSet : ITextMeasurer, IDisposable
{
    static readonly int[] AtlasSizes = { 32, 64 };

    readonly List<Font> _fonts = new();
    readonly bool _builtIn;

    public FontSet(string? preferredPath, ILog log)
    {
        var codepoints = Codepoints();
        foreach (var path in new[] { preferredPath, FontFinder.Find() })
        {
            if (string.IsNullOrEmpty(path)) continue;
            foreach (var size in AtlasSizes)
            {
                var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
                // raylib answers a file it cannot read with its own built-in font, which is valid
                if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) break;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _fonts.Add(font);
            }
            if (_fonts.Count == AtlasSizes.Length)
            {
                Source = path;
                return;
            }
            Release();
            log.Error($"Text: cannot load the font {path}, it is not a TrueType font raylib can read; trying the next");
        }
        _builtIn = true;
        _fonts.Add(Raylib.GetFontDefault());
        Source = "raylib's built-in font";
        log.Info("Text: no TrueType font found, using raylib's built-in font (Latin-1 only)");
    }

    /// <summary>The file the glyphs came from, for the log.</summary>
    public string Source { get; }

    /// <summary>The largest atlas, for text drawn big in the world.</summary>
    public Font Largest => _fonts[^1];

    /// <summary>The atlas that draws text of a pixel size most crisply.</summary>
    public Font For(float fontSize)
    {
        foreach (var font in _fonts)
            if (font.BaseSize >= fontSize * 0.8f) return font;
        return _fonts[^1];
    }

    /// <summary>Letter spacing in pixels at a size: the built-in bitmap font needs some, TrueType glyphs carry their own.</summary>
    public float Spacing(float fontSize) => _builtIn ? fontSize / 10 : 0;

    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSize)
    {
        if (text.Length == 0 || fontSize <= 0) return new Vector2(0, fontSize);
        return Raylib.MeasureTextEx(For(fontSize), text, fontSize, Spacing(fontSize));
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (var c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);   // ASCII
        Range(0xA0, 0xFF);   // Latin-1
        Range(0x100, 0x17F); // Latin Extended-A
        Range(0x400, 0x45F); // Cyrillic
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
                              0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715 });
        return list.ToArray();
    }

    void Release()
    {
        foreach (var font in _fonts) Raylib.UnloadFont(font);
        _fonts.Clear();
    }

    public void Dispose()
    {
        if (!_builtIn) Release();
    }
}
