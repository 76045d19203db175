using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Puts the level-start card where it hides none of the maze around the avatar: of a few places along the top
/// and bottom edges, the first that covers no cell within <see cref="Around"/> of the avatar, else the one that
/// covers fewest. It looks again each frame while the card shows, as the camera settles on the new level.
/// </summary>
public sealed class LevelStartPlacement : Component
{
    /// <summary>How many cells around the avatar stay in view.</summary>
    public const int Around = 3;
    // the top places stand under the corner buttons; the side places suit wide windows
    const float Edge = 40, TopClear = 200;
    static readonly (Vector2 anchor, Vector2 at)[] Places =
    [
        (new(0.5f, 1), new(0, -TopClear)), (new(0.5f, 0), new(0, Edge)),
        (new(0, 1), new(Edge, -TopClear)), (new(1, 1), new(-Edge, -TopClear)),
        (new(0, 0), new(Edge, Edge)), (new(1, 0), new(-Edge, Edge)),
    ];

    public LevelMaker? levelMaker;
    /// <summary>The card that moves.</summary>
    public RectTransform? card;
    /// <summary>The parts of the card that stand out of its rectangle, the ribbon above it.</summary>
    public RectTransform[] overhangs = [];

    protected override void LateUpdate()
    {
        var camera = Scene.FindObjectOfType<Camera>();
        var avatar = levelMaker?.playerController;
        if (card == null || camera == null || avatar == null || avatar.IsDestroyed) return;
        var cells = CellsAround(camera, avatar.Transform.Position);
        var (best, fewest) = (Places[0], int.MaxValue);
        foreach (var place in Places)
        {
            Put(place);
            var covered = Covered(cells);
            if (covered >= fewest) continue;
            (best, fewest) = (place, covered);
            if (covered == 0) break;
        }
        Put(best);
    }

    void Put((Vector2 anchor, Vector2 at) place)
    {
        if (card!.AnchorMin != place.anchor) card.AnchorMin = card.AnchorMax = card.Pivot = place.anchor;
        if (card.AnchoredPosition != place.at) card.AnchoredPosition = place.at;
    }

    int Covered(List<RectangleF> cells)
    {
        var parts = overhangs.Select(o => o.ScreenRect).Prepend(card!.ScreenRect).ToArray();
        return cells.Count(cell => parts.Any(part => part.Intersect(cell) is { Width: > 0, Height: > 0 }));
    }

    // the screen rectangles (top left origin, y down, as the interface has them) of the cells around the avatar
    List<RectangleF> CellsAround(Camera camera, Vector3 avatar)
    {
        var height = Engine.ScreenSize.Y;
        var (row, col) = ((int)MathF.Round(avatar.Z), (int)MathF.Round(avatar.X));
        var (rows, cols) = (levelMaker!.rows, levelMaker.cols);
        var rects = new List<RectangleF>();
        for (var r = Math.Max(0, row - Around); r <= Math.Min(rows - 1, row + Around); r++)
            for (var c = Math.Max(0, col - Around); c <= Math.Min(cols - 1, col + Around); c++)
            {
                var corners = new[] { new Vector3(c - 0.5f, 0, r - 0.5f), new(c + 0.5f, 0, r - 0.5f), new(c - 0.5f, 0, r + 0.5f), new(c + 0.5f, 0, r + 0.5f) }
                    .Select(camera.WorldToScreenPoint).Where(p => p.inFront).Select(p => p.point).ToList();
                if (corners.Count == 0) continue;
                var (left, right) = (corners.Min(p => p.X), corners.Max(p => p.X));
                var (bottom, top) = (corners.Min(p => p.Y), corners.Max(p => p.Y));
                rects.Add(new RectangleF(left, height - top, right - left, top - bottom));
            }
        return rects;
    }
}
