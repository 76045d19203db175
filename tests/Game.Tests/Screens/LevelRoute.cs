using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The shortest run of slides from a built grid's start to its goal, by the grid alone (foes and hazards aside).</summary>
static class LevelRoute
{
    static readonly (SwipeDirection direction, Key key)[] Moves =
        [(SwipeDirection.Up, Key.Up), (SwipeDirection.Down, Key.Down), (SwipeDirection.Left, Key.Left), (SwipeDirection.Right, Key.Right)];

    /// <summary>The keys that take the avatar to the goal, in order; empty when the goal cannot be reached.</summary>
    public static List<Key> Keys(int[,] built)
    {
        var grid = new LevelGrid(built);
        var start = Find(built, Type.start);
        var came = new Dictionary<(int x, int z), ((int x, int z) from, Key key)> { [start] = (start, default) };
        var open = new Queue<(int x, int z)>([start]);
        while (open.Count > 0)
        {
            var cell = open.Dequeue();
            foreach (var (direction, key) in Moves)
            {
                var (dx, dz) = LevelGrid.Step(direction);
                var (x, z) = cell;
                while (grid.CanMove(x, z, dx, dz))
                {
                    (x, z) = (x + dx, z + dz);
                    if (built[z, x] == Type.goal) return Path(came, cell, start, key);
                }
                if (came.ContainsKey((x, z))) continue;
                came[(x, z)] = (cell, key);
                open.Enqueue((x, z));
            }
        }
        return [];
    }

    static List<Key> Path(Dictionary<(int, int), ((int, int) from, Key key)> came, (int, int) last, (int, int) start, Key final)
    {
        var keys = new List<Key> { final };
        for (var cell = last; cell != start; cell = came[cell].from) keys.Add(came[cell].key);
        keys.Reverse();
        return keys;
    }

    static (int x, int z) Find(int[,] built, int code)
    {
        for (var z = 0; z < built.GetLength(0); z++)
            for (var x = 0; x < built.GetLength(1); x++)
                if (built[z, x] == code) return (x, z);
        throw new ArgumentException($"The grid has no tile {code}");
    }
}
