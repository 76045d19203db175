using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Holds the following camera's view over the built maze, so the screen shows maze rather than the void around
/// it: on each axis where the maze is wider than the view, the view is kept inside it; where it is narrower, the
/// maze is centred across the screen and stands under the top bar in depth. A maze smaller than the view on both axes (or a wide window) brings the camera closer, down
/// to <see cref="ClosestZoom"/> of its distance to the avatar. The across-axis is measured along the middle of
/// the screen, so the widening far edge may show a little void at its corners, but the avatar's rows never do;
/// the far edge is measured a little under the screen's top, where the top bar stands.
/// </summary>
public sealed class MazeFraming : Component
{
    /// <summary>The nearest the camera comes to the avatar, as a share of the following distance.</summary>
    public const float ClosestZoom = 0.55f;
    // the top of the screen, under the top bar and the level plate, may look past the maze's far edge, so an avatar
    // at that edge stands below them
    const float TopInset = 0.14f;
    const float FitMargin = 0.96f;
    // the share of the screen's width the avatar keeps from either side
    const float SideMargin = 0.08f;
    // a view ray that meets the floor no nearer than this counts as meeting it here (a ray above the horizon)
    const float FarthestFloor = 200;

    // the maze's cells without the ether around them, in world x and z
    float _left, _right, _near, _far;
    bool _hasMaze;
    // where the follow put the camera before the last framing: a new level's follow starts from there, or the
    // closer zoom would be taken for the follow's own height and grow level by level
    Vector3? _followed;

    /// <summary>Frames the maze of <paramref name="grid"/>: the box of its cells that are not ether.</summary>
    public void SetMaze(int[,] grid)
    {
        Unframe();
        int rows = grid.GetLength(0), cols = grid.GetLength(1);
        (int r0, int r1, int c0, int c1) = (rows, -1, cols, -1);
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
            {
                if (grid[r, c] == Type.ether) continue;
                (r0, r1, c0, c1) = (Math.Min(r0, r), Math.Max(r1, r), Math.Min(c0, c), Math.Max(c1, c));
            }
        _hasMaze = r1 >= 0;
        (_left, _right, _near, _far) = (c0 - 0.5f, c1 + 0.5f, r0 - 0.5f, r1 + 0.5f);
    }

    /// <summary>Stops framing: the camera follows freely until the next maze.</summary>
    public void ClearMaze()
    {
        Unframe();
        _hasMaze = false;
    }

    // switched off, the camera goes back to where its follow put it
    protected override void OnDisable() => Unframe();

    void Unframe()
    {
        if (_followed is { } followed) Transform.Position = followed;
        _followed = null;
    }

    /// <summary>Moves the camera, already placed by its follow, closer and sideways so it frames the maze.</summary>
    public void Frame(Vector3 focus)
    {
        if (!_hasMaze || !Enabled) return;
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        _followed = Transform.Position;
        var view = Footprint.Of(camera, TopInset, FarthestFloor);
        // a little closer than a bare fit, so the far edge's widening corners show less void
        var fit = FitMargin * MathF.Min((_right - _left) / view.MiddleWidth, (_far - _near) / view.Depth);
        var zoom = Math.Clamp(fit, ClosestZoom, 1);
        Transform.Position = focus + (Transform.Position - focus) * zoom;
        view = Footprint.Of(camera, TopInset, FarthestFloor);
        Transform.Position += new Vector3(
            Shift(view.MiddleLeft, view.MiddleRight, _left, _right, centred: true), 0,
            Shift(view.Near, view.Far, _near, _far, centred: false));
        Transform.Position += new Vector3(AvatarInSight(camera, focus), 0, 0);
    }

    // where the screen narrows towards its bottom, a view held to the maze's side may leave the avatar at the very
    // edge: the avatar keeps a margin, even if a sliver of void shows beyond the wall
    float AvatarInSight(Camera camera, Vector3 focus)
    {
        var (point, seen) = camera.WorldToScreenPoint(focus);
        if (!seen) return 0;
        var width = Engine.ScreenSize.X;
        float FloorX(float x)
        {
            var ray = camera.ScreenPointToRay(new Vector2(x, point.Y));
            return ray.Direction.Y < 0 ? ray.GetPoint(ray.Origin.Y / -ray.Direction.Y).X : focus.X;
        }
        var (left, right) = (FloorX(width * SideMargin), FloorX(width * (1 - SideMargin)));
        if (focus.X < left) return focus.X - left;
        return focus.X > right ? focus.X - right : 0;
    }

    // how far to move a view span [from, to] to keep it inside the maze span [low, high]; a maze span narrower
    // than the view is centred across, and in depth stands at the far edge, under the top bar, which leaves the
    // screen's lower part to the start card
    static float Shift(float from, float to, float low, float high, bool centred)
    {
        if (high - low < to - from) return centred ? (low + high - from - to) / 2 : high - to;
        if (from < low) return low - from;
        return to > high ? high - to : 0;
    }
}
