namespace DungeonDrift;

/// <summary>What a cell of the editor grid holds: the tool whose tile stands there and the code it saves as.</summary>
public readonly record struct CellLook(int Tool, int Code);

/// <summary>One cell a stroke changed, as it was before the stroke and after it.</summary>
public readonly record struct CellChange(int Row, int Col, CellLook Before, CellLook After);

/// <summary>
/// The editor's undo and redo: each stroke (a press of a mouse button to its release) is one step, however many
/// cells it painted. A new stroke drops what was undone.
/// </summary>
public sealed class EditHistory
{
    const int MostSteps = 500;

    readonly List<CellChange[]> _done = new();
    readonly List<CellChange[]> _undone = new();
    readonly List<CellChange> _stroke = new();

    public bool CanUndo => _done.Count > 0;
    public bool CanRedo => _undone.Count > 0;

    /// <summary>Notes a change of a cell in the stroke under way; a cell changed twice keeps its first "before".</summary>
    public void Record(int row, int col, CellLook before, CellLook after)
    {
        var at = _stroke.FindIndex(c => c.Row == row && c.Col == col);
        if (at < 0) _stroke.Add(new CellChange(row, col, before, after));
        else _stroke[at] = _stroke[at] with { After = after };
    }

    /// <summary>Closes the stroke under way; a stroke that left every cell as it was is no step.</summary>
    public void EndStroke()
    {
        var changes = _stroke.Where(c => c.Before != c.After).ToArray();
        _stroke.Clear();
        if (changes.Length == 0) return;
        _done.Add(changes);
        if (_done.Count > MostSteps) _done.RemoveAt(0);
        _undone.Clear();
    }

    /// <summary>The last stroke's changes, to be put back to their "before"; null when there is none.</summary>
    public IReadOnlyList<CellChange>? Undo() => Move(_done, _undone);

    /// <summary>The last undone stroke's changes, to be made again; null when there is none.</summary>
    public IReadOnlyList<CellChange>? Redo() => Move(_undone, _done);

    static CellChange[]? Move(List<CellChange[]> from, List<CellChange[]> to)
    {
        if (from.Count == 0) return null;
        var step = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(step);
        return step;
    }
}
