using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Lays one level button of the map along a winding path: the button swings left and right of the strip's
/// middle from level to level, a stretch of road leads down to the next level's place, and the foe figures stand
/// on the side with more room, the avatar on the other.
/// </summary>
public sealed class MapPathPiece : Component
{
    /// <summary>How far the path swings out from the middle, in reference pixels.</summary>
    public float swing = 190;
    /// <summary>Height of one level's row: the map scrolls this much per level.</summary>
    public float rowHeight = 200;
    /// <summary>Gap between the button's edge and the figures beside it.</summary>
    public float sideGap = 24;

    public MapButtonController button = null!;
    public RectTransform face = null!;
    /// <summary>The glow behind the button, which stands where the button stands.</summary>
    public RectTransform? halo;
    /// <summary>How many straight pieces make one row's stretch of road.</summary>
    public const int RoadPieces = 6;
    // each piece reaches this far past its ends, so the small bends between pieces show no notch
    const float RoadOverlap = 6;

    /// <summary>The pieces of road from this button down to the next one.</summary>
    public RectTransform[] road = [];
    public RectTransform player = null!;
    public RectTransform foes = null!;
    /// <summary>The rows of foe figures, packed towards the button.</summary>
    public GridLayoutGroup[] foeRows = [];

    /// <summary>The path's distance right of the strip's middle at a level number, or between two.</summary>
    public float OffsetOf(float levelNum) => swing * MathF.Sin((levelNum - 1) * MathF.PI / 4);

    protected override void Start()
    {
        var n = int.TryParse(button.levelNum, out var parsed) ? parsed : 1;
        var x = OffsetOf(n);
        var faceY = face.AnchoredPosition.Y;
        face.AnchoredPosition = new Vector2(x, faceY);
        if (halo != null) halo.AnchoredPosition = face.AnchoredPosition;

        // the road runs from this button's middle to the next one's, a row further down, along the path's curve
        for (var i = 0; i < road.Length; i++)
        {
            var (from, to) = ((float)i / road.Length, (float)(i + 1) / road.Length);
            var start = new Vector2(OffsetOf(n + from), faceY - rowHeight * from);
            var end = new Vector2(OffsetOf(n + to), faceY - rowHeight * to);
            var step = end - start;
            road[i].SizeDelta = road[i].SizeDelta with { Y = step.Length() + 2 * RoadOverlap };
            road[i].AnchoredPosition = (start + end) / 2;
            road[i].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(step.X, -step.Y));
        }

        var reach = face.SizeDelta.X / 2 + sideGap;
        var foesLeft = x >= 0;
        foes.Pivot = new Vector2(foesLeft ? 1 : 0, 0.5f);
        foes.AnchoredPosition = new Vector2(x + (foesLeft ? -reach : reach), faceY);
        foreach (var row in foeRows) row.ChildAlignment = foesLeft ? Alignment.MiddleRight : Alignment.MiddleLeft;
        player.AnchoredPosition = new Vector2(x + (foesLeft ? reach + player.SizeDelta.X / 2 : -reach - player.SizeDelta.X / 2), faceY);
    }
}
