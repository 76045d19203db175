namespace DungeonDrift;

/// <summary>Changes a balance or a lifetime total so that it stays between 0 and the largest int.</summary>
public static class Balance
{
    public static int Add(int current, long amount) => (int)Math.Clamp(current + amount, 0, int.MaxValue);
}
