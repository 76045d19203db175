using System.Numerics;
using Engine.Rendering;

namespace DungeonDrift.Presentation.Drawing;

/// <summary>
/// Packs equal-sized frames into one texture, left to right then top to bottom, with a clear gutter so that
/// sampling never bleeds from a neighbour.
/// </summary>
internal sealed class SheetBuilder
{
    const int Gutter = 1;
    readonly List<PixelCanvas> _frames = new();

    public SheetBuilder(string name, int frameWidth, int frameHeight, Vector2 pivot)
    {
        Name = name;
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        Pivot = pivot;
    }

    public string Name { get; }
    public int FrameWidth { get; }
    public int FrameHeight { get; }
    public Vector2 Pivot { get; }

    /// <summary>Adds a frame; returns its index for <see cref="Build"/>'s sprite list.</summary>
    public int Add(PixelCanvas frame)
    {
        if (frame.Width != FrameWidth || frame.Height != FrameHeight)
            throw new ArgumentException($"{Name}: frame {frame.Width}x{frame.Height} in a {FrameWidth}x{FrameHeight} sheet");
        _frames.Add(frame);
        return _frames.Count - 1;
    }

    /// <summary>Writes the sheet and returns one sprite per frame in the order added.</summary>
    public IReadOnlyList<Sprite> Build(bool pixelArt = true)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(_frames.Count)));
        var rows = Math.Max(1, (_frames.Count + columns - 1) / columns);
        var cellW = FrameWidth + Gutter * 2;
        var cellH = FrameHeight + Gutter * 2;
        var texture = new Texture2D(Name, columns * cellW, rows * cellH) { PointFilter = pixelArt };
        var sprites = new Sprite[_frames.Count];
        for (var i = 0; i < _frames.Count; i++)
        {
            var x = i % columns * cellW + Gutter;
            var y = i / columns * cellH + Gutter;
            _frames[i].CopyTo(texture, x, y);
            sprites[i] = new Sprite(texture, x, y, FrameWidth, FrameHeight) { Pivot = Pivot };
        }
        return sprites;
    }
}
