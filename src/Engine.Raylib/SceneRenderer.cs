using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a scene's world through its first active camera: merged static geometry and moving meshes with the lit
/// shader, then everything see-through (transparent meshes, sprites, 3D labels) from far to near. The driver is
/// handed the world in batches as they are drawn (<see cref="DriverFlush"/>).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    const int CullFront = 0, CullBack = 1;

    readonly DrawList _list = new();
    readonly StaticBatch _static;
    readonly MeshCache _meshes;
    readonly TextureCache _textures;
    readonly FontSet _fonts;
    readonly LitShader _shader = new();
    readonly DriverFlush _flush = new();
    readonly List<(float distance, int order, Component item)> _translucent = new();
    readonly RlTexture _white;
    RlMaterial _material;
    Vector3 _cameraPosition, _cameraRight, _cameraUp;

    public SceneRenderer(TextureCache textures, FontSet fonts, ILog log)
    {
        _textures = textures;
        _fonts = fonts;
        _static = new StaticBatch(log);
        _meshes = new MeshCache(log);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Milliseconds the last rebuild of the static geometry took.</summary>
    public double LastStaticBuildMs => _static.LastBuildMs;

    public void Draw(Scene scene, Vector2 renderSize, DrawStats stats)
    {
        _list.Collect(scene);
        _static.Update(_list);
        var camera = _list.Camera;
        Raylib.ClearBackground(ToColor(camera?.Background ?? Color32.Black));
        if (camera != null) DrawWorld(camera, renderSize, stats);
        _meshes.EndFrame();
    }

    void DrawWorld(Camera camera, Vector2 renderSize, DrawStats stats)
    {
        var t = camera.Transform;
        _cameraPosition = t.Position;
        _cameraRight = t.Right;
        _cameraUp = t.Up;
        Begin3D(camera, renderSize);
        _shader.SetLight(_list.Lighting);

        Rlgl.SetCullFace(CullFront);
        stats.StaticVertices = 0;
        foreach (var (material, mesh) in _static.Parts)
        {
            stats.StaticVertices += mesh.VertexCount;
            if (!material.Transparent) DrawMesh(mesh, material, Matrix4x4.Identity, stats);
        }
        foreach (var renderer in _list.Moving)
            if (!renderer.Material!.Transparent) DrawRenderer(renderer, stats);

        // see-through things after the opaque world, without writing depth, far to near
        _flush.Now();
        Rlgl.DisableDepthMask();
        foreach (var (material, mesh) in _static.Parts)
            if (material.Transparent) DrawMesh(mesh, material, Matrix4x4.Identity, stats);
        CollectTranslucent();
        var quads = false;
        foreach (var (_, _, item) in _translucent)
        {
            var isQuad = item is not MeshRenderer;
            if (isQuad != quads)
            {
                Rlgl.DrawRenderBatchActive();
                if (isQuad) Rlgl.DisableBackfaceCulling();
                else Rlgl.EnableBackfaceCulling();
                quads = isQuad;
            }
            switch (item)
            {
                case MeshRenderer renderer: DrawRenderer(renderer, stats); break;
                case SpriteRenderer sprite: DrawSprite(sprite, stats); break;
                case TextLabel3D label: DrawLabel(label, stats); break;
            }
        }
        _flush.Now();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    // raylib's BeginMode3D with our own matrices: the mirrored view and the camera's clip distances
    static void Begin3D(Camera camera, Vector2 renderSize)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var aspect = renderSize.Y > 0 ? renderSize.X / renderSize.Y : 1;
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(ViewMath.Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(ViewMath.View(camera.Transform.Position, camera.Transform.Rotation)));
        Rlgl.EnableDepthTest();
    }

    void CollectTranslucent()
    {
        _translucent.Clear();
        foreach (var renderer in _list.Moving)
            if (renderer.Material!.Transparent) _translucent.Add((Distance(renderer), 0, renderer));
        foreach (var sprite in _list.Sprites) _translucent.Add((Distance(sprite), sprite.SortingOrder, sprite));
        foreach (var label in _list.Labels) _translucent.Add((Distance(label), 0, label));
        _translucent.Sort((a, b) => a.distance != b.distance ? b.distance.CompareTo(a.distance) : a.order.CompareTo(b.order));
    }

    float Distance(Component c) => Vector3.DistanceSquared(c.Transform.Position, _cameraPosition);

    void DrawRenderer(MeshRenderer renderer, DrawStats stats)
    {
        if (_meshes.Get(renderer.Mesh) is { } mesh)
            DrawMesh(mesh, renderer.Material!, renderer.Transform.LocalToWorld, stats);
    }

    unsafe void DrawMesh(RlMesh mesh, EngineMaterial material, Matrix4x4 world, DrawStats stats)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture != null ? _textures.Get(material.Texture) : _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(material.Color);
        _shader.SetLit(!material.Unlit);
        Raylib.DrawMesh(mesh, _material, ViewMath.ToRaylib(world));
        _flush.Sent(mesh.VertexCount);
        stats.MeshDraws++;
    }

    void DrawSprite(SpriteRenderer renderer, DrawStats stats)
    {
        var sprite = renderer.Sprite!;
        var texture = _textures.Get(sprite.Texture);
        var longest = Math.Max(1, Math.Max(sprite.Width, sprite.Height));
        var t = renderer.Transform;
        var scale = t.LossyScale;
        var size = renderer.Size;
        var position = t.Position;
        var distance = Vector3.Distance(_cameraPosition, position);
        if (renderer.CameraOffset > 0 && distance > 0)
        {
            // slid along the line of sight and shrunk by the same ratio, so the picture stays put on screen
            var nearer = MathF.Min(renderer.CameraOffset, distance * 0.9f) / distance;
            position += (_cameraPosition - position) * nearer;
            size *= 1 - nearer;
        }
        var width = size * sprite.Width / longest * scale.X;
        var height = size * sprite.Height / longest * scale.Y;
        var (right, up) = renderer.Billboard ? (_cameraRight, _cameraUp) : (t.Right, t.Forward);
        var corner = position - right * (sprite.Pivot.X * width) - up * (sprite.Pivot.Y * height);
        WorldQuads.Draw(texture, new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), corner,
            right * width, up * height, ToColor(renderer.Color));
        stats.SpriteDraws++;
    }

    unsafe void DrawLabel(TextLabel3D label, DrawStats stats)
    {
        var font = _fonts.Largest;
        var scale = label.Size / font.BaseSize;
        var lines = label.Text.Split('\n');
        var color = ToColor(label.Color);
        var pad = font.GlyphPadding;
        var top = label.Size * lines.Length / 2;
        var position = label.Transform.Position;
        foreach (var line in lines)
        {
            var x = -Raylib.MeasureTextEx(font, line, font.BaseSize, 0).X * scale / 2;
            foreach (var rune in line.EnumerateRunes())
            {
                var index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (rune.Value != ' ' && rune.Value != '\t')
                {
                    var left = x + (glyph.OffsetX - pad) * scale;
                    var height = (rec.Height + 2 * pad) * scale;
                    var glyphTop = top - (glyph.OffsetY - pad) * scale;
                    var corner = position + _cameraRight * left + _cameraUp * (glyphTop - height);
                    WorldQuads.Draw(font.Texture, new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                        corner, _cameraRight * ((rec.Width + 2 * pad) * scale), _cameraUp * height, color);
                }
                x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
            }
            top -= label.Size;
        }
        stats.LabelDraws++;
    }

    internal static Color ToColor(Color32 c) => new(c.R, c.G, c.B, c.A);

    public unsafe void Dispose()
    {
        _static.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
        Raylib.MemFree(_material.Maps);
    }
}
