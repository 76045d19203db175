using System.Text;
using DungeonDrift;
using Type = DungeonDrift.Type;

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

    static char Letter(int code) => TileLetters.Letter(code) ?? code switch
    {
        _ when Type.IsWanderer(code) => 'w',
        _ when Type.IsArmored(code) => 'a',
        _ when Type.IsWaypoint(code) => '+',
        _ => '?',
    };
}
