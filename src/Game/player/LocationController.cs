using Engine;

namespace DungeonDrift;

/// <summary>The cell of a level editor's grid object and its tile code.</summary>
public sealed class LocationController : Component
{
    public int row;
    public int col;
    public int type;
}
