using Engine;

namespace DungeonDrift;

/// <summary>Marks a waypoint tile with the patrol number of the wanderers that walk to it.</summary>
public sealed class WaypointController : Component
{
    public int waypointNum;
}
