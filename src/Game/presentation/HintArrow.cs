using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The arrow a hint paints on the floor: from the avatar's cell along every cell the slide passes, its head on
/// the cell where the slide ends, in the accent of the level's style. Each piece has a faint twin drawn over the
/// walls, so the cells behind the walls in front still show the way, while the avatar and whatever moves stand
/// over it. It lies under the level, so a level torn down takes it along.
/// </summary>
public sealed class HintArrow : Component
{
    const float Lift = 0.03f, Width = 0.9f;

    GameObject? _painted;

    /// <summary>Whether an arrow lies on the floor now.</summary>
    public bool IsShown => _painted is { IsDestroyed: false };

    /// <summary>The cells the shown arrow covers, from the avatar's cell to its head.</summary>
    public List<(int x, int z)> Cells { get; } = new();

    /// <summary>Paints the arrow over <paramref name="cells"/> (the avatar's own first) pointing <paramref name="direction"/>.</summary>
    public void Show(Transform level, IReadOnlyList<(int x, int z)> cells, SwipeDirection direction, int style)
    {
        Clear();
        if (cells.Count < 2) return;
        var art = PlayAidArt.Shared;
        _painted = Scene.CreateObject("Hint Arrow", level);
        // the pictures point along +x; the quad's picture runs along +x and its rows along -z, and a turn about y
        // carries +x towards -z, so a slide up (+z) takes three quarters
        var turn = direction switch
        {
            SwipeDirection.Up => 270f,
            SwipeDirection.Left => 180f,
            SwipeDirection.Down => 90f,
            _ => 0f,
        };
        for (var i = 0; i < cells.Count; i++)
        {
            var (x, z) = cells[i];
            var isHead = i == cells.Count - 1;
            var piece = _painted.CreateChild(isHead ? "Head" : "Shaft");
            piece.Transform.LocalPosition = new Vector3(x, Lift, z);
            piece.Transform.LocalEulerAngles = new Vector3(0, turn, 0);
            piece.Transform.LocalScale = new Vector3(Width, 1, Width);
            piece.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (MeshRenderer.SharedQuad, isHead ? art.Head(style) : art.Shaft(style)));
            piece.CreateChild("Ghost").AddComponent<MeshRenderer>(r =>
                (r.Mesh, r.Material) = (MeshRenderer.SharedQuad, isHead ? art.GhostHead(style) : art.GhostShaft(style)));
        }
        Cells.AddRange(cells);
    }

    /// <summary>Takes the arrow off the floor.</summary>
    public void Clear()
    {
        if (_painted is { IsDestroyed: false }) Destroy(_painted);
        _painted = null;
        Cells.Clear();
    }
}
