using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>The level-start card's record line, "Best 14 · Par 12", filled each time the card shows.</summary>
public sealed class LevelStartRecord : Component
{
    public GameController gameController = null!;
    public Text line = null!;

    protected override void OnEnable()
    {
        var data = gameController.gameData;
        line.Value = Line(Engine.Platform, GameController.ParOf(data.mode, data.levelNum),
            gameController.TriesOf(data.mode, data.levelNum)?.bestSwipes ?? 0);
    }

    /// <summary>"Best 14 · Par 12", "Par 12" before a best, empty for a level without par.</summary>
    public static string Line(Engine.Platform.PlatformServices platform, int? par, int best)
    {
        if (par == null) return "";
        var parText = $"{I18n.Text(platform, "levelStartPar")} {par}";
        return best > 0 ? $"{I18n.Text(platform, "levelStartBest")} {best} · {parText}" : parText;
    }
}
