using System.Runtime.CompilerServices;
using Engine;

namespace DungeonDrift.Presentation.Drawing;

/// <summary>Colour arithmetic for painting.</summary>
internal static class ColorMath
{
    /// <summary>A colour from "#rrggbb" or "#rrggbbaa".</summary>
    public static Color32 Hex(string hex)
    {
        var start = hex.StartsWith('#') ? 1 : 0;
        byte Part(int i) => (byte)(Digit(hex[start + i * 2]) * 16 + Digit(hex[start + i * 2 + 1]));
        return new Color32(Part(0), Part(1), Part(2), hex.Length - start >= 8 ? Part(3) : (byte)255);
    }

    static int Digit(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;

    /// <summary>Brightness scaled by a factor (above 1 brightens), alpha kept.</summary>
    public static Color32 Scale(Color32 c, float factor) => new(
        ToByte(c.R * factor), ToByte(c.G * factor), ToByte(c.B * factor), c.A);

    /// <summary>Source drawn over destination with the source's alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color32 Over(Color32 dst, Color32 src)
    {
        if (src.A == 255 || dst.A == 0) return src;
        if (src.A == 0) return dst;
        var sa = src.A / 255f;
        var da = dst.A / 255f * (1 - sa);
        var a = sa + da;
        return new Color32(
            ToByte((src.R * sa + dst.R * da) / a),
            ToByte((src.G * sa + dst.G * da) / a),
            ToByte((src.B * sa + dst.B * da) / a),
            ToByte(a * 255));
    }

    /// <summary>Adds light: the source brightens the destination by its alpha, for glows.</summary>
    public static Color32 Add(Color32 dst, Color32 src)
    {
        var sa = src.A / 255f;
        return new Color32(ToByte(dst.R + src.R * sa), ToByte(dst.G + src.G * sa), ToByte(dst.B + src.B * sa),
            Math.Max(dst.A, src.A));
    }

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
