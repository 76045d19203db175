namespace DungeonDrift;

/// <summary>
/// The avatar's present state in the terms of the level checker: the cell it stands on, the stars no longer
/// lying on the floor, the gates shut and the shields struck on each knight (a fallen or removed knight has all
/// three struck).
/// </summary>
public static class LiveSlideState
{
    /// <summary>The checker's state for the level <paramref name="maker"/> has built, with its avatar at rest.</summary>
    public static ulong Read(LevelMaker maker, CheckedLevel level)
    {
        var holder = maker.levelHolder!;
        var (x, z) = CellOf(maker.playerController!.CellUnder());
        var stars = (1 << level.StarCount) - 1;
        foreach (var star in holder.GetComponentsInChildren<Collector>())
            if (star.GameObject.Tag == "Star" && !star.isCollected && StarAt(level, star.Transform.Position) is var s and >= 0)
                stars &= ~(1 << s);
        var gates = 0;
        foreach (var gate in holder.GetComponentsInChildren<GateController>())
            if (gate.gateCollider is { IsTrigger: false } && level.GateAt[gate.row * level.Cols + gate.col] is var g and >= 0)
                gates |= 1 << g;
        var knights = 0;
        for (var k = 0; k < level.KnightCount; k++) knights |= 7 << (3 * k);
        foreach (var knight in holder.GetComponentsInChildren<KnightController>())
            if (!knight.isKilled && level.KnightAt[knight.row * level.Cols + knight.col] is var k and >= 0)
                knights = knights & ~(7 << (3 * k)) | Shields(knight) << (3 * k);
        return SlideState.Make(z * level.Cols + x, stars, gates, knights);
    }

    /// <summary>The cell (column, row) of a position on the floor.</summary>
    public static (int x, int z) CellOf(System.Numerics.Vector3 position) =>
        ((int)MathF.Round(position.X, MidpointRounding.ToEven), (int)MathF.Round(position.Z, MidpointRounding.ToEven));

    static int StarAt(CheckedLevel level, System.Numerics.Vector3 position)
    {
        var (x, z) = CellOf(position);
        return x >= 0 && z >= 0 && x < level.Cols && z < level.Rows ? level.StarAt[z * level.Cols + x] : -1;
    }

    // one bit per shield as the checker counts them: left, centre, right
    static int Shields(KnightController knight) =>
        (knight.isHitLeft ? 1 : 0) | (knight.isHitCenter ? 2 : 0) | (knight.isHitRight ? 4 : 0);
}
