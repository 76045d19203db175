using System.Numerics;
using DungeonDrift.Presentation.Drawing;
using Engine.Rendering;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Paints a clip per facing into one sheet: the common shape of every figure's animation set.</summary>
internal static class DirectionalSheet
{
    static readonly View[] Views = [View.Up, View.Down, View.Side];

    /// <param name="name">Sheet name; the clips are named "{name} up", "{name} down", "{name} side" unless given.</param>
    /// <param name="size"></param>
    /// <param name="pivot"></param>
    /// <param name="frameCount"></param>
    /// <param name="fps"></param>
    /// <param name="paint"></param>
    /// <param name="clipNames"></param>
    public static DirectionalClips Paint(string name, int size, Vector2 pivot, int frameCount, float fps,
        Func<View, int, PixelCanvas> paint, string[]? clipNames = null)
    {
        var sheet = new SheetBuilder(name, size, size, pivot);
        var frames = Views.Select(v => Enumerable.Range(0, frameCount).Select(f => sheet.Add(paint(v, f))).ToArray()).ToArray();
        var sprites = sheet.Build();
        var names = clipNames ?? [$"{name} up", $"{name} down", $"{name} side"];
        return new DirectionalClips(Clip(names[0], sprites, frames[0], fps), Clip(names[1], sprites, frames[1], fps),
            Clip(names[2], sprites, frames[2], fps));
    }

    /// <summary>The feet pivot of the 40-pixel figure frame.</summary>
    public static readonly Vector2 FeetPivot = new(0.5f, (Rig.Size - Rig.FeetRow - 1f) / Rig.Size);

    public static SpriteClip Clip(string name, IReadOnlyList<Sprite> sprites, int[] frames, float fps, bool loop = true) =>
        new(name, frames.Select(i => sprites[i]).ToArray(), fps, loop);
}
