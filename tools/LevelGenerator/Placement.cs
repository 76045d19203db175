using DungeonDrift;
using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>Puts the start, goal, stars, hazards and foes of a recipe on a draft, and moves one of them.</summary>
public static class Placement
{
    /// <summary>The goal, stars, gates and foes: what shapes the ways through a level.</summary>
    public static void PlaceLayout(Draft d, Recipe recipe, Random random)
    {
        if (!d.Where(c => c == Type.goal).Any()) Put(d, Type.goal, 1, random);
        Put(d, Type.star, recipe.Stars, random);
        Put(d, Type.gate, recipe.Gates, random);
        Put(d, Type.knight, recipe.Knights, random);
        Put(d, Type.ghast, recipe.Ghasts, random);
        var drawn = d.Where(c => Type.IsWanderer(c) || Type.IsArmored(c)).Count();
        for (var k = 0; k < recipe.Wanderers + recipe.Armored; k++)
            PutPatrol(d, drawn + k, k < recipe.Wanderers ? Type.wanderer : Type.armored, random);
    }

    /// <summary>The pits, spikes and blades of a recipe, mixed, in the order the search lays them.</summary>
    public static List<int> Hazards(Recipe recipe, Random random) =>
        Enumerable.Repeat(Type.pit, recipe.Pits).Concat(Enumerable.Repeat(Type.spikes, recipe.Spikes))
            .Concat(Enumerable.Repeat(Type.blades, recipe.Blades)).OrderBy(_ => random.Next()).ToList();

    /// <summary>A few spots that suit the code, to choose the best of.</summary>
    public static List<(int Row, int Col)> Candidates(Draft d, int code, Random random, int count) =>
        Enumerable.Range(0, count).Select(_ => Spot(d, code, random)).OfType<(int Row, int Col)>().Distinct().ToList();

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
        var movable = d.Where(c => c is Type.start or Type.goal or Type.star or Type.pit or Type.spikes
            or Type.gate or Type.knight or Type.ghast or Type.blades || PatrolCheck.PatrolOf(c) >= 0)
            .Where(p => !d.Pinned[p.Row, p.Col]).ToList();
        if (movable.Count == 0) return false;
        var idle = d.Idle.Where(p => movable.Contains(p)).ToList();
        var (r, c) = idle.Count > 0 && random.Next(2) == 0 ? idle[random.Next(idle.Count)] : movable[random.Next(movable.Count)];
        var code = d.Cells[r, c];
        var patrol = PatrolCheck.PatrolOf(code);
        if (patrol >= 0)
        {
            var walker = d.Where(x => PatrolCheck.PatrolOf(x) == patrol && !Type.IsWaypoint(x)).First();
            var kind = d.Cells[walker.Row, walker.Col] - patrol;
            foreach (var (pr, pc) in d.Where(x => PatrolCheck.PatrolOf(x) == patrol).ToList()) d.Cells[pr, pc] = Type.floor;
            return PutPatrol(d, patrol, kind, random);
        }
        var spot = Spot(d, code, random);
        if (spot is not { } s) return false;
        d.Cells[r, c] = d.Ground(r, c, code);
        d.Cells[s.Row, s.Col] = code;
        return true;
    }

    /// <summary>A random cell that suits the code: blades go in walls beside the floor, the rest on plain floor.</summary>
    static (int Row, int Col)? Spot(Draft d, int code, Random random)
    {
        // Many pits take the place of a wall that ends some slide: that slide now falls in.
        if (code == Type.pit && d.Stops.Count > 0 && random.Next(2) == 0) return d.Stops[random.Next(d.Stops.Count)];
        // Others go on the rim of the ground slides cover, where a slide that runs too far falls in.
        if (code == Type.pit && d.Visited is { } covered && random.Next(3) > 0)
        {
            var rim = d.All().Where(p => d.Free[p.Row, p.Col] && d.Cells[p.Row, p.Col] == Type.floor && !covered[p.Row, p.Col]
                && Enumerable.Range(0, 4).Any(i => At(covered, p.Row + SlideRules.StepZ[i], p.Col + SlideRules.StepX[i]))).ToList();
            if (rim.Count > 0) return rim[random.Next(rim.Count)];
        }
        // In a maze the others mostly widen a pool of pits in the rock beside the corridors.
        if (code == Type.pit && d.Nodes is not null && random.Next(5) > 0)
        {
            var rock = d.Where(x => x == Type.pit)
                .SelectMany(p => Enumerable.Range(0, 4).Select(i => (Row: p.Row + SlideRules.StepZ[i], Col: p.Col + SlideRules.StepX[i])))
                .Where(p => p.Row > 0 && p.Col > 0 && p.Row < d.Rows - 1 && p.Col < d.Cols - 1 && d.Cells[p.Row, p.Col] == Type.wall
                    && !(d.IsInside(p.Row, p.Col) && d.Free[p.Row, p.Col])).ToList();
            if (rock.Count > 0) return rock[random.Next(rock.Count)];
            return null;
        }
        // Some of the others go beside another pit, so that they lie in pools rather than strewn about.
        if (code == Type.pit && random.Next(2) == 0)
        {
            var shores = d.Where(x => x == Type.pit)
                .SelectMany(p => Enumerable.Range(0, 4).Select(i => (Row: p.Row + SlideRules.StepZ[i], Col: p.Col + SlideRules.StepX[i])))
                .Where(p => d.IsInside(p.Row, p.Col) && d.Cells[p.Row, p.Col] == Type.floor).ToList();
            if (shores.Count > 0) return shores[random.Next(shores.Count)];
        }
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var r = random.Next(1, d.Rows - 1);
            var c = random.Next(1, d.Cols - 1);
            if (!d.IsInside(r, c) && code != Type.blades) continue;
            var here = d.Cells[r, c];
            // Cells the walk carved must keep working: no pit or knight on its floor, no blades at its stops.
            var carved = d.IsInside(r, c) && !d.Free[r, c];
            if (code == Type.blades)
            {
                if (here == Type.wall && !carved && HasFloorNeighbour(d, r, c)) return (r, c);
                continue;
            }
            if (here != Type.floor) continue;
            if (carved && code is Type.pit or Type.knight) continue;
            // Hazards mostly go where slides run, so that they matter.
            if (d.Visited is { } seen && !seen[r, c] && attempt < 120 && random.Next(4) > 0) continue;
            if (code == Type.gate && !IsDoorway(d, r, c) && attempt < 150) continue;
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
                clear = d.Cells[r - SlideRules.StepZ[dir] * i, c + SlideRules.StepX[dir] * i] == Type.floor;
            if (!clear) continue;
            d.Cells[r, c] = kind + patrol;
            d.Cells[er, ec] = Type.waypoint + patrol;
            return true;
        }
        return false;
    }

    static bool At(bool[,] cells, int r, int c) =>
        r >= 0 && c >= 0 && r < cells.GetLength(0) && c < cells.GetLength(1) && cells[r, c];

    static bool HasFloorNeighbour(Draft d, int r, int c) =>
        Enumerable.Range(0, 4).Any(i => d.Code(r + SlideRules.StepZ[i], c + SlideRules.StepX[i]) == Type.floor);

    /// <summary>A one-wide passage cell: open on two opposite sides only.</summary>
    public static bool IsDoorway(Draft d, int r, int c)
    {
        bool Open(int rr, int cc) => CheckedLevel.IsWalkable(d.Code(rr, cc));
        var vertical = Open(r - 1, c) && Open(r + 1, c) && !Open(r, c - 1) && !Open(r, c + 1);
        var horizontal = Open(r, c - 1) && Open(r, c + 1) && !Open(r - 1, c) && !Open(r + 1, c);
        return vertical || horizontal;
    }
}
