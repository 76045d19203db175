namespace DungeonDrift;

/// <summary>
/// One swipe under the grid rules: the slide goes on while the builder's movement query allows it; a closed
/// gate or a standing knight stops it like a wall; crossing a pit kills; entering the goal wins at once; a rest
/// on spikes or beside blades is deadly (the blades thrust into each of their four neighbours in turn, so a knight
/// resting there is struck, and one passing there may be); a gate closes once the avatar has left its cell; a
/// knight falls when its three shields have been struck.
/// </summary>
public static class SlideRules
{
    /// <summary>Swipe directions in the order of the avatar's swipes: up, down, left, right.</summary>
    public const int Directions = 4;

    public static readonly int[] StepX = Enumerable.Range(0, Directions).Select(d => LevelGrid.Step((SwipeDirection)d).x).ToArray();
    public static readonly int[] StepZ = Enumerable.Range(0, Directions).Select(d => LevelGrid.Step((SwipeDirection)d).z).ToArray();

    // The knight's shields face left, front (the camera) and right: a slide to the right meets the left shield,
    // a slide up the front one, a slide to the left the right one; from behind it meets no shield.
    static readonly int[] ShieldMet = [0b010, 0, 0b100, 0b001];

    /// <summary>
    /// Plays one swipe from <paramref name="state"/>. When <paramref name="passed"/> is given, every cell the
    /// avatar enters is appended to it in order.
    /// </summary>
    public static SlideResult Slide(CheckedLevel level, ulong state, int direction, List<int>? passed = null)
    {
        var cols = level.Cols;
        var cell = SlideState.Cell(state);
        var stars = SlideState.Stars(state);
        var gates = SlideState.Gates(state);
        var knights = SlideState.KnightMarks(state);
        int x = cell % cols, z = cell / cols, dx = StepX[direction], dz = StepZ[direction];
        var moved = false;
        var struck = false;
        var timed = 0;
        var lastTimed = false;
        while (level.Grid.CanMove(x, z, dx, dz))
        {
            var next = (z + dz) * cols + x + dx;
            var gate = level.GateAt[next];
            if (gate >= 0 && (gates >> gate & 1) != 0) break;
            var knight = level.KnightAt[next];
            if (knight >= 0 && !SlideState.IsKnightDown(knights, knight))
            {
                var marks = SlideState.Shields(knights, knight) | ShieldMet[direction];
                struck = marks != SlideState.Shields(knights, knight);
                knights = knights & ~(7 << (3 * knight)) | marks << (3 * knight);
                break;
            }
            if (level.GateAt[z * cols + x] >= 0) gates |= 1 << level.GateAt[z * cols + x];
            x += dx;
            z += dz;
            moved = true;
            passed?.Add(next);
            if (lastTimed) timed++;
            var code = level.Grid.Cells[z, x];
            if (code == Type.ether) return new SlideResult(SlideKind.Leak, state, timed);
            if (code == Type.pit && !level.IsOff(SlideRule.Pits)) return new SlideResult(SlideKind.DeathPit, state, timed);
            if (code == Type.goal)
                return new SlideResult(SlideKind.Goal, SlideState.Make(next, stars, gates, knights), timed);
            var star = level.StarAt[next];
            if (star >= 0) stars |= 1 << star;
            lastTimed = IsArmedSpikes(level, code) || level.BesideBlades[next];
        }
        if (!moved && !struck) return new SlideResult(SlideKind.None, state, 0);
        var end = z * cols + x;
        var after = SlideState.Make(end, stars, gates, knights);
        if (moved && IsArmedSpikes(level, level.Grid.Cells[z, x])) return new SlideResult(SlideKind.DeathSpikes, after, timed);
        if (moved && level.BesideBlades[end]) return new SlideResult(SlideKind.DeathBlades, after, timed);
        return new SlideResult(SlideKind.Rest, after, timed);
    }

    static bool IsArmedSpikes(CheckedLevel level, int code) => code == Type.spikes && !level.IsOff(SlideRule.Spikes);
}
