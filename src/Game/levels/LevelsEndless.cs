using Engine;

namespace DungeonDrift;

/// <summary>
/// The catalogue of "MODE_ENDLESS", whose levels are assembled from layout pieces rather than stored: the pieces go
/// one after another along +z under <see cref="holder"/> and their walls and floors are read back into a grid,
/// kept under catalogue number 0. The level flow never runs the assembly, so the catalogue stays empty and
/// building one of its levels shows the coming-soon popup.
/// </summary>
public sealed class LevelsEndless : Levels
{
    /// <summary>Where pieces are placed: first the "Endless Level" object, then the holder of each build.</summary>
    public GameObject? holder;
    public Prefab? LayoutStartTemplate;
    /// <summary>The pieces that follow the start piece, chosen at random.</summary>
    public List<Prefab> LayoutTemplates = new();
    /// <summary>Where along z the next piece goes.</summary>
    public int zDistance;
    /// <summary>The column the path has reached, carried from piece to piece.</summary>
    public int xDelta;
    public Prefab? LayoutTemplateToAdd;
    public GameObject? layoutToAdd;
    public LayoutController? layoutControllerToAdd;

    /// <summary>Nothing fills the catalogue: endless levels are assembled, not stored.</summary>
    public override void CreateLevels() { }

    /// <summary>The assembled entry at <paramref name="levelNum"/>; there is no placeholder before it.</summary>
    public override ListData GetLevel(int levelNum) => levels[levelNum];

    /// <summary>Every entry counts; there is no placeholder.</summary>
    public override int GetLevelCount() => levels.Count;

    /// <summary>Takes the pieces and the object to place them under.</summary>
    public void AddAssets(Prefab? start, List<Prefab> templates, GameObject _holder)
    {
        LayoutStartTemplate = start;
        LayoutTemplates = templates;
        holder = _holder;
    }

    /// <summary>
    /// Makes <paramref name="_holder"/> the holder and lifts the children of the pieces under it to be its own
    /// children. A new, empty build holder just takes the place of the old one.
    /// </summary>
    public void AddHolder(GameObject _holder)
    {
        holder = _holder;
        foreach (var piece in holder.Transform.Children.ToArray())
            foreach (var child in piece.Children.ToArray())
                child.SetParent(holder.Transform);
    }
}
