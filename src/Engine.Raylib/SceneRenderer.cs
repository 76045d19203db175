/*
 * Draw gathers the scene into the draw list, brings the static batch up to date from it, and, if
 * there is a camera, hands over to DrawWorld. DrawWorld first stores the camera's position, axes
 * and frustum in fields, which the culling, sorting and quad methods then read, so those methods
 * only work within it. Meshes all go through DrawMesh and its one shared material, while sprites
 * and labels become textured quads in world space. The passes depend on render state set by the
 * one before, so their order and the state restored at the end matter.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a scene's world through its first active camera: merged static geometry, the marks seen through it, and
/// moving meshes with the lit shader, then everything see-through (transparent meshes, sprites, 3D labels) from far to near. Whatever lies
/// wholly outside the camera's view is left out. The driver is handed each pass as it ends
/// (<see cref="DriverFlush"/>). A frame allocates nothing.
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
    /// <summary>
    /// The order is a sprite's SortingOrder; meshes and labels use 0.
    /// </summary>
    readonly List<(float distance, int order, Component item)> _translucent = new();
    readonly List<(float distance, StaticPart part)> _opaque = new();
    /// <summary>
    /// Used where a material has no texture: the shader multiplies texture by colour, so white
    /// leaves the colour as it is.
    /// </summary>
    readonly RlTexture _white;
    /// <summary>
    /// Shared by every mesh draw; DrawMesh overwrites its albedo map each time.
    /// </summary>
    RlMaterial _material;
    Vector3 _cameraPosition, _cameraRight, _cameraUp;
    ViewFrustum _view;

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

    /// <summary>Rebuilds of the static geometry so far.</summary>
    public int StaticRebuilds => _static.Rebuilds;

    public void Draw(Scene scene, Vector2 renderSize, DrawStats stats)
    {
        // The list must be collected first, because the static update and everything drawn below
        // read it.
        _list.Collect(scene);
        _static.Update(_list);
        var camera = _list.Camera;
        Raylib.ClearBackground(ToColor(camera?.Background ?? Color32.Black));
        if (camera != null) DrawWorld(camera, renderSize, stats);
        // Runs without a camera too, so the cache's frame count goes on and unused meshes are
        // still released.
        _meshes.EndFrame();
    }

    void DrawWorld(Camera camera, Vector2 renderSize, DrawStats stats)
    {
        var t = camera.Transform;
        _cameraPosition = t.Position;
        _cameraRight = t.Right;
        _cameraUp = t.Up;
        _view = Begin3D(camera, renderSize);
        _shader.SetLight(_list.Lighting);

        // The mirrored view reverses the winding of triangles on screen, so the faces to drop are
        // the ones that count as front. DrawWorld sets back-face culling again before it returns.
        Rlgl.SetCullFace(CullFront);
        stats.StaticVertices = 0;
        stats.StaticChunks = _static.Parts.Count;
        // indexed: a foreach over the read-only list would box its enumerator every frame
        var parts = _static.Parts;
        _opaque.Clear();
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            // Counts each part, in view or not; only the mesh draw count reflects culling.
            stats.StaticVertices += part.Mesh.VertexCount;
            if (!part.Material.Transparent && _view.Sees(part.Bounds))
                _opaque.Add((Vector3.DistanceSquared(part.Bounds.Center, _cameraPosition), part));
        }
        // near to far: a software renderer skips the shading of pixels already hidden by a nearer wall
        _opaque.Sort(NearFirst);
        // Static vertices are already in world space, hence the identity matrix.
        foreach (var (_, part) in _opaque) DrawMesh(part.Mesh, part.Material, Matrix4x4.Identity, stats);
        // Must come after the static parts and before the moving meshes: it ignores depth, so it
        // would paint over anything already drawn in front.
        DrawOverStatic(stats);
        foreach (var renderer in _list.Moving)
            if (!renderer.Material!.Transparent && !renderer.Material.OverStaticGeometry) DrawRenderer(renderer, stats);

        // see-through things after the opaque world, without writing depth, far to near
        _flush.Now();
        Rlgl.DisableDepthMask();
        // Transparent static parts go in their stored order, ahead of the sorted list of sprites,
        // labels and moving meshes.
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Material.Transparent && _view.Sees(parts[i].Bounds)) DrawMesh(parts[i].Mesh, parts[i].Material, Matrix4x4.Identity, stats);
        CollectTranslucent();
        var quads = false;
        foreach (var (_, _, item) in _translucent)
        {
            var isQuad = item is not MeshRenderer;
            if (isQuad != quads)
            {
                // Quads wait in raylib's batch while meshes are drawn at once, so the batch is
                // sent at each switch to keep the far-to-near order and to apply the right
                // culling. A mesh, a sprite and another mesh in a row make two switches.
                Rlgl.DrawRenderBatchActive();
                // Sprites and labels can be seen from both sides; meshes keep their culling.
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
        // Pops the projection matrix pushed in Begin3D, resets the view and turns the depth test
        // off, ready for the 2D interface.
        Raylib.EndMode3D();
    }

    // raylib's BeginMode3D with our own matrices: the mirrored view and the camera's clip distances
    static ViewFrustum Begin3D(Camera camera, Vector2 renderSize)
    {
        // Sends whatever is still batched before the matrices change, or it would be drawn with
        // the 3D camera.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // A window with no height gets an aspect of 1 instead of a division by zero.
        var aspect = renderSize.Y > 0 ? renderSize.X / renderSize.Y : 1;
        var projection = ViewMath.Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        var view = ViewMath.View(camera.Transform.Position, camera.Transform.Rotation);
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(view));
        Rlgl.EnableDepthTest();
        // System.Numerics multiplies row vectors, so the view comes first and the projection
        // second.
        return new ViewFrustum(view * projection);
    }

    // blended over the walls without testing or writing depth, in list order, before anything that moves
    void DrawOverStatic(DrawStats stats)
    {
        // State is switched only when the first such renderer turns up, so a scene without any
        // returns with no flush or state change.
        var any = false;
        foreach (var renderer in _list.Moving)
        {
            if (!renderer.Material!.OverStaticGeometry) continue;
            if (!any)
            {
                _flush.Now();
                Rlgl.DisableDepthTest();
                Rlgl.DisableDepthMask();
                any = true;
            }
            DrawRenderer(renderer, stats);
        }
        if (!any) return;
        _flush.Now();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Renderers over static geometry are left out because DrawOverStatic has drawn them. Meshes
    /// are added without a view test, as DrawRenderer makes it later. A label's reach is its size
    /// times its character count: four characters at size 0.5 are tested with 2.
    /// </summary>
    void CollectTranslucent()
    {
        _translucent.Clear();
        foreach (var renderer in _list.Moving)
            if (renderer.Material!.Transparent && !renderer.Material.OverStaticGeometry) _translucent.Add((Distance(renderer), 0, renderer));
        foreach (var sprite in _list.Sprites)
            if (Seen(sprite)) _translucent.Add((Distance(sprite), sprite.SortingOrder, sprite));
        foreach (var label in _list.Labels)
            if (_view.Sees(label.Transform.Position, label.Size * label.Text.Length)) _translucent.Add((Distance(label), 0, label));
        _translucent.Sort(FarFirst);
    }

    static readonly Comparison<(float distance, StaticPart part)> NearFirst = (a, b) => a.distance.CompareTo(b.distance);

    /// <summary>
    /// Given (9, 0), (4, 1) and (4, 0), the result is (9, 0), (4, 0), (4, 1), so the higher order
    /// lands on top. Order only decides between exactly equal distances, and List.Sort promises
    /// nothing for full ties.
    /// </summary>
    static readonly Comparison<(float distance, int order, Component item)> FarFirst =
        (a, b) => a.distance != b.distance ? b.distance.CompareTo(a.distance) : a.order.CompareTo(b.order);

    // a ball around the picture at its largest, however it is turned
    bool Seen(SpriteRenderer sprite)
    {
        // A size of 2 with a scale of (1, -3) gives a reach of 6; the absolute value keeps a
        // mirrored sprite from getting a negative one.
        var scale = sprite.Transform.LossyScale;
        var reach = sprite.Size * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return _view.Sees(sprite.Transform.Position, reach);
    }

    /// <summary>
    /// Left squared, which sorts the same and saves a root; it is not a length in world units.
    /// </summary>
    float Distance(Component c) => Vector3.DistanceSquared(c.Transform.Position, _cameraPosition);

    void DrawRenderer(MeshRenderer renderer, DrawStats stats)
    {
        // Null means an empty or oversized mesh, which is skipped. The lookup comes before the
        // view test because it supplies the bounds, so a mesh out of view is still uploaded and
        // kept fresh in the cache.
        if (_meshes.Get(renderer.Mesh) is not { } entry) return;
        var world = renderer.Transform.LocalToWorld;
        if (_view.Sees(WorldBounds(entry.Bounds, world))) DrawMesh(entry.Mesh, renderer.Material!, world, stats);
    }

    // the box around a mesh's own box, turned and moved into the world
    static Bounds WorldBounds(Bounds local, Matrix4x4 world)
    {
        var center = Vector3.Transform(local.Center, world);
        var half = local.Size / 2;
        // Absolute values add up each local axis's share, so the box covers the mesh at any
        // rotation. Half sizes (1, 2, 3) turned 90 degrees about z give (2, 1, 3).
        var extent = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        return new Bounds(center - extent, center + extent);
    }

    unsafe void DrawMesh(RlMesh mesh, EngineMaterial material, Matrix4x4 world, DrawStats stats)
    {
        // Maps points to native memory, so these writes last until the next draw; texture, colour
        // and lit flag must all be set each time or the previous mesh's would carry over.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture != null ? _textures.Get(material.Texture) : _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(material.Color);
        _shader.SetLit(!material.Unlit);
        Raylib.DrawMesh(mesh, _material, ViewMath.ToRaylib(world));
        stats.MeshDraws++;
    }

    void DrawSprite(SpriteRenderer renderer, DrawStats stats)
    {
        var sprite = renderer.Sprite!;
        var texture = _textures.Get(sprite.Texture);
        // Size is the length of the picture's longer side: 32x64 pixels at size 2 make 1 by 2
        // before scaling. The minimum of 1 avoids dividing by zero.
        var longest = Math.Max(1, Math.Max(sprite.Width, sprite.Height));
        var t = renderer.Transform;
        var scale = t.LossyScale;
        var size = renderer.Size;
        var position = t.Position;
        var distance = Vector3.Distance(_cameraPosition, position);
        // An offset of 2 at distance 10 gives a ratio of 0.2, so the sprite is drawn 8 away at 0.8
        // of its size. An offset of 20 is capped at 0.9 of the distance, so the sprite never
        // reaches the camera.
        if (renderer.CameraOffset > 0 && distance > 0)
        {
            // slid along the line of sight and shrunk by the same ratio, so the picture stays put on screen
            var nearer = MathF.Min(renderer.CameraOffset, distance * 0.9f) / distance;
            position += (_cameraPosition - position) * nearer;
            size *= 1 - nearer;
        }
        var width = size * sprite.Width / longest * scale.X;
        var height = size * sprite.Height / longest * scale.Y;
        // Without billboarding the picture lies in the plane of the transform's right and forward
        // axes, with its top towards forward.
        var (right, up) = renderer.Billboard ? (_cameraRight, _cameraUp) : (t.Right, t.Forward);
        // The pivot is a fraction of the picture from its lower left: (0.5, 0) puts the position
        // at the middle of the bottom edge.
        var corner = position - right * (sprite.Pivot.X * width) - up * (sprite.Pivot.Y * height);
        WorldQuads.Draw(texture, new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), corner,
            right * width, up * height, ToColor(renderer.Color));
        stats.SpriteDraws++;
    }

    unsafe void DrawLabel(TextLabel3D label, DrawStats stats)
    {
        var font = _fonts.Largest;
        // World units per font pixel: size 0.5 with a 64-pixel font gives 1/128.
        var scale = label.Size / font.BaseSize;
        var text = label.Text.AsSpan();
        var color = ToColor(label.Color);
        var pad = font.GlyphPadding;
        // Centres the lines vertically on the position. Three lines at size 1 have their tops at
        // 1.5, 0.5 and -0.5.
        var top = label.Size * (text.Count('\n') + 1) / 2;
        var position = label.Transform.Position;
        foreach (var range in text.Split('\n'))
        {
            var line = text[range];
            // Each line is centred on its own width.
            var x = -LineWidth(font, line) * scale / 2;
            foreach (var rune in line.EnumerateRunes())
            {
                var index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                // Blanks draw no quad but still advance x below.
                if (rune.Value != ' ' && rune.Value != '\t')
                {
                    // The quad is widened by the padding on all sides and shifted back by the same
                    // amount, so the glyph itself does not move.
                    var left = x + (glyph.OffsetX - pad) * scale;
                    var height = (rec.Height + 2 * pad) * scale;
                    // The font's vertical offset counts down from the line's top, so it is
                    // subtracted here, where y points up.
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

    // raylib's MeasureTextEx at the font's own size without spacing, read from a span instead of a new string
    static unsafe float LineWidth(Font font, ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            // A glyph without an advance counts as its width plus its offset.
            width += glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        }
        return width;
    }

    internal static Color ToColor(Color32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Only the map array is freed: unloading the whole material would also release the shader,
    /// which LitShader owns, and the last texture, which belongs to the texture cache. Must run
    /// while the window is still open, as the GPU objects need its context.
    /// </summary>
    public unsafe void Dispose()
    {
        _static.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
        Raylib.MemFree(_material.Maps);
    }
}
