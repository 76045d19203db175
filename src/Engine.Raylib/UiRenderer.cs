/*
 * Paints one frame's interface commands through raylib in list order, so later commands cover
 * earlier ones. Draw sends images and text to their own helpers, counts them in the stats, and
 * handles clip commands itself. The clip stack is the state carried from one command to the next,
 * and its top entry is the scissor region in force. Both helpers convert the command's rotation to
 * raylib's opposite sign and pivot about the rectangle's centre.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws interface commands over the world: plain rectangles, sprites (nine-sliced when they have a border),
/// text lines, and nested clip rectangles as scissor regions. Rotations turn counterclockwise about the
/// rectangle's centre, as the interface's own space does.
/// </summary>
internal sealed class UiRenderer(TextureCache textures, FontSet fonts)
{
    readonly Stack<RectangleF> _clips = new();

    public void Draw(IReadOnlyList<UiDrawCommand> commands, DrawStats stats)
    {
        _clips.Clear();
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case UiDrawKind.Image:
                    DrawImage(command);
                    stats.UiDraws++;
                    break;
                // Empty text or a size of zero or less matches no case, so it is neither drawn nor
                // counted.
                case UiDrawKind.Text when !string.IsNullOrEmpty(command.Text) && command.FontSize > 0:
                    DrawText(command);
                    stats.UiDraws++;
                    break;
                case UiDrawKind.PushClip:
                    // raylib holds a single scissor region, so a nested clip is narrowed by its
                    // parent before it is stored.
                    var clip = _clips.Count > 0 ? _clips.Peek().Intersect(command.Rect) : command.Rect;
                    _clips.Push(clip);
                    Scissor(clip);
                    break;
                case UiDrawKind.PopClip when _clips.Count > 0:
                    _clips.Pop();
                    // Beginning a scissor replaced the parent's region, so the parent's must be
                    // set again.
                    if (_clips.Count > 0) Scissor(_clips.Peek());
                    else Raylib.EndScissorMode();
                    break;
            }
        }
        // Pushes left without a pop would otherwise keep clipping whatever is drawn next.
        if (_clips.Count > 0) Raylib.EndScissorMode();
    }

    static void Scissor(RectangleF r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    void DrawImage(UiDrawCommand command)
    {
        var r = command.Rect;
        var color = SceneRenderer.ToColor(command.Color);
        var center = r.Center;
        // raylib places the origin point at the destination's position: a 40x20 rectangle at (10,
        // 20) gives centre (30, 30) and origin (20, 10), which lands its corner back on (10, 20).
        var destination = new Rectangle(center.X, center.Y, r.Width, r.Height);
        var origin = new Vector2(r.Width / 2, r.Height / 2);
        var rotation = -command.Rotation;
        if (command.Sprite is not { } sprite)
        {
            Raylib.DrawRectanglePro(destination, origin, rotation, color);
            return;
        }
        var texture = textures.Get(sprite.Texture);
        var source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        if (sprite.Border == Vector4.Zero)
        {
            Raylib.DrawTexturePro(texture, source, destination, origin, rotation, color);
            return;
        }
        var border = sprite.Border; // left, bottom, right, top
        var patch = new NPatchInfo
        {
            Source = source,
            Left = (int)border.X,
            Bottom = (int)border.Y,
            Right = (int)border.Z,
            Top = (int)border.W,
            Layout = NPatchLayout.NinePatch,
        };
        // the patch is laid out at reference size and scaled to the window, so its borders scale with the canvas
        var scale = command.Scale > 0 ? command.Scale : 1;
        // At scale 2, a 200x100 rectangle is laid out as 100x50 and enlarged, so a 10-pixel border
        // covers 20. Translating before scaling keeps the centre itself unscaled.
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0);
        Rlgl.Scalef(scale, scale, 1);
        var size = new Vector2(r.Width, r.Height) / scale;
        Raylib.DrawTextureNPatch(texture, patch, new Rectangle(0, 0, size.X, size.Y), size / 2, rotation, color);
        Rlgl.PopMatrix();
    }

    void DrawText(UiDrawCommand command)
    {
        var size = command.FontSize;
        var font = fonts.For(size);
        var color = SceneRenderer.ToColor(command.Color);
        if (command.Rotation == 0)
        {
            Raylib.DrawTextEx(font, command.Text!, new Vector2(command.Rect.X, command.Rect.Y), size, fonts.Spacing(size), color);
            return;
        }
        var center = command.Rect.Center;
        // The offset from corner to centre, so the text turns about the rectangle's centre rather
        // than its own.
        var origin = center - new Vector2(command.Rect.X, command.Rect.Y);
        Raylib.DrawTextPro(font, command.Text!, center, origin, -command.Rotation, size, fonts.Spacing(size), color);
    }
}
