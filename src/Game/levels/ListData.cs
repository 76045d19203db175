namespace DungeonDrift;

/// <summary>One catalogue entry: its catalogue number and its grid (shared with the catalogue, not copied).</summary>
public struct ListData
{
    public int num;
    public int[,]? data;

    public ListData(int _num, int[,] _data)
    {
        num = _num;
        data = _data;
    }
}
