namespace Engine.Physics;

/// <summary>
/// The world's cached view of one enabled collider: its world box, its body and its place in the grid.
/// The box is recomputed only when the transform's version moves on or the collider says it changed.
/// </summary>
internal sealed class ColliderProxy(Collider collider, int serial)
{
    public const int Unsynced = -1;

    public Collider Collider { get; } = collider;
    public Transform Transform { get; } = collider.Transform;

    /// <summary>Registration order in the world: pair keys and tie breaks, never reused.</summary>
    public int Serial { get; } = serial;

    public Bounds Bounds;
    public int SyncedVersion = Unsynced;
    public bool IsTrigger = collider.IsTrigger;
    public Rigidbody? Body;
    public bool IsRemoved;

    /// <summary>Position in the world's collider list, for removal without a search.</summary>
    public int Index;

    /// <summary>How many touching or overlapping pairs name this collider; removal skips the pair tables at 0.</summary>
    public int PairCount;

    public CellRange Cells;
    public bool InGrid;
    public bool IsLarge;
    public int QueryStamp;

    public bool IsStale => SyncedVersion != Transform.Version;
}
