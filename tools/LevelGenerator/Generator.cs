namespace LevelGenerator;

/// <summary>Makes one level from its recipe: the search, then the finish. The same recipe makes the same grid.</summary>
public static class Generator
{
    public static (int[,] Grid, Evaluation Evaluation) Make(Recipe recipe)
    {
        var random = new Random(recipe.Seed);
        var (draft, evaluation) = Search.Run(recipe, random);
        return (Finisher.Finish(draft, recipe, random), evaluation);
    }
}
