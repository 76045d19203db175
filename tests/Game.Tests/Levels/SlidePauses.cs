namespace DungeonDrift.Tests;

/// <summary>
/// The pause before each slide of a run on the real loop, and the next one to try when a slide there misses.
/// Every tenth of a second up to <see cref="Longest"/> is tried before a slide is given up, half a second apart
/// first: spikes are up for about a second of their 2.1 s cycle, so a pause a tenth longer mostly meets them again,
/// and every try plays the level again from its start.
/// </summary>
sealed class SlidePauses
{
    public const double Longest = 4;
    const int Tenths = (int)(Longest * 10), Stride = 5;

    // no pause first, then a stride from each offset in turn: 0.5, 1.0 … 4.0, then 0.1, 0.6 … 3.6, and so on
    static readonly double[] Order = InOrder();

    static double[] InOrder()
    {
        var order = new List<double> { 0 };
        for (var offset = 0; offset < Stride; offset++)
            for (var tenths = offset == 0 ? Stride : offset; tenths <= Tenths; tenths += Stride) order.Add(tenths / 10.0);
        return [.. order];
    }

    readonly Dictionary<int, int> _tried = new();

    /// <summary>The pause before slide <paramref name="slide"/> (counted from 0).</summary>
    public double Before(int slide) => Order[_tried.GetValueOrDefault(slide)];

    /// <summary>Moves slide <paramref name="slide"/> on to its next pause; false when every pause has been tried.</summary>
    public bool TryNext(int slide)
    {
        var next = _tried.GetValueOrDefault(slide) + 1;
        if (next >= Order.Length) return false;
        _tried[slide] = next;
        return true;
    }
}
