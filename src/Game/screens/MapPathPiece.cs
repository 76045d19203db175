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
    public RectTransform road = null!;
    public RectTransform player = null!;
    public RectTransform foes = null!;
    /// <summary>The rows of foe figures, packed towards the button.</summary>
    public GridLayoutGroup[] foeRows = [];

    /// <summary>The button's distance right of the strip's middle for a level number.</summary>
    public float OffsetOf(int levelNum) => swing * MathF.Sin((levelNum - 1) * MathF.PI / 4);

    protected override void Start()
    {
        var n = int.TryParse(button.levelNum, out var parsed) ? parsed : 1;
        var x = OffsetOf(n);
        var faceY = face.AnchoredPosition.Y;
        face.AnchoredPosition = new Vector2(x, faceY);
        if (halo != null) halo.AnchoredPosition = face.AnchoredPosition;

        // the road runs from this button's middle to the next one's, a row further down
        var dx = OffsetOf(n + 1) - x;
        var length = MathF.Sqrt(dx * dx + rowHeight * rowHeight);
        road.SizeDelta = road.SizeDelta with { Y = length };
        road.AnchoredPosition = new Vector2(x + dx / 2, faceY - rowHeight / 2);
        road.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(dx, rowHeight));

        var reach = face.SizeDelta.X / 2 + sideGap;
        var foesLeft = x >= 0;
        foes.Pivot = new Vector2(foesLeft ? 1 : 0, 0.5f);
        foes.AnchoredPosition = new Vector2(x + (foesLeft ? -reach : reach), faceY);
        foreach (var row in foeRows) row.ChildAlignment = foesLeft ? Alignment.MiddleRight : Alignment.MiddleLeft;
        player.AnchoredPosition = new Vector2(x + (foesLeft ? reach + player.SizeDelta.X / 2 : -reach - player.SizeDelta.X / 2), faceY);
    }
}
