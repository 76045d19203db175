using System.Numerics;
using Engine.Rendering;

namespace DungeonDrift.Tests;

public class FramingTests
{
    const float MostVoid = 0.15f;
    static readonly Vector2[] Windows = [new(540, 960), new(960, 600)];

    public static TheoryData<string> Modes => new() { Constants.MODE_NORMAL, Constants.MODE_HARD };

    // the share of the screen that shows no maze: rays that meet neither a wall top nor the floor inside the box of
    // the maze's cells (ether inside the box is the level's own shape, not the camera's doing)
    static float VoidShare(Camera camera, int[,] grid, Vector2 window)
    {
        var box = MazeBox(grid);
        const int across = 36, down = 64;
        var empty = 0;
        for (var i = 0; i < across; i++)
            for (var j = 0; j < down; j++)
            {
                var ray = camera.ScreenPointToRay(new Vector2((i + 0.5f) / across * window.X, (j + 0.5f) / down * window.Y));
                if (!Meets(ray, 1, grid, code => code is Type.wall or Type.blades) && !InMaze(ray, box)) empty++;
            }
        return empty / (float)(across * down);
    }

    static bool InMaze(Engine.Physics.Ray ray, (int left, int right, int near, int far) box)
    {
        if (ray.Direction.Y >= 0) return false;
        var p = ray.GetPoint(ray.Origin.Y / -ray.Direction.Y);
        var (left, right, near, far) = box;
        return p.X >= left - 0.5f && p.X <= right + 0.5f && p.Z >= near - 0.5f && p.Z <= far + 0.5f;
    }

    static bool Meets(Engine.Physics.Ray ray, float height, int[,] grid, Func<int, bool> shows)
    {
        if (ray.Direction.Y >= 0) return false;
        var p = ray.GetPoint((ray.Origin.Y - height) / -ray.Direction.Y);
        int r = (int)MathF.Round(p.Z), c = (int)MathF.Round(p.X);
        return r >= 0 && c >= 0 && r < grid.GetLength(0) && c < grid.GetLength(1) && shows(grid[r, c]);
    }

    // the first and last column and row of the maze's cells, the ether around them left out
    static (int left, int right, int near, int far) MazeBox(int[,] grid)
    {
        var cells = Enumerable.Range(0, grid.GetLength(0)).SelectMany(r => Enumerable.Range(0, grid.GetLength(1)).Select(c => (r, c)))
            .Where(p => grid[p.r, p.c] != Type.ether).ToList();
        return (cells.Min(p => p.c), cells.Max(p => p.c), cells.Min(p => p.r), cells.Max(p => p.r));
    }

    // how much of the floor the view spans across its middle row and from its bottom to its top edge
    static (float across, float deep) ViewSpan(Camera camera, Vector2 window)
    {
        Vector3 Floor(float x, float y)
        {
            var ray = camera.ScreenPointToRay(new Vector2(x, y));
            return ray.GetPoint(ray.Origin.Y / -ray.Direction.Y);
        }
        return (Floor(window.X, window.Y / 2).X - Floor(0, window.Y / 2).X, Floor(window.X / 2, window.Y).Z - Floor(window.X / 2, 0).Z);
    }

    // how many points of the cells within three of the knight (their floor corners and centre) the start card
    // or its ribbon cover
    static int HiddenNearKnight(PlayWorld world, Camera camera, Vector2 window)
    {
        var card = world.UI.popupLevelStart!.FindChild("Card")!;
        var parts = new[] { card, card.FindChild("Ribbon")! }.Select(p => p.GetComponent<Engine.UI.RectTransform>()!.ScreenRect).ToArray();
        var knight = world.LevelMaker.playerController!.Transform.Position;
        var (row, col) = ((int)MathF.Round(knight.Z), (int)MathF.Round(knight.X));
        var hidden = 0;
        for (var r = row - 3; r <= row + 3; r++)
            for (var c = col - 3; c <= col + 3; c++)
                foreach (var (dx, dz) in new[] { (-0.45f, -0.45f), (0.45f, -0.45f), (-0.45f, 0.45f), (0.45f, 0.45f), (0, 0) })
                {
                    if (r < 0 || c < 0 || r >= world.LevelMaker.rows || c >= world.LevelMaker.cols) continue;
                    var (p, seen) = camera.WorldToScreenPoint(new Vector3(c + dx, 0, r + dz));
                    if (seen && parts.Any(part => part.Contains(new Vector2(p.X, window.Y - p.Y)))) hidden++;
                }
        return hidden;
    }

    // on screen, under the top bar and clear of the other edges
    static bool Clear(Vector2 point, Vector2 window) =>
        point.X > window.X * 0.05f && point.X < window.X * 0.95f && point.Y > window.Y * 0.05f && point.Y < window.Y * 0.86f;

    [Theory]
    [MemberData(nameof(Modes))]
    public void AtEachLevelSStartTheViewStaysOnTheMazeWithTheKnightInSightAndTheStartCardClearOfIt(string mode)
    {
        using var world = new PlayWorld(d => d.levelNumHighest = d.levelNumHighestHard = 100);
        var camera = world.Scene.FindObjectOfType<Camera>()!;
        var faults = new List<string>();
        for (var n = 1; n <= world.LevelMaker.GetLevelCount(mode); n++)
        {
            world.Play(n, mode);
            // each window frames the same level again in its next frame
            foreach (var window in Windows)
            {
                world.Host.Engine.ScreenSize = window;
                world.Host.Step();
                var grid = world.LevelMaker.currentLevelData;
                var share = VoidShare(camera, grid, window);
                var (left, right, near, far) = MazeBox(grid);
                var (cols, rows) = (right - left + 1, far - near + 1);
                var (across, deep) = ViewSpan(camera, window);
                var larger = cols >= across && rows >= deep;
                var (knight, seen) = camera.WorldToScreenPoint(world.LevelMaker.playerController!.Transform.Position);
                var hidden = HiddenNearKnight(world, camera, window);
                if ((larger && share > MostVoid) || !seen || !Clear(knight, window) || hidden > 0)
                    faults.Add($"{window.X}x{window.Y} level {n} ({cols}x{rows}, view {across:0.0}x{deep:0.0}): void {share:P0}, knight at {knight}, {hidden} points near it under the card");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // an open hall larger than any view, the knight starting in its middle
    static string Hall()
    {
        var rows = Enumerable.Range(0, 30).Select(r => r is 0 or 29 ? new string('#', 30) : "#" + new string('.', 28) + "#").ToArray();
        rows[15] = "#" + new string('.', 13) + "@" + new string('.', 14) + "#";
        return string.Join("\n", rows);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 600)]
    public void AsTheKnightSlidesToEachCornerTheViewStaysOnTheMazeAndKeepsItInSight(int width, int height)
    {
        using var arena = new Arena(Hall());
        var window = new Vector2(width, height);
        arena.Host.Engine.ScreenSize = window;
        var camera = arena.Scene.FindObjectOfType<Camera>()!;
        var faults = new List<string>();
        foreach (var key in new[] { Engine.Input.Key.Up, Engine.Input.Key.Left, Engine.Input.Key.Down, Engine.Input.Key.Right, Engine.Input.Key.Up })
        {
            arena.Slide(key);
            arena.Host.Step();
            var share = VoidShare(camera, arena.LevelMaker.currentLevelData, window);
            var (knight, seen) = camera.WorldToScreenPoint(arena.Avatar.Transform.Position);
            if (share > MostVoid || !seen || !Clear(knight, window)) faults.Add($"after {key}: void {share:P0}, knight at {knight}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
