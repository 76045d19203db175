using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.RaylibBackend;

/// <summary>Textured quads in world space through raylib's batch: sprites and the glyphs of 3D labels.</summary>
internal static class WorldQuads
{
    /// <summary>
    /// Draws the part <paramref name="source"/> (pixels from the texture's top left) of a texture on the quad
    /// spanned from <paramref name="corner"/> (its bottom left) by <paramref name="right"/> and <paramref name="up"/>.
    /// </summary>
    public static void Draw(RlTexture texture, Rectangle source, Vector3 corner, Vector3 right, Vector3 up, Color tint)
    {
        float u0 = source.X / texture.Width, u1 = (source.X + source.Width) / texture.Width;
        float vTop = source.Y / texture.Height, vBottom = (source.Y + source.Height) / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(corner, u0, vBottom);
        Vertex(corner + right, u1, vBottom);
        Vertex(corner + right + up, u1, vTop);
        Vertex(corner + up, u0, vTop);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
