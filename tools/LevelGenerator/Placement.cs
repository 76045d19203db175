using DungeonDrift.Levels.Checking;

namespace LevelGenerator;

/// <summary>Puts the start, goal, stars, hazards and foes of a recipe on a draft, and moves one of them.</summary>
public static class Placement
{
    public static void PlaceAll(Draft d, Recipe recipe, Random random)
    {
        if (!d.Where(c => c == TileCode.Goal).Any()) Put(d, TileCode.Goal, 1, random);
        Put(d, TileCode.Star, recipe.Stars, random);
        Put(d, TileCode.Pit, recipe.Pits, random);
        Put(d, TileCode.Spikes, recipe.Spikes, random);
        Put(d, TileCode.Gate, recipe.Gates, random);
        Put(d, TileCode.Knight, recipe.Knights, random);
        Put(d, TileCode.Ghast, recipe.Ghasts, random);
        Put(d, TileCode.Blades, recipe.Blades, random);
        var drawn = d.Where(c => TileCode.IsWanderer(c) || TileCode.IsArmored(c)).Count();
        for (var k = 0; k < recipe.Wanderers + recipe.Armored; k++)
            PutPatrol(d, drawn + k, k < recipe.Wanderers ? TileCode.Wanderer : TileCode.Armored, random);
    }

    static void Put(Draft d, int code, int count, Random random)
    {
        for (var i = 0; i < count; i++)
        {
            var spot = Spot(d, code, random);
            if (spot is { } s) d.Cells[s.Row, s.Col] = code;
        }
    }

    /// <summary>Moves one placed thing (chosen at random) to another spot that suits it.</summary>
    public static bool MoveOne(Draft d, Random random)
    {
        var movable = d.Where(c => c is TileCode.Start or TileCode.Goal or TileCode.Star or TileCode.Pit or TileCode.Spikes
            or TileCode.Gate or TileCode.Knight or TileCode.Ghast or TileCode.Blades || TileCode.PatrolOf(c) >= 0)
            .Where(p => !d.Pinned[p.Row, p.Col]).ToList();
        if (movable.Count == 0) return false;
        var idle = d.Idle.Where(p => movable.Contains(p)).ToList();
        var (r, c) = idle.Count > 0 && random.Next(2) == 0 ? idle[random.Next(idle.Count)] : movable[random.Next(movable.Count)];
        var code = d.Cells[r, c];
        var patrol = TileCode.PatrolOf(code);
        if (patrol >= 0)
        {
            var walker = d.Where(x => TileCode.PatrolOf(x) == patrol && !TileCode.IsWaypoint(x)).First();
            var kind = d.Cells[walker.Row, walker.Col] - patrol;
            foreach (var (pr, pc) in d.Where(x => TileCode.PatrolOf(x) == patrol).ToList()) d.Cells[pr, pc] = TileCode.Floor;
            return PutPatrol(d, patrol, kind, random);
        }
        var spot = Spot(d, code, random);
        if (spot is not { } s) return false;
        d.Cells[r, c] = code == TileCode.Blades ? TileCode.Wall : TileCode.Floor;
        d.Cells[s.Row, s.Col] = code;
        return true;
    }

    /// <summary>A random cell that suits the code: blades go in walls beside the floor, the rest on plain floor.</summary>
    static (int Row, int Col)? Spot(Draft d, int code, Random random)
    {
        // Half the pits go beside another pit, so that they lie in pools rather than strewn about.
        if (code == TileCode.Pit && random.Next(2) == 0)
        {
            var shores = d.Where(x => x == TileCode.Pit)
                .SelectMany(p => Enumerable.Range(0, 4).Select(i => (Row: p.Row + SlideRules.StepZ[i], Col: p.Col + SlideRules.StepX[i])))
                .Where(p => d.IsInside(p.Row, p.Col) && d.Cells[p.Row, p.Col] == TileCode.Floor).ToList();
            if (shores.Count > 0) return shores[random.Next(shores.Count)];
        }
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var r = random.Next(1, d.Rows - 1);
            var c = random.Next(1, d.Cols - 1);
            if (!d.IsInside(r, c) && code != TileCode.Blades) continue;
            var here = d.Cells[r, c];
            // Cells the walk carved must keep working: no pit or knight on its floor, no blades at its stops.
            var carved = d.IsInside(r, c) && !d.Free[r, c];
            if (code == TileCode.Blades)
            {
                if (here == TileCode.Wall && !carved && HasFloorNeighbour(d, r, c)) return (r, c);
                continue;
            }
            if (here != TileCode.Floor) continue;
            if (carved && code is TileCode.Pit or TileCode.Knight) continue;
            // Hazards mostly go where slides run, so that they matter.
            if (d.Visited is { } seen && !seen[r, c] && code != TileCode.Star && attempt < 120 && random.Next(4) > 0) continue;
            if (code == TileCode.Gate && !IsDoorway(d, r, c) && attempt < 150) continue;
            return (r, c);
        }
        return null;
    }

    /// <summary>A wanderer of the given kind with one waypoint two to six cells away on a clear line.</summary>
    static bool PutPatrol(Draft d, int patrol, int kind, Random random)
    {
        for (var attempt = 0; attempt < 300; attempt++)
        {
            var r = random.Next(1, d.Rows - 1);
            var c = random.Next(1, d.Cols - 1);
            var dir = random.Next(4);
            var length = random.Next(2, 7);
            int er = r - SlideRules.StepZ[dir] * length, ec = c + SlideRules.StepX[dir] * length;
            if (er < 1 || ec < 1 || er >= d.Rows - 1 || ec >= d.Cols - 1) continue;
            var clear = true;
            for (var i = 0; i <= length && clear; i++)
                clear = d.Cells[r - SlideRules.StepZ[dir] * i, c + SlideRules.StepX[dir] * i] == TileCode.Floor;
            if (!clear) continue;
            d.Cells[r, c] = kind + patrol;
            d.Cells[er, ec] = TileCode.Waypoint + patrol;
            return true;
        }
        return false;
    }

    static bool HasFloorNeighbour(Draft d, int r, int c) =>
        Enumerable.Range(0, 4).Any(i => d.Code(r + SlideRules.StepZ[i], c + SlideRules.StepX[i]) == TileCode.Floor);

    /// <summary>A one-wide passage cell: open on two opposite sides only.</summary>
    public static bool IsDoorway(Draft d, int r, int c)
    {
        bool Open(int rr, int cc) => CheckedLevel.IsWalkable(d.Code(rr, cc));
        var vertical = Open(r - 1, c) && Open(r + 1, c) && !Open(r, c - 1) && !Open(r, c + 1);
        var horizontal = Open(r, c - 1) && Open(r, c + 1) && !Open(r - 1, c) && !Open(r + 1, c);
        return vertical || horizontal;
    }
}
