using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>A level-file button of the level editor's select screen: it shows the file's name and picks it when pressed.</summary>
public sealed class LevelSelectButtonController : Component
{
    public Button? button;
    public Text? text;
    public ILevelSelect? selectController;
    public LevelData? levelData;

    protected override void Start() => button?.OnClick.AddListener(ButtonHandler);

    /// <summary>Fills the button with its screen and its level file.</summary>
    public void Setup(ILevelSelect select, LevelData data)
    {
        selectController = select;
        levelData = data;
        if (text != null) text.Value = data.name;
    }

    /// <summary>The press: the select screen takes the level file.</summary>
    public void ButtonHandler()
    {
        if (levelData != null) selectController?.SelectLevel(levelData);
    }
}
