using Engine;

namespace DungeonDrift.Endless;

/// <summary>
/// The stand-alone endless scene's assembly: layout pieces placed one after another along +z under
/// <see cref="holder"/> until the path is 10 units deep, then read back into a level grid, every step written to
/// the log. It waits for something in the scene to call <see cref="CreateLevels"/>.
/// </summary>
public sealed class LevelsEndless : Component
{
    const int Depth = 10;

    public GameObject holder = null!;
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
    public List<ListData> levels = new();
    public Dictionary<int, int[,]> unorderedLevels = new();

    /// <summary>Places pieces until the path is 10 units deep, then reads them into entry 0.</summary>
    public void CreateLevels()
    {
        while (zDistance < Depth)
        {
            var reached = zDistance;
            AddLayout();
            if (zDistance > reached) continue;
            // a piece without depth would never let the path reach its end
            Engine.Platform.Log.Error($"LevelsEndless: the layout piece {layoutToAdd!.Name} is not deep enough to move on; the level ends with it");
            break;
        }
        ParseLayout();
    }

    void AddLayout()
    {
        LayoutTemplateToAdd = LayoutAssembly.Choose(LayoutStartTemplate, LayoutTemplates, zDistance, Engine.Platform.Random);
        layoutToAdd = LayoutAssembly.Place(LayoutTemplateToAdd, holder, ref zDistance, ref xDelta, out var layout);
        layoutControllerToAdd = layout;
    }

    void ParseLayout()
    {
        var grid = LayoutAssembly.Parse(holder, Engine.Platform.Log);
        unorderedLevels[0] = grid;
        levels.Add(new ListData(0, grid));
    }
}
