using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// How an endless level is assembled from layout pieces, for the endless catalogue and the stand-alone endless
/// scene alike: pieces go one after another along +z, each shifted sideways so that its entry column meets the
/// previous piece's exit column, and the walls and floors of the placed pieces are read back into a level grid.
/// </summary>
public static class LayoutAssembly
{
    /// <summary>The template of the next piece: the start piece at the beginning, any other piece after it.</summary>
    public static Prefab Choose(Prefab? start, IReadOnlyList<Prefab> following, int zDistance, IRandom random)
    {
        if (zDistance <= 0) return start ?? throw new InvalidOperationException("No start piece to begin an endless level with");
        if (following.Count == 0) throw new InvalidOperationException("No layout pieces to follow the start piece");
        return following[random.Range(0, following.Count)];
    }

    /// <summary>
    /// Places a copy of <paramref name="template"/> under the holder where the path has got to, and moves the path
    /// on past it.
    /// </summary>
    public static GameObject Place(Prefab template, GameObject holder, ref int zDistance, ref int xDelta, out LayoutController layout)
    {
        var piece = holder.Scene.Instantiate(template, holder.Transform);
        layout = piece.GetComponent<LayoutController>()
            ?? throw new InvalidOperationException($"The layout piece \"{template.Name}\" has no {nameof(LayoutController)}");
        xDelta -= layout.xIn;
        piece.Transform.LocalPosition = new Vector3(xDelta, 0, zDistance);
        zDistance += layout.depth;
        xDelta += layout.xOut;
        return piece;
    }

    /// <summary>
    /// The grid of the pieces under the holder: a "Floor" child makes its cell floor (1), a "Wall" child and every
    /// cell no child covers stay wall (0). Rows follow z and columns x, both shifted so that the lowest lands on 0.
    /// With a log, every step is written to it.
    /// </summary>
    public static int[,] Parse(GameObject holder, ILog? log)
    {
        log?.Info("LevelsEndless ParseLayout");
        log?.Info(holder.Name);
        int xLow = 0, xHigh = 0, zLow = 0, zHigh = 0;
        foreach (var piece in holder.Transform.Children)
        {
            log?.Info("LevelsEndless ParseLayout - layout.name:: " + piece.GameObject.Name);
            foreach (var child in piece.Children)
            {
                log?.Info("-- LevelsEndless ParseLayout - child.name:: " + child.GameObject.Name);
                var p = child.Position;
                if (p.X < xLow) xLow = (int)p.X;
                if (p.X > xHigh) xHigh = (int)p.X;
                if (p.Z < zLow) zLow = (int)p.Z;
                if (p.Z > zHigh) zHigh = (int)p.Z;
            }
        }
        var width = Math.Abs(xLow) + xHigh + 1;
        var height = Math.Abs(zLow) + zHigh + 1;
        if (log != null)
        {
            log.Info("- LevelsEndless ParseLayout - xLow:: " + xLow);
            log.Info("- LevelsEndless ParseLayout - xHigh:: " + xHigh);
            log.Info("- LevelsEndless ParseLayout - zLow:: " + zLow);
            log.Info("- LevelsEndless ParseLayout - zHigh:: " + zHigh);
            log.Info("- LevelsEndless ParseLayout - width:: " + width);
            log.Info("- LevelsEndless ParseLayout - height:: " + height);
        }
        var grid = new int[height, width];
        foreach (var piece in holder.Transform.Children)
        {
            log?.Info("LevelsEndless ParseLayout - layout.name:: " + piece.GameObject.Name);
            foreach (var child in piece.Children)
            {
                var obj = child.GameObject;
                var p = child.Position;
                log?.Info(string.Create(CultureInfo.InvariantCulture,
                    $"-- LevelsEndless ParseLayout - child.name:: {obj.Name} tag:: {obj.Tag} x:: {p.X} z:: {p.Z}"));
                var code = obj.Tag switch { "Wall" => Type.wall, "Floor" => Type.floor, _ => (int?)null };
                if (code is { } c) grid[Math.Abs(zLow) + (int)p.Z, Math.Abs(xLow) + (int)p.X] = c;
            }
        }
        log?.Info("- LevelsEndless ParseLayout - s:: " + Text(grid));
        return grid;
    }

    // the grid as one line, farthest row first
    static string Text(int[,] grid)
    {
        var s = new StringBuilder();
        for (var r = grid.GetLength(0) - 1; r >= 0; r--)
        {
            for (var c = 0; c < grid.GetLength(1); c++) s.Append(grid[r, c]).Append(" , ");
            s.Append(" -- ");
        }
        return s.ToString();
    }
}
