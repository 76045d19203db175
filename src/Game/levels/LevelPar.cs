using System.Globalization;

namespace DungeonDrift;

/// <summary>
/// Each catalogue level's par: the fewest swipes that finish it with all its stars. The table is made by the level
/// checker and embedded with the catalogue files as resources/levels/par.txt, one "normal|hard level par" line each.
/// </summary>
public sealed class LevelPar
{
    /// <summary>The command that writes the table again from the checker.</summary>
    public const string Command = "dotnet run -c Release --project tools/LevelGenerator -- par";

    public const string ResourceName = "DungeonDrift.resources.levels.par.txt";

    static readonly Lazy<LevelPar> EmbeddedTable = new(() =>
    {
        using var stream = typeof(LevelPar).Assembly.GetManifestResourceStream(ResourceName);
        return stream == null ? new LevelPar(new Dictionary<(string, int), int>()) : Parse(new StreamReader(stream).ReadToEnd());
    });

    readonly IReadOnlyDictionary<(string Mode, int LevelNum), int> _par;

    public LevelPar(IReadOnlyDictionary<(string Mode, int LevelNum), int> par) => _par = par;

    /// <summary>The table embedded in the game.</summary>
    public static LevelPar Embedded => EmbeddedTable.Value;

    /// <summary>Every entry, by mode id and level number.</summary>
    public IReadOnlyDictionary<(string Mode, int LevelNum), int> Entries => _par;

    /// <summary>The par of a level of the normal or hard catalogue; null for any other level.</summary>
    public int? Of(string mode, int levelNum) => _par.TryGetValue((mode, levelNum), out var par) ? par : null;

    /// <summary>Reads the table; lines that are not "normal|hard level par" are skipped.</summary>
    public static LevelPar Parse(string text)
    {
        var par = new Dictionary<(string, int), int>();
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || ModeOf(parts[0]) is not { } mode) continue;
            if (int.TryParse(parts[1], CultureInfo.InvariantCulture, out var level) &&
                int.TryParse(parts[2], CultureInfo.InvariantCulture, out var swipes))
                par[(mode, level)] = swipes;
        }
        return new LevelPar(par);
    }

    /// <summary>The file's text: a heading that names the command, then the normal levels and the hard ones in order.</summary>
    public string Write()
    {
        var text = new System.Text.StringBuilder();
        text.Append("# Par of every catalogue level: the level checker's fewest swipes for all the stars.\n");
        text.Append($"# Made by the checker, never by hand: {Command}\n");
        foreach (var ((mode, level), swipes) in _par.OrderBy(e => e.Key.Mode == Constants.MODE_HARD).ThenBy(e => e.Key.LevelNum))
            text.Append(CultureInfo.InvariantCulture, $"{(mode == Constants.MODE_HARD ? "hard" : "normal")} {level} {swipes}\n");
        return text.ToString();
    }

    static string? ModeOf(string word) => word switch
    {
        "normal" => Constants.MODE_NORMAL,
        "hard" => Constants.MODE_HARD,
        _ => null,
    };
}
