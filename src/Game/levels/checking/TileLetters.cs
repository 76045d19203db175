namespace DungeonDrift;

/// <summary>
/// The letters level drawings for the checker and the generator use for the fixed tiles: ' ' ether, '#' wall,
/// '.' floor, 'S' start, 'G' goal, '*' star, 'o' pit, '^' spikes, 'X' blades, '|' gate, 'K' knight, 'H' ghast,
/// '$' gold, '-' silver. Patrols are left to the drawing, which must number them.
/// </summary>
public static class TileLetters
{
    static readonly (char Letter, int Code)[] Tiles =
    [
        (' ', Type.ether), ('#', Type.wall), ('.', Type.floor), ('S', Type.start), ('G', Type.goal), ('*', Type.star),
        ('o', Type.pit), ('^', Type.spikes), ('X', Type.blades), ('|', Type.gate), ('K', Type.knight), ('H', Type.ghast),
        ('$', Type.gold), ('-', Type.silver),
    ];

    /// <summary>The tile code of a letter, or null when it stands for no fixed tile.</summary>
    public static int? Code(char letter)
    {
        foreach (var tile in Tiles)
            if (tile.Letter == letter) return tile.Code;
        return null;
    }

    /// <summary>The letter of a tile code, or null for a patrol or a code of no tile.</summary>
    public static char? Letter(int code)
    {
        foreach (var tile in Tiles)
            if (tile.Code == code) return tile.Letter;
        return null;
    }
}
