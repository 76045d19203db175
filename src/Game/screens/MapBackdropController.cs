using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>Paints the menu's backdrop, each time it shows, in the style of the level the player plays next.</summary>
public sealed class MapBackdropController : Component
{
    public GameController gameController = null!;
    public LevelMaker levelMaker = null!;

    protected override void OnEnable()
    {
        var styles = GameArt.Shared.Levels;
        if (GetComponent<Image>() is not { } image || styles.Count == 0) return;
        var data = gameController.gameData;
        var next = data.mode == Constants.MODE_HARD ? data.levelNumHighestHard : data.levelNumHighest;
        var style = Math.Clamp((next - 1) / Math.Max(1, levelMaker.roomsInLevel), 0, styles.Count - 1);
        image.Sprite = MapBackdrop.Of(styles[style]);
        image.Color = Color32.White;
    }
}
