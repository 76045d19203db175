using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>
/// Simulated annealing over drafts: open or close a cell between two others, or move a placed thing, and keep the change when
/// the price falls (or, early on, now and then when it rises a little).
/// </summary>
public static class Search
{
    const double StartHeat = 60, EndHeat = 0.5;

    public static (Draft Draft, Evaluation Evaluation) Run(Recipe recipe, Random random, Action<string>? log = null)
    {
        var draft = Shapes.Lay(recipe, random);
        Placement.PlaceLayout(draft, recipe, random);
        var current = Scorer.Evaluate(draft, recipe);
        log?.Invoke(Ascii.Draw(draft.Cells) + current);
        var best = (Draft: draft, Evaluation: current);
        // The ways are shaped first, without hazards; then the hazards come one by one, each on the best of a few
        // spots where slides run, while the search goes on.
        var hazards = Placement.Hazards(recipe, random);
        int hazardsFrom = recipe.Steps * 2 / 5, hazardsTo = recipe.Steps * 3 / 4;
        var every = hazards.Count == 0 ? int.MaxValue : Math.Max(1, (hazardsTo - hazardsFrom) / hazards.Count);
        var laid = 0;
        for (var step = 0; step < recipe.Steps; step++)
        {
            if (step >= hazardsFrom && laid < hazards.Count && (step - hazardsFrom) % every == 0)
            {
                if (laid == 0) draft = best.Draft.Copy();
                (draft, current) = Lay(draft, recipe, hazards[laid++], random);
                best = (draft, current);
                continue;
            }
            var heat = StartHeat * Math.Pow(EndHeat / StartHeat, (double)step / recipe.Steps);
            var candidate = draft.Copy();
            if (!Mutate(candidate, random)) continue;
            var evaluation = Scorer.Evaluate(candidate, recipe);
            var rise = evaluation.Cost - current.Cost;
            if (rise <= 0 || random.NextDouble() < Math.Exp(-rise / heat))
            {
                draft = candidate;
                current = evaluation;
                if (current.Cost < best.Evaluation.Cost) best = (draft, current);
            }
            if (log is not null && step % 2000 == 0) log($"  step {step} heat {heat:F1} {current}");
            if (best.Evaluation.Cost == 0 && laid == hazards.Count && step > recipe.Steps / 3) break;
        }
        return best;
    }

    /// <summary>One more hazard, on whichever of a few suitable spots costs least.</summary>
    static (Draft, Evaluation) Lay(Draft draft, Recipe recipe, int code, Random random)
    {
        var options = Placement.Candidates(draft, code, random, 10).Select(spot =>
        {
            var option = draft.Copy();
            option.Cells[spot.Row, spot.Col] = code;
            return (Draft: option, Evaluation: Scorer.Evaluate(option, recipe));
        }).ToList();
        return options.Count == 0 ? (draft, Scorer.Evaluate(draft, recipe)) : options.MinBy(o => o.Evaluation.Cost);
    }

    static bool Mutate(Draft d, Random random)
    {
        if (random.NextDouble() < 0.3) return Placement.MoveOne(d, random);
        var patrolled = Finisher.PatrolLines(d);
        for (var attempt = 0; attempt < 50; attempt++)
        {
            var r = random.Next(1, d.Rows - 1);
            var c = random.Next(1, d.Cols - 1);
            if (!d.Free[r, c] || patrolled.Contains((r, c))) continue;
            var code = d.Cells[r, c];
            if (code is not (Type.floor or Type.wall)) continue;
            d.Cells[r, c] = code == Type.floor ? Type.wall : Type.floor;
            return true;
        }
        return false;
    }
}
