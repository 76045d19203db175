using System.Text;
using DungeonDrift.Levels.Checking;

namespace LevelGenerator;

/// <summary>A grid drawn in letters, top line first, for looking at a level in the terminal.</summary>
public static class Ascii
{
    public static string Draw(int[,] stored)
    {
        var text = new StringBuilder();
        for (var r = 0; r < stored.GetLength(0); r++)
        {
            for (var c = 0; c < stored.GetLength(1); c++) text.Append(Letter(stored[r, c])).Append(' ');
            text.AppendLine();
        }
        return text.ToString();
    }

    static char Letter(int code) => code switch
    {
        TileCode.Ether => ' ',
        TileCode.Wall => '#',
        TileCode.Floor => '.',
        TileCode.Start => 'S',
        TileCode.Goal => 'G',
        TileCode.Knight => 'K',
        TileCode.Ghast => 'H',
        TileCode.Gate => '|',
        TileCode.Spikes => '^',
        TileCode.Blades => 'X',
        TileCode.Pit => 'o',
        TileCode.Gold => '$',
        TileCode.Silver => '-',
        TileCode.Star => '*',
        _ when TileCode.IsWanderer(code) => 'w',
        _ when TileCode.IsArmored(code) => 'a',
        _ when TileCode.IsWaypoint(code) => '+',
        _ => '?',
    };
}
